using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.World;

// Removal, Compass marks and reappearance of eaten objects.
public sealed partial class ItemMgr
{
    /// <summary>Reappearance: every 10 s, eaten objects out of the camera's sight stand again.</summary>
    public void Update()
    {
        reviveTime += EngineHost.Current.Time.DeltaTime;
        if (reviveTime < reviveInterval) return;
        reviveTime = 0f;
        var camera = Camera.Main;
        for (int i = 0; i < deathItemList.Count; i++)
        {
            var view = deathItemList[i];
            if (camera != null && ToolMgr.Instance.IsCameraVisible(camera, view.Tran.Position)) continue;
            view.Revive();
            itemList.Add(view);
            deathItemList.RemoveAt(i);
            i--;
        }
    }

    /// <summary>An object whose pieces all fly: out of the standing list, its coins counted.</summary>
    public void OnRemoveItem(ItemView view)
    {
        itemList.Remove(view);
        if (!view.HasSlice()) deathItemList.Add(view);
        getCoin += view.itemDataProxy?.coin ?? 0;
        if (view.isSign) SignItem(1);
    }

    /// <summary>Asks for Compass pointers on up to <paramref name="count"/> unmarked task objects.</summary>
    public void SignItem(int count)
    {
        int sent = 0;
        foreach (var view in itemList)
        {
            if (sent >= count) return;
            if (view.isSign || view.isFinishTask || !itemTaskDic.ContainsKey(view.name)) continue;
            Send.Msg(Messages.AddScreenEdgeTips, PlayerObject()!, view);
            sent++;
        }
    }

    private void OnRemoveItemMsg(ItemView view) => OnRemoveItem(view);

    private void OnUseProp(PropType prop)
    {
        if (prop == PropType.Compass) SignItem(10);
    }

    private void OnUsePropOver(PropType prop)
    {
        if (prop != PropType.Compass) return;
        foreach (var view in itemList) view.ClearSign();
    }
}
