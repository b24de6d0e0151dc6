/*
 * Turns bus messages into calls on the current PlayerView, or on its TornadoData for score and
 * tuning. InitMsg registers the handlers in one subscription set, and ClearMsg drops them
 * together. Init registers them before InitPlayer makes the view, so the handlers check for null
 * and leave the view alone until it exists. Match start and restart also look up the tuning sheet
 * before the view is set up.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tornado;

// Bus listeners of the player manager.
public sealed partial class PlayerMgr
{
    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void InitMsg()
    {
        listening.Listen(Messages.CtrlDown, OnCtrlDown);
        listening.Listen(Messages.CtrlDrag, OnCtrlDrag);
        listening.Listen(Messages.CtrlUp, OnCtrlUp);
        listening.Listen(Messages.Reset, OnReset);
        listening.Listen(Messages.GameStart, OnGameStart);
        listening.Listen(Messages.GameOver, OnGameOver);
        listening.Listen(Messages.GameRestart, OnGameRestart);
        listening.Listen(Messages.AddPlayerExp, OnAddPlayerExp);
        listening.Listen(Messages.UseProp, OnUseProp);
        listening.Listen(Messages.UsePropOver, OnUsePropOver);
        listening.Listen(Messages.RefreshPlayerData, OnRefreshPlayerData);
        listening.Listen(Messages.RevivePlayer, OnRevivePlayer);
        listening.Listen(Messages.SetPlayer, OnSetPlayer);
        listening.Listen(Messages.AddPTS, OnAddPTS);
    }

    public void ClearMsg() => listening.Clear();

    private void OnCtrlDown(Vector2 direction) => playerView?.PointDown();

    /// <summary>
    /// The stick's Y becomes Z on the ground: (0, 1) is passed as (0, 0, 1), which Drag then turns
    /// by the camera's yaw.
    /// </summary>
    private void OnCtrlDrag(Vector2 direction)
    {
        playerView?.Drag(direction.X, 0f, direction.Y);
    }

    private void OnCtrlUp(Vector2 direction) => playerView?.PointUp();

    private void OnReset()
    {
    }

    private void OnGameStart()
    {
        // Must precede SetData, which loads the level 1 radius, height and speed from this sheet
        // through RefreshData.
        FindSheet();
        playerView?.SetData();
    }

    private void OnGameOver() => playerView?.ClearData();

    private void OnGameRestart()
    {
        playerView?.ClearData();
        FindSheet();
        playerView?.SetData();
        Send.Msg(Messages.CameraRestart);
    }

    /// <summary>
    /// Experience scores too: 20 here comes back through OnAddExp as an AddPTS of 20.
    /// </summary>
    private void OnAddPlayerExp(int exp, bool isUseProp) => playerView?.AddExp(exp, isUseProp);

    private void OnUseProp(PropType prop) => playerView?.UseProp(prop);

    private void OnUsePropOver(PropType prop) => playerView?.UsePropOver(prop);

    private void OnRefreshPlayerData() => playerView?.data.RefreshData();

    private void OnRevivePlayer() => playerView?.Revive();

    private void OnSetPlayer(int level) => playerView?.SetLevel(level);

    private void OnAddPTS(int points) => playerView?.data.AddScore(points);
}
