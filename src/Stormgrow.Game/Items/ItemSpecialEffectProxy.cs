using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Items;

/// <summary>
/// The special effect of an object as it is lifted. This file holds the set-up and the reset at
/// match end (coins of a money object go back inside it); playing the effect lives beside it.
/// </summary>
public sealed partial class ItemSpecialEffectProxy : Behaviour
{
    public Mesh? oriMesh { get; set; }
    public Mesh? gasMesh { get; set; }
    public MeshFilter? meshFilter { get; set; }
    public string soundName { get; set; } = string.Empty;
    public ItemSpecialEffectType type { get; set; }
    public List<ItemProxy> childs { get; } = new();
    private readonly Dictionary<Rigidbody, List<Collider>> rigidbodyPositions = new();

    protected override void Awake()
    {
        if (type != ItemSpecialEffectType.Money) return;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.Name == "GZ") continue;
            var body = child.GetComponent<Rigidbody>();
            if (body != null) rigidbodyPositions[body] = new List<Collider>(child.GetComponentsInChildren<Collider>(true));
            if (child.GetComponent<ItemProxy>() is { } piece) childs.Add(piece);
        }
    }

    protected override void OnEnable()
    {
        if (type == ItemSpecialEffectType.Money) HoldCoins();
        else if (type == ItemSpecialEffectType.Explode && meshFilter != null) meshFilter.Mesh = oriMesh;
    }

    /// <summary>Puts spilled coins back inside their object, in place and still.</summary>
    public void Clear()
    {
        if (type != ItemSpecialEffectType.Money) return;
        HoldCoins();
        foreach (var piece in childs) piece.ClearView(false);
    }

    private void HoldCoins()
    {
        foreach (var (body, list) in rigidbodyPositions)
        {
            body.IsKinematic = true;
            foreach (var c in list) c.Enabled = false;
        }
    }
}
