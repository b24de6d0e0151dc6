using System.Collections;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Match;

/// <summary>
/// The match clock on the play window ("Root/Time"). It is reset per match, starts with the first
/// touch, runs once per frame, can be held, extended and frozen, offers the lucky wheel every
/// 54.5 s of counting and ends the match when it reaches zero.
/// </summary>
/// <remarks>
/// Besides the plain hold of <see cref="SetPause"/> the clock keeps two holds of its own: the freeze
/// power-up and the player's death. Releasing one does not release the others, so closing the pause
/// window mid-freeze, or a freeze running out while the revive offer is open, leaves the clock held.
/// </remarks>
public sealed partial class GameTimeProxy : Behaviour
{
    public const float spinTimeInterval = 54.5f;
    public const string AddTimeState = "AddTime";

    public static readonly Color GreenColor = ToolMgr.HexToColor("#3DD60D");
    public static readonly Color dangerColor = ToolMgr.HexToColor("#DB1F18");

    public Text? txtTime { get; private set; }
    public Text? txtAddTime { get; private set; }
    private Animator? addTimeAnim;
    public Image? imgBg { get; private set; }
    public Transform? iceIconTran { get; private set; }

    private float totalTime;
    public float currentTime { get; set; }
    public float spinTime { get; set; } = spinTimeInterval;
    public bool isPaused { get; set; }
    public bool isFlashing { get; set; }
    private bool tipProp;

    private RoutineHandle? flashCoroutine;
    private RoutineHandle? countdownCoroutine;

    private bool isFrozen;
    private bool isDeathHeld;
    private Tween? countUp;

    /// <summary>True while the countdown routine is alive.</summary>
    public bool IsRunning => countdownCoroutine is { IsRunning: true };

    /// <summary>Reset for a match and not yet touched: the match (clock, tornadoes, rivals) has not begun.</summary>
    public bool WaitsForFirstTouch { get; internal set; }

    /// <summary>Held by the pause, the freeze power-up or the player's death.</summary>
    public bool IsHeld => isPaused || isFrozen || isDeathHeld;

    protected override void Awake()
    {
        InitCtrl();
        BattleMgr.Instance.Clock = this;
    }

    protected override void OnDestroy()
    {
        if (BattleMgr.Instance.Clock == this) BattleMgr.Instance.Clock = null;
    }

    private void InitCtrl()
    {
        var t = Transform;
        txtTime = t.Find("BG/tetTime")?.GameObject.GetComponent<Text>();
        txtAddTime = t.Find("BG/+Time")?.GameObject.GetComponent<Text>();
        addTimeAnim = t.Find("BG/+Time")?.GameObject.GetComponent<Animator>();
        imgBg = t.Find("BG")?.GameObject.GetComponent<Image>();
        iceIconTran = t.Find("BG/iceIcon");
    }

    public void SetTotalTime(float seconds)
    {
        totalTime = seconds;
        currentTime = seconds;
        UpdateUI();
    }

    /// <summary>Resets for a new match; the clock waits for the first touch.</summary>
    public void StartCountdown()
    {
        StopRoutine(countdownCoroutine);
        countdownCoroutine = null;
        StopFlash();
        countUp?.Kill();
        countUp = null;
        isPaused = false;
        isFrozen = false;
        isDeathHeld = false;
        currentTime = totalTime;
        spinTime = spinTimeInterval;
        tipProp = false;
        WaitsForFirstTouch = true;
        UpdateUI();
        EndFreezeLook();
    }

    /// <summary>A touch of the play area: the match begins; the clock starts unless it is held or already running.</summary>
    public void StartMove()
    {
        WaitsForFirstTouch = false;
        if (IsHeld || IsRunning) return;
        countdownCoroutine = StartRoutine(Countdown());
    }

    public void SetPause(bool pause)
    {
        if (pause)
        {
            StopCountdown();
        }
        else
        {
            isPaused = false;
            ResumeCountdown();
        }
    }

    /// <summary>Stops the countdown and holds the clock.</summary>
    public void StopCountdown()
    {
        StopRoutine(countdownCoroutine);
        countdownCoroutine = null;
        isPaused = true;
    }

    /// <summary>
    /// Starts the countdown again unless it runs, the freeze or a death holds it, the time is up, or the
    /// match still waits for its first touch (closing the pause window before it does not start the clock).
    /// </summary>
    /// <remarks>
    /// A clock that ran out stays out until it is reset or given time: the retry after a lost clock
    /// ends the running power-ups before the clock is reset, and a resume at zero then reported the
    /// time over again, offering the time a second time and charging a second heart.
    /// </remarks>
    public void ResumeCountdown()
    {
        if (IsRunning || isFrozen || isDeathHeld || currentTime <= 0f || WaitsForFirstTouch) return;
        countdownCoroutine = StartRoutine(Countdown());
    }

    /// <summary>The player's death holds the clock until the player is revived (or the match is reset).</summary>
    public void SetDeathHold(bool held)
    {
        if (isDeathHeld == held) return;
        isDeathHeld = held;
        if (held)
        {
            StopRoutine(countdownCoroutine);
            countdownCoroutine = null;
        }
        else
        {
            ResumeCountdown();
        }
    }

    public void ResumeSpin() => spinTime = spinTimeInterval;

    public int GetStar() => 3;

    public string GetTime() => ToolMgr.Instance.GetTimeDesc(currentTime);

    private IEnumerator Countdown()
    {
        var clock = Host.Time;
        while (true)
        {
            if (currentTime <= 0f || isPaused)
            {
                countdownCoroutine = null;
                if (currentTime <= 0f)
                {
                    currentTime = 0f;
                    UpdateUI();
                    OnTimeEnd();
                }
                yield break;
            }
            currentTime -= clock.DeltaTime;
            spinTime -= clock.DeltaTime;
            UpdateUI();
            if (spinTime <= 0f)
            {
                spinTime = 9999f;
                if (currentTime >= 60f) BattleMgr.Instance.RequireScreens("OpenSpin")?.OpenSpin();
            }
            yield return null;
        }
    }

    private void OnTimeEnd()
    {
        var battle = BattleMgr.Instance;
        if (battle.IsWon) return;
        if (LevelMgr.Instance.LevelMode == LevelMode.Coin)
        {
            Send.Msg(Messages.LevelUp);
            StopCountdown();
            var screens = battle.RequireScreens("OnTimeEnd");
            screens?.ReleaseStick();
            screens?.OpenResult(GetStar(), GetTime());
            return;
        }
        battle.OpenReviveOffer(true);
    }
}
