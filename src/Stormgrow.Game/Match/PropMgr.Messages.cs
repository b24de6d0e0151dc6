using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Match;

// Bus listeners of the power-up manager.
public sealed partial class PropMgr
{
    public void InitMsg()
    {
        Send.RegisterMsg(SendType.AddPreProp, OnAddPreProp);
        Send.RegisterMsg(SendType.RemovePreProp, OnRemovePreProp);
        Send.RegisterMsg(SendType.CheckPreProp, OnCheckPreProp);
        Send.RegisterMsg(SendType.UseProp, OnUseProp);
        Send.RegisterMsg(SendType.GameOver, OnEndAll);
        Send.RegisterMsg(SendType.GameRestart, OnEndAll);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.AddPreProp, OnAddPreProp);
        Send.UnregisterMsg(SendType.RemovePreProp, OnRemovePreProp);
        Send.UnregisterMsg(SendType.CheckPreProp, OnCheckPreProp);
        Send.UnregisterMsg(SendType.UseProp, OnUseProp);
        Send.UnregisterMsg(SendType.GameOver, OnEndAll);
        Send.UnregisterMsg(SendType.GameRestart, OnEndAll);
    }

    private void OnAddPreProp(object[] args) => prePropList.Add((PropType)args[0]);

    private void OnRemovePreProp(object[] args) => prePropList.Remove((PropType)args[0]);

    // A choice can outlive the stock it was made with (the list survives a closed window and can
    // take a kind twice), so a kind with nothing left is skipped rather than driven below zero.
    private void OnCheckPreProp(object[] args)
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

    private void OnUseProp(object[] args)
    {
        switch ((PropType)args[0])
        {
            case PropType.Lightning:
                Send.Msg(Messages.AddPlayerExp, LightningExp, true);
                break;
            case PropType.Chrono:
                Send.Msg(Messages.AddTime, ChronoTime, true);
                break;
        }
    }

    private void OnEndAll(object[] args)
    {
        foreach (var info in propDic.Values)
        {
            info.UsePropping = false;
            info.time = 0f;
            Send.Msg(Messages.UsePropOver, info.PropType);
        }
    }
}
