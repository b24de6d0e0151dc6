using System.Globalization;
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tornado;

// Bus listeners of the player manager.
public sealed partial class PlayerMgr
{
    public void InitMsg()
    {
        Send.RegisterMsg(SendType.CtrlDown, OnCtrlDown);
        Send.RegisterMsg(SendType.CtrlDrag, OnCtrlDrag);
        Send.RegisterMsg(SendType.CtrlUp, OnCtrlUp);
        Send.RegisterMsg(SendType.Reset, OnReset);
        Send.RegisterMsg(SendType.GameStart, OnGameStart);
        Send.RegisterMsg(SendType.GameOver, OnGameOver);
        Send.RegisterMsg(SendType.GameRestart, OnGameRestart);
        Send.RegisterMsg(SendType.AddPlayerExp, OnAddPlayerExp);
        Send.RegisterMsg(SendType.UseProp, OnUseProp);
        Send.RegisterMsg(SendType.UsePropOver, OnUsePropOver);
        Send.RegisterMsg(SendType.RefreshPlayerData, OnRefreshPlayerData);
        Send.RegisterMsg(SendType.RevivePlayer, OnRevivePlayer);
        Send.RegisterMsg(SendType.SetPlayer, OnSetPlayer);
        Send.RegisterMsg(SendType.AddPTS, OnAddPTS);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.CtrlDown, OnCtrlDown);
        Send.UnregisterMsg(SendType.CtrlDrag, OnCtrlDrag);
        Send.UnregisterMsg(SendType.CtrlUp, OnCtrlUp);
        Send.UnregisterMsg(SendType.Reset, OnReset);
        Send.UnregisterMsg(SendType.GameStart, OnGameStart);
        Send.UnregisterMsg(SendType.GameOver, OnGameOver);
        Send.UnregisterMsg(SendType.GameRestart, OnGameRestart);
        Send.UnregisterMsg(SendType.AddPlayerExp, OnAddPlayerExp);
        Send.UnregisterMsg(SendType.UseProp, OnUseProp);
        Send.UnregisterMsg(SendType.UsePropOver, OnUsePropOver);
        Send.UnregisterMsg(SendType.RefreshPlayerData, OnRefreshPlayerData);
        Send.UnregisterMsg(SendType.RevivePlayer, OnRevivePlayer);
        Send.UnregisterMsg(SendType.SetPlayer, OnSetPlayer);
        Send.UnregisterMsg(SendType.AddPTS, OnAddPTS);
    }

    private void OnCtrlDown(object[] args) => playerView?.PointDown();

    private void OnCtrlDrag(object[] args)
    {
        var v = (Vector2)args[0];
        playerView?.Drag(v.X, 0f, v.Y);
    }

    private void OnCtrlUp(object[] args) => playerView?.PointUp();

    private void OnReset(object[] args)
    {
    }

    private void OnGameStart(object[] args)
    {
        FindSheet();
        playerView?.SetData();
    }

    private void OnGameOver(object[] args) => playerView?.ClearData();

    private void OnGameRestart(object[] args)
    {
        playerView?.ClearData();
        FindSheet();
        playerView?.SetData();
        Send.Msg(Messages.CameraRestart);
    }

    private void OnAddPlayerExp(object[] args) =>
        playerView?.AddExp(Convert.ToInt32(args[0], CultureInfo.InvariantCulture), args.Length > 1 && args[1] is true);

    private void OnUseProp(object[] args) => playerView?.UseProp((PropType)args[0]);

    private void OnUsePropOver(object[] args) => playerView?.UsePropOver((PropType)args[0]);

    private void OnRefreshPlayerData(object[] args) => playerView?.data.RefreshData();

    private void OnRevivePlayer(object[] args) => playerView?.Revive();

    private void OnSetPlayer(object[] args) => playerView?.SetLevel(Convert.ToInt32(args[0], CultureInfo.InvariantCulture));

    private void OnAddPTS(object[] args) => playerView?.data.AddScore(Convert.ToInt32(args[0], CultureInfo.InvariantCulture));
}
