using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Match;

/// <summary>
/// Ties a match's pieces together where no message does: it knows the match clock and the screens
/// around the match, and carries out the player's death (clock held, stick and pause button let go,
/// the revive offer a second later) and the release of that hold on a revive.
/// </summary>
public sealed class BattleMgr : Singleton<BattleMgr>
{
    /// <summary>Seconds between being swallowed and the revive offer.</summary>
    public const float ReviveDelay = 1f;

    public BattleState battleState { get; private set; } = BattleState.Wait;

    // Kept for every death of the player (a new timer each time would allocate mid-match).
    private Tweener<float>? reviveTimer;
    private readonly Action openRevive;
    private bool offerOpened;

    public BattleMgr() => openRevive = OpenRevive;

    /// <summary>The match clock of the play window; it registers itself when it is built.</summary>
    public GameTimeProxy? Clock { get; internal set; }

    /// <summary>The level of the match in play has been won (from the win until the next match starts).</summary>
    public bool IsWon { get; private set; }

    /// <summary>A match is set up and waits for its first touch (or key or stick): nothing in it moves yet.</summary>
    public bool WaitsForFirstTouch => Clock.IsAlive() && Clock!.WaitsForFirstTouch;

    /// <summary>The screens the match opens; installed by the play window.</summary>
    public IMatchScreens? Screens { get; set; }

    /// <summary>Boot: the battle starts when the top-level state enters Battle; a revive releases the death hold.</summary>
    public void Init()
    {
        GameStateMgr.Instance.BattleEntered += StartBattle;
        Send.Listen(Messages.RevivePlayer, OnRevivePlayer);
        Send.Listen(Messages.LevelUp, OnWon);
        Send.Listen(Messages.GameStart, OnMatchEnd);
        Send.Listen(Messages.GameOver, OnMatchEnd);
        Send.Listen(Messages.GameRestart, OnMatchEnd);
    }

    public void StartBattle() => battleState = BattleState.Game;

    /// <summary>
    /// The player's tornado was swallowed: the clock is held (the world runs on), the stick and the
    /// pause button go, and 1 s later the revive offer opens.
    /// </summary>
    public void OnPlayerDied()
    {
        if (Clock.IsAlive()) Clock.SetDeathHold(true);
        var screens = RequireScreens("OnPlayerDied");
        screens?.ReleaseStick();
        screens?.SetPauseActive(false);
        if (reviveTimer == null) reviveTimer = DOVirtual.Timer(ReviveDelay, openRevive);
        else reviveTimer.Restart();
    }

    private void OpenRevive() => OpenReviveOffer(false);

    /// <summary>The revive offer after being swallowed or in its time-over form; never once the level is won.</summary>
    public void OpenReviveOffer(bool isTimeOver)
    {
        if (IsWon) return;
        offerOpened = true;
        RequireScreens("OpenRevive")?.OpenRevive(isTimeOver);
    }

    /// <summary>The screens, or null with an error logged when none are installed.</summary>
    public IMatchScreens? RequireScreens(string caller)
    {
        if (Screens == null) Log.Error("BattleMgr." + caller + ": no match screens installed");
        return Screens;
    }

    private void OnRevivePlayer()
    {
        offerOpened = false;
        if (Clock.IsAlive()) Clock.SetDeathHold(false);
    }

    // A win while swallowed (a point star still landing) ends the match: the pending offer is
    // dropped, and one already open goes without charging anything.
    private void OnWon()
    {
        IsWon = true;
        reviveTimer?.Kill();
        if (offerOpened) Screens?.CloseRevive();
        offerOpened = false;
    }

    // A match left (or a new one begun) while the offer was pending must not open it afterwards.
    private void OnMatchEnd()
    {
        reviveTimer?.Kill();
        IsWon = false;
        offerOpened = false;
    }
}
