using System.Globalization;
using Stormgrow.Engine.Scene;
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
        Send.RegisterMsg(SendType.AddScreenEdgeTips, OnAddScreenEdgeTips);
        Send.RegisterMsg(SendType.AddEnemyDirTips, OnAddEnemyDirTips);
        Send.RegisterMsg(SendType.RemoveEnemyDirTips, OnRemoveEnemyDirTips);
        Send.RegisterMsg(SendType.KillEnemyTips, OnKillEnemyTips);
        Send.RegisterMsg(SendType.GameOver, OnGameOver);
        Send.RegisterMsg(SendType.GameRestart, OnGameRestart);
        Send.RegisterMsg(SendType.SetTask, OnSetTask);
        Send.RegisterMsg(SendType.FinishTask, OnFinishTask);
        Send.RegisterMsg(SendType.SetPause, OnSetPause);
        Send.RegisterMsg(SendType.AddTime, OnAddTime);
        Send.RegisterMsg(SendType.UseProp, OnUseProp);
        Send.RegisterMsg(SendType.UsePropOver, OnUsePropOver);
        Send.RegisterMsg(SendType.ShowGuide, OnShowGuide);
        Send.RegisterMsg(SendType.CancelShowGuide, OnCancelShowGuide);
        Send.RegisterMsg(SendType.AddPTS, OnAddPTS);
        Send.RegisterMsg(SendType.PlayerPointUp, OnPlayerPointUp);
        Send.RegisterMsg(SendType.AddNameView, OnAddNameView);
        Send.RegisterMsg(SendType.RemoveNameView, OnRemoveNameView);
        Send.RegisterMsg(SendType.RefreshScore, OnRefreshScore);
        Send.RegisterMsg(SendType.Reset, OnReset);
        Util.AddListener(etCtrl, Engine.UI.EventTriggerType.PointerDown, OnPointerDown);
        Util.AddListener(etCtrl, Engine.UI.EventTriggerType.Drag, OnDrag);
        Util.AddListener(etCtrl, Engine.UI.EventTriggerType.PointerUp, OnPointerUp);
        btnPause?.OnClick.AddListener(OnPauseClick);
    }

    protected override void ClearMsg()
    {
        Send.UnregisterMsg(SendType.AddScreenEdgeTips, OnAddScreenEdgeTips);
        Send.UnregisterMsg(SendType.AddEnemyDirTips, OnAddEnemyDirTips);
        Send.UnregisterMsg(SendType.RemoveEnemyDirTips, OnRemoveEnemyDirTips);
        Send.UnregisterMsg(SendType.KillEnemyTips, OnKillEnemyTips);
        Send.UnregisterMsg(SendType.GameOver, OnGameOver);
        Send.UnregisterMsg(SendType.GameRestart, OnGameRestart);
        Send.UnregisterMsg(SendType.SetTask, OnSetTask);
        Send.UnregisterMsg(SendType.FinishTask, OnFinishTask);
        Send.UnregisterMsg(SendType.SetPause, OnSetPause);
        Send.UnregisterMsg(SendType.AddTime, OnAddTime);
        Send.UnregisterMsg(SendType.UseProp, OnUseProp);
        Send.UnregisterMsg(SendType.UsePropOver, OnUsePropOver);
        Send.UnregisterMsg(SendType.ShowGuide, OnShowGuide);
        Send.UnregisterMsg(SendType.CancelShowGuide, OnCancelShowGuide);
        Send.UnregisterMsg(SendType.AddPTS, OnAddPTS);
        Send.UnregisterMsg(SendType.PlayerPointUp, OnPlayerPointUp);
        Send.UnregisterMsg(SendType.AddNameView, OnAddNameView);
        Send.UnregisterMsg(SendType.RemoveNameView, OnRemoveNameView);
        Send.UnregisterMsg(SendType.RefreshScore, OnRefreshScore);
        Send.UnregisterMsg(SendType.Reset, OnReset);
        Util.RemoveListener(etCtrl, Engine.UI.EventTriggerType.PointerDown, OnPointerDown);
        Util.RemoveListener(etCtrl, Engine.UI.EventTriggerType.Drag, OnDrag);
        Util.RemoveListener(etCtrl, Engine.UI.EventTriggerType.PointerUp, OnPointerUp);
        btnPause?.OnClick.RemoveListener(OnPauseClick);
    }

    private void OnGameOver(object[] args) => ClearMatchViews();

    /// <summary>
    /// A new attempt at the same level. The rivals were rebuilt before this runs (and pointed at
    /// afresh), so only the tips of rivals that are gone are hidden; compass tips went with the compass.
    /// </summary>
    private void OnGameRestart(object[] args)
    {
        HideEdgeTips();
        foreach (var tip in enemyDirTips)
        {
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

    private void OnSetTask(object[] args) => taskGroupPanel?.SetTask();

    private void OnFinishTask(object[] args) => taskGroupPanel?.AddTip((string)args[0]);

    private void OnSetPause(object[] args) => gameTimeProxy?.SetPause((bool)args[0]);

    private void OnAddTime(object[] args) =>
        gameTimeProxy?.AddTime(Convert.ToSingle(args[0], CultureInfo.InvariantCulture), (bool)args[1]);

    private void OnUseProp(object[] args)
    {
        if ((PropType)args[0] != PropType.Freeze) return;
        gameTimeProxy?.SetPause(true);
        edgeIceProxy?.SetFreeze(true);
        gameTimeProxy?.SetFreeze(true, propGroupPanel?.GetPropTran(PropType.Freeze));
    }

    private void OnUsePropOver(object[] args)
    {
        switch ((PropType)args[0])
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

    private void OnShowGuide(object[] args) => propGroupPanel?.ShowGuide((PropType)args[0]);

    private void OnCancelShowGuide(object[] args) => propGroupPanel?.CancelShowGuide((PropType)args[0]);

    private void OnAddPTS(object[] args)
    {
        if (LevelMgr.Instance.LevelMode != LevelMode.Normal) return;
        taskGroupPanel?.AddPTS(Convert.ToInt32(args[0], CultureInfo.InvariantCulture));
    }

    private void OnPlayerPointUp(object[] args) => OnCtrlUp();

    private void OnAddNameView(object[] args) => nameGroupPanel?.AddItem((TornadoData)args[0], (string)args[1]);

    private void OnRemoveNameView(object[] args) => nameGroupPanel?.RemoveItem((TornadoData)args[0]);

    private void OnRefreshScore(object[] args) => nameGroupPanel?.RefreshScore();

    private void OnReset(object[] args) => nameGroupPanel?.ClearData();
}
