using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Items;

/// <summary>A piece with several looks (its direct children but "Mesh"), one shown at random each time it appears.</summary>
public sealed class RandomProxy : Behaviour
{
    public List<GameObject> itemGoList { get; } = new();
    private PersonProxy? personProxy;

    protected override void Awake()
    {
        itemGoList.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name != "Mesh") itemGoList.Add(child);
        }
    }

    protected override void OnEnable()
    {
        if (itemGoList.Count == 0) return;
        int pick = ToolMgr.Instance.Range(0, itemGoList.Count);
        for (int i = 0; i < itemGoList.Count; i++) itemGoList[i].SetActive(i == pick);
        personProxy = itemGoList[pick].GetComponent<PersonProxy>();
    }

    /// <summary>The person of the look shown, if it is one.</summary>
    public PersonProxy? GetPersonProxy() => personProxy;
}
