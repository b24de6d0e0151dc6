using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.World;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// The goal panel ("Root/TaskGroup"): the PTS bar on normal levels, a row per object task on task
/// and coin levels, and the icons that fly to them. Rows and icons are pooled here.
/// </summary>
public sealed class TaskGroupPanel
{
    /// <summary>Seconds between the last task done and the result.</summary>
    public const float ResultDelay = 1.75f;

    public readonly Transform taskGroupTran;
    public readonly GameObject? taskItemPrefab;
    public readonly Transform? taskTipRoot;
    public readonly GameObject? tipPrefab;
    public readonly PTSView? ptsView;
    public readonly List<GameObject> taskTipGoList = new();
    public readonly List<GameObject> taskItemGoList = new();
    public readonly Dictionary<string, TaskView> taskViewDic = new();

    private readonly PlayGameWindow window;
    private readonly List<UICurvedAnimation> flyingTips = new();
    private Tween? resultTimer;
    private bool isOver;

    public TaskGroupPanel(Transform panel, PlayGameWindow window)
    {
        this.window = window;
        taskGroupTran = panel.Find("TaskGroup") ?? panel;
        taskItemPrefab = taskGroupTran.Find("UITask")?.GameObject;
        taskItemPrefab?.SetActive(false);
        taskTipRoot = panel.Parent?.Find("TaskTipRoot");
        tipPrefab = taskTipRoot?.Find("tipPrefab")?.GameObject;
        tipPrefab?.SetActive(false);
        var pts = panel.Find("PTS");
        if (pts != null) ptsView = new PTSView(pts, OnPTSFull);
    }

    /// <summary>Shows the goal of the level mode: the PTS bar, or one row per task of the level.</summary>
    public void SetTask()
    {
        var mode = LevelMgr.Instance.LevelMode;
        if (mode == LevelMode.Hard) return;
        ClearTips();
        CancelResult();
        isOver = false;
        if (mode == LevelMode.Normal)
        {
            taskGroupTran.GameObject.SetActive(false);
            ptsView?.SetData(ItemMgr.Instance.GetPTS());
            return;
        }
        ptsView?.Clear();
        taskGroupTran.GameObject.SetActive(true);
        foreach (var view in taskViewDic.Values)
            if (view.go.ActiveSelf) RecycleTaskGo(view);
        taskViewDic.Clear();
        foreach (var (name, target) in ItemMgr.Instance.itemTaskDic)
        {
            var row = TakeRow();
            if (row == null) return;
            row.SetActive(true);
            var view = new TaskView(row) { recycleAction = RecycleTaskGo, finishAction = CheckIsOver };
            view.SetData(new TaskInfo(name, target));
            taskViewDic[name] = view;
        }
    }

    /// <summary>Points earned: a star flies to the PTS bar and adds them when it arrives.</summary>
    public void AddPTS(int n)
    {
        if (ptsView == null) return;
        TakeTip()?.SetTarget(ptsView, n);
    }

    /// <summary>An object of a task kind was eaten: its icon flies to that row.</summary>
    public void AddTip(string itemName)
    {
        if (!taskViewDic.TryGetValue(itemName, out var view)) return;
        TakeTip()?.SetTarget(view, itemName);
    }

    /// <summary>The finish callback of every row: the level is won when no row has anything left.</summary>
    public void CheckIsOver()
    {
        if (isOver) return;
        foreach (var view in taskViewDic.Values)
            if (view.Remaining > 0) return;
        isOver = true;
        Send.Msg(Messages.LevelUp);
        window.gameTimeProxy?.SetPause(true);
        window.SetPauseActive(false);
        resultTimer = ToolMgr.Instance.Timer(ResultDelay, () =>
        {
            resultTimer = null;
            window.OnCtrlUp();
            PlayLinks.OpenResult(3, window.gameTimeProxy?.GetTime() ?? string.Empty);
        });
    }

    /// <summary>Icons in flight are dropped uncredited and a pending result is called off (the match ended).</summary>
    public void ClearTips()
    {
        foreach (var tip in flyingTips.ToArray())
            if (tip.IsAlive() && tip.GameObject.ActiveSelf) RecycleTip(tip.GameObject);
        flyingTips.Clear();
    }

    public void CancelResult()
    {
        resultTimer?.Kill();
        resultTimer = null;
    }

    private void OnPTSFull()
    {
        if (isOver) return;
        isOver = true;
        window.WinByPoints();
    }

    private GameObject? TakeRow()
    {
        if (taskItemGoList.Count > 0)
        {
            var free = taskItemGoList[^1];
            taskItemGoList.RemoveAt(taskItemGoList.Count - 1);
            return free;
        }
        var row = EngineObject.Instantiate(PlayGameParts.TaskRow, taskGroupTran);
        if (row == null) Log.Error("TaskGroupPanel: no task row template");
        return row;
    }

    private void RecycleTaskGo(TaskView view)
    {
        view.recycleAction = null;
        view.finishAction = null;
        view.Clear();
        if (!taskItemGoList.Contains(view.go)) taskItemGoList.Add(view.go);
    }

    private UICurvedAnimation? TakeTip()
    {
        GameObject? go = null;
        if (taskTipGoList.Count > 0)
        {
            go = taskTipGoList[^1];
            taskTipGoList.RemoveAt(taskTipGoList.Count - 1);
        }
        else if (taskTipRoot != null)
        {
            go = EngineObject.Instantiate(PlayGameParts.FlyingIcon, taskTipRoot);
        }
        if (go == null)
        {
            Log.Error("TaskGroupPanel: no flying icon template");
            return null;
        }
        go.SetActive(true);
        var tip = Util.AddMissingComponent<UICurvedAnimation>(go);
        tip.recycleAction = RecycleTip;
        flyingTips.Add(tip);
        return tip;
    }

    private void RecycleTip(GameObject go)
    {
        var tip = go.GetComponent<UICurvedAnimation>();
        if (tip != null)
        {
            tip.Stop();
            flyingTips.Remove(tip);
        }
        go.SetActive(false);
        if (!taskTipGoList.Contains(go)) taskTipGoList.Add(go);
    }
}
