using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Match;

// Bus listeners of the power-up manager.
public sealed partial class PropMgr
{
    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void InitMsg()
    {
        listening.Listen(Messages.AddPreProp, OnAddPreProp);
        listening.Listen(Messages.RemovePreProp, OnRemovePreProp);
        listening.Listen(Messages.CheckPreProp, OnCheckPreProp);
        listening.Listen(Messages.UseProp, OnUseProp);
        listening.Listen(Messages.GameOver, OnEndAll);
        listening.Listen(Messages.GameRestart, OnEndAll);
    }

    public void ClearMsg() => listening.Clear();

    private void OnAddPreProp(PropType prop) => prePropList.Add(prop);

    private void OnRemovePreProp(PropType prop) => prePropList.Remove(prop);

    // A choice can outlive the stock it was made with (the list survives a closed window and can
    // take a kind twice), so a kind with nothing left is skipped rather than driven below zero.
    private void OnCheckPreProp()
    {
        foreach (var type in prePropList.ToArray())
        {
            if (!propDic.TryGetValue(type, out var info))
            {
                Log.Warning("PropMgr: no prop " + type + " to use before the match");
                continue;
            }
            if (info.Prop <= 0)
            {
                Log.Warning("PropMgr: no " + type + " left to use before the match");
                continue;
            }
            info.UseProp(false);
        }
        prePropList.Clear();
    }

    private void OnUseProp(PropType prop)
    {
        switch (prop)
        {
            case PropType.Lightning:
                Send.Msg(Messages.AddPlayerExp, LightningExp, true);
                break;
            case PropType.Chrono:
                Send.Msg(Messages.AddTime, ChronoTime, true);
                break;
        }
    }

    private void OnEndAll()
    {
        foreach (var info in propDic.Values)
        {
            info.UsePropping = false;
            info.time = 0f;
            Send.Msg(Messages.UsePropOver, info.PropType);
        }
    }
}
