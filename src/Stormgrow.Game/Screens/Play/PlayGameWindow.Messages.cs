/*
 * Routes match messages and touch input to the panels and proxies of the play window. InitMsg ties
 * each message to a small handler, and most handlers only forward to one part, doing nothing if
 * that part is null. The freeze power-up and a restart are the exceptions: they touch several
 * parts, so their handlers must keep the clock, the frost, the tips and the task panel in step.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Screens.Play;

// What the play window listens to while it is open.
public sealed partial class PlayGameWindow
{
    protected override void InitMsg()
    {
        WhileOpen.Listen(Messages.AddScreenEdgeTips, OnAddScreenEdgeTips);
        WhileOpen.Listen(Messages.AddEnemyDirTips, OnAddEnemyDirTips);
        WhileOpen.Listen(Messages.RemoveEnemyDirTips, OnRemoveEnemyDirTips);
        WhileOpen.Listen(Messages.KillEnemyTips, OnKillEnemyTips);
        WhileOpen.Listen(Messages.GameOver, OnGameOver);
        WhileOpen.Listen(Messages.GameRestart, OnGameRestart);
        WhileOpen.Listen(Messages.SetTask, OnSetTask);
        WhileOpen.Listen(Messages.FinishTask, OnFinishTask);
        WhileOpen.Listen(Messages.SetPause, OnSetPause);
        WhileOpen.Listen(Messages.AddTime, OnAddTime);
        WhileOpen.Listen(Messages.UseProp, OnUseProp);
        WhileOpen.Listen(Messages.UsePropOver, OnUsePropOver);
        WhileOpen.Listen(Messages.ShowGuide, OnShowGuide);
        WhileOpen.Listen(Messages.CancelShowGuide, OnCancelShowGuide);
        WhileOpen.Listen(Messages.AddPTS, OnAddPTS);
        WhileOpen.Listen(Messages.PlayerPointUp, OnPlayerPointUp);
        WhileOpen.Listen(Messages.AddNameView, OnAddNameView);
        WhileOpen.Listen(Messages.RemoveNameView, OnRemoveNameView);
        WhileOpen.Listen(Messages.RefreshScore, OnRefreshScore);
        WhileOpen.Listen(Messages.Reset, OnReset);
        // The touch handlers hang on the invisible full-screen image, so a drag that starts on a
        // button does not steer.
        WhileOpen.Bind(etCtrl, EventTriggerType.PointerDown, OnPointerDown);
        WhileOpen.Bind(etCtrl, EventTriggerType.Drag, OnDrag);
        WhileOpen.Bind(etCtrl, EventTriggerType.PointerUp, OnPointerUp);
        WhileOpen.Bind(btnPause?.OnClick, OnPauseClick);
    }

    private void OnGameOver() => ClearMatchViews();

    /// <summary>
    /// A new attempt at the same level. The rivals were rebuilt before this runs (and pointed at
    /// afresh), so only the tips of rivals that are gone are hidden; compass tips went with the compass.
    /// </summary>
    private void OnGameRestart()
    {
        HideEdgeTips();
        foreach (var tip in enemyDirTips)
        {
            // A rival that still exists but whose object is inactive counts as gone, so its tip is
            // cleared too; a destroyed tip is skipped before its target is read.
            if (!tip.IsAlive() || (tip.toHero.IsAlive() && tip.toHero.GameObject.ActiveInHierarchy)) continue;
            tip.ClearView();
            tip.toHero = null;
        }
        taskGroupPanel?.CancelResult();
        propGroupPanel?.InitView();
        ResetClock();
        taskGroupPanel?.SetTask();
        edgeIceProxy?.InitFreeze();
        AddPlayerName();
    }

    private void OnSetTask() => taskGroupPanel?.SetTask();

    private void OnFinishTask(string itemName) => taskGroupPanel?.AddTip(itemName);

    /// <summary>
    /// The pause window sends true on opening but false only from its close button; a restart
    /// reaches the clock through OnGameRestart instead.
    /// </summary>
    private void OnSetPause(bool paused) => gameTimeProxy?.SetPause(paused);

    private void OnAddTime(float seconds, bool isStart) => gameTimeProxy?.AddTime(seconds, isStart);

    private void OnUseProp(PropType prop)
    {
        // Only Freeze changes this window at the start of use; other kinds pass through without
        // effect here.
        if (prop != PropType.Freeze) return;
        gameTimeProxy?.SetPause(true);
        edgeIceProxy?.SetFreeze(true);
        gameTimeProxy?.SetFreeze(true, propGroupPanel?.GetPropTran(PropType.Freeze));
    }

    private void OnUsePropOver(PropType prop)
    {
        // Bigger and Magnet match no case, so their end leaves the window as it is. The Freeze
        // case reverses each step of OnUseProp.
        switch (prop)
        {
            case PropType.Compass:
                HideEdgeTips();
                break;
            case PropType.Freeze:
                gameTimeProxy?.SetPause(false);
                edgeIceProxy?.SetFreeze(false);
                gameTimeProxy?.SetFreeze(false, null);
                break;
        }
    }

    private void OnShowGuide(PropType prop) => propGroupPanel?.ShowGuide(prop);

    private void OnCancelShowGuide(PropType prop) => propGroupPanel?.CancelShowGuide(prop);

    private void OnAddPTS(int points)
    {
        // Points count toward the bar only in Normal mode; in other modes they are dropped here.
        if (LevelMgr.Instance.LevelMode != LevelMode.Normal) return;
        taskGroupPanel?.AddPTS(points);
    }

    private void OnPlayerPointUp() => OnCtrlUp();

    private void OnAddNameView(TornadoData data, string colour) => nameGroupPanel?.AddItem(data, colour);

    /// <summary>
    /// The row is found by reference, so this must be the same instance that was added; an unknown
    /// one is ignored.
    /// </summary>
    private void OnRemoveNameView(TornadoData data) => nameGroupPanel?.RemoveItem(data);

    private void OnRefreshScore() => nameGroupPanel?.RefreshScore();

    /// <summary>
    /// A restart from the pause window sends Reset before GameRestart. AddItem does not check for
    /// an existing row, so rows left here would stand beside the new ones.
    /// </summary>
    private void OnReset() => nameGroupPanel?.ClearData();
}
