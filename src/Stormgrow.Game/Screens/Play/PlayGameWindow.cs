using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Screens.Play;

/// <summary>
/// The HUD of a match, over the 3D view: the touch area that steers, the match clock, the goal
/// panel, the kill caption, the ranking board, the pointers to rivals and (with the compass) to task
/// objects, and the power-up buttons. Built once, opened by every match start.
/// </summary>
public sealed partial class PlayGameWindow : BaseWindowWrapper<PlayGameWindow>, IMatchScreens
{
    /// <summary>The player's colour on the ranking board.</summary>
    public const string PlayerColor = "#FFB345";
    public const string KillState = "Kill";
    public const string TaskTipShowState = "AShow";
    public const string TaskTipHideState = "AHide";
    public const float TaskTipSeconds = 3f;

    private Transform? root;
    private EventTrigger? etCtrl;
    public JoystickProxy? joystickProxy { get; private set; }
    public GameTimeProxy? gameTimeProxy { get; private set; }
    private Text? txtKill;
    private Animator? killAnim;
    public Button? btnPause { get; private set; }
    private GameObject? guideGo;
    private GameObject? taskTipGo;
    private Animator? taskTipAnim;
    private EdgeIceProxy? edgeIceProxy;
    private GameObject? uiDirPrefab;
    private GameObject? enemyDirPrefab;
    public PropGroupPanel? propGroupPanel { get; private set; }
    public TaskGroupPanel? taskGroupPanel { get; private set; }
    public NameGroupPanel? nameGroupPanel { get; private set; }
    public WorldLabels? worldLabels { get; private set; }

    /// <summary>The last stick direction.</summary>
    private Vector2 ctrlDir;
    public bool IsDrag { get; private set; }

    /// <summary>Tips made so far; an inactive one is free for reuse.</summary>
    public readonly List<ScreenEdgeTips> screenEdgeTips = new();
    public readonly List<EnemyDirTips> enemyDirTips = new();

    /// <summary>Keeps all the tips apart from one another and off the ranking board and the hint.</summary>
    public readonly TipSpread tipSpread = new();

    private Tween? taskTipTimer;

    // The parts of the HUD that world labels stay off.
    private static readonly string[] LabelFreePanels =
        ["Root/Time", "Root/BtnPause", "Root/TaskGroup/TaskGroup", "Root/TaskGroup/PTS", "Root/NameGroup", "Root/PropGroup", "Root/TaskTip", "Root/guide"];

    /// <summary>Seconds of a match of the current level mode.</summary>
    public static float GetTotalTime() => LevelMgr.Instance.LevelMode switch
    {
        LevelMode.Coin => 60f,
        LevelMode.Hard => 120f,
        _ => 180f,
    };

    protected override void InitCtrl()
    {
        root = Transform.Find("Root");
        var go = GameObject;
        etCtrl = Util.GetChildControl<EventTrigger>(go, "Root/etCtrl");
        joystickProxy = Util.GetChildControl<JoystickProxy>(go, "Root/Joystick");
        gameTimeProxy = Util.GetChildControl<GameTimeProxy>(go, "Root/Time");
        txtKill = Util.GetChildControl<Text>(go, "Root/txtKill");
        killAnim = Util.GetChildControl<Animator>(go, "Root/txtKill");
        btnPause = Util.GetChildControl<Button>(go, "Root/BtnPause");
        guideGo = Transform.Find("Root/guide")?.GameObject;
        taskTipGo = Transform.Find("Root/TaskTip")?.GameObject;
        taskTipAnim = taskTipGo?.GetComponent<Animator>();
        edgeIceProxy = Util.GetChildControl<EdgeIceProxy>(go, "Root/EdgeIce");
        uiDirPrefab = Transform.Find("Root/UiDir")?.GameObject;
        enemyDirPrefab = Transform.Find("Root/EnemyDir")?.GameObject;
        var props = Transform.Find("Root/PropGroup");
        if (props != null) propGroupPanel = new PropGroupPanel(props);
        var tasks = Transform.Find("Root/TaskGroup");
        if (tasks != null) taskGroupPanel = new TaskGroupPanel(tasks, this);
        var names = Transform.Find("Root/NameGroup");
        if (names != null) nameGroupPanel = new NameGroupPanel(names);
        if (names is RectTransform board) tipSpread.avoid.Add(board);
        // The first-levels hint spans the screen for a few seconds; the tips step round it meanwhile.
        if (taskTipGo?.Transform is RectTransform hint) tipSpread.avoid.Add(hint);
        worldLabels = Util.GetChildControl<WorldLabels>(go, "Root/WorldLabels");
        if (worldLabels != null)
            foreach (string path in LabelFreePanels)
                if (Transform.Find(path) is RectTransform panel) worldLabels.avoid.Add(panel);
        joystickProxy?.InitCtrl();
        uiDirPrefab?.SetActive(false);
        enemyDirPrefab?.SetActive(false);
    }

    protected override void OnPreOpen()
    {
        BattleMgr.Instance.Screens = this;
        joystickProxy?.OnPreOpen();
    }

    protected override void OnOpen()
    {
        int level = LevelMgr.Instance.Level;
        joystickProxy?.OnOpen();
        joystickProxy?.SetActive(ShowsStick);
        propGroupPanel?.InitView();
        ResetClock();
        guideGo?.SetActive(level < 4);
        taskTipGo?.SetActive(false);
        edgeIceProxy?.InitFreeze();
        Send.Msg(Messages.CheckPreProp);
        SetPauseActive(level > 1);
        txtKill?.GameObject.SetActive(false);
        AddPlayerName();
    }

    protected override void OnClose()
    {
        ClearMatchViews();
        base.OnClose();
    }

    /// <summary>The stick is drawn from level 4 on; below it touches steer all the same.</summary>
    public static bool ShowsStick => LevelMgr.Instance.Level > 3;

    /// <summary>Hides every tip and empties the ranking board (game over, close, a retry from the heart panel).</summary>
    public void ClearMatchViews()
    {
        HideEdgeTips();
        foreach (var tip in enemyDirTips)
        {
            if (!tip.IsAlive()) continue;
            tip.ClearView();
            tip.toHero = null;
        }
        nameGroupPanel?.ClearData();
        taskGroupPanel?.ClearTips();
        taskGroupPanel?.CancelResult();
        taskTipTimer?.Kill();
        taskTipTimer = null;
        IsDrag = false;
    }

    public void SetPauseActive(bool active) => btnPause?.GameObject.SetActive(active);

    public void HidePause() => SetPauseActive(false);

    /// <summary>Lets go of the stick: the joystick rests, and the player is told the stick is up.</summary>
    public void OnCtrlUp()
    {
        ctrlDir = joystickProxy?.CtrlUp() ?? Vector2.Zero;
        IsDrag = false;
        Send.Msg(Messages.CtrlUp, ctrlDir);
    }

    /// <summary>The PTS bar is full: the level is won at once.</summary>
    public void WinByPoints()
    {
        Send.Msg(Messages.LevelUp);
        gameTimeProxy?.SetPause(true);
        OnCtrlUp();
        PlayLinks.OpenResult(gameTimeProxy?.GetStar() ?? 3, gameTimeProxy?.GetTime() ?? string.Empty);
    }

    void IMatchScreens.ReleaseStick() => OnCtrlUp();

    // The keys only count while the match is on screen, not from a window above it.
    void IMatchScreens.SteeringStarted()
    {
        if (GameObject.ActiveInHierarchy) OnSteeringStarted();
    }

    void IMatchScreens.OpenResult(int star, string time) => PlayLinks.OpenResult(star, time);

    void IMatchScreens.OpenRevive(bool isTimeOver) => PlayLinks.OpenRevive(isTimeOver);

    void IMatchScreens.CloseRevive() => PlayLinks.CloseRevive();

    void IMatchScreens.OpenSpin() => PlayLinks.OpenSpin();

    private void ResetClock()
    {
        if (gameTimeProxy == null) return;
        gameTimeProxy.SetTotalTime(GetTotalTime());
        gameTimeProxy.StartCountdown();
    }

    private void AddPlayerName()
    {
        var data = PlayerMgr.Instance.playerView?.data;
        if (data.IsAlive()) Send.Msg(Messages.AddNameView, data, PlayerColor);
    }
}
