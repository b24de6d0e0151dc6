using System.Numerics;
using QuarnGames.Platform;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Autoplay;

/// <summary>
/// The rules of play, checked after every frame while the bot plays: every tornado inside the play
/// area; none moved farther than its own speed allows (a rival thrown by the player's revival
/// excepted); no revive offer and no heart lost once the match is won; nothing in the match moved,
/// counted down or aged in a frame an ad or the consent form covered from start to end; no rival on a
/// Gold Mine level. Each fault names the seed, the frame and the rule.
/// </summary>
public sealed class PlayInvariants
{
    private const float Slack = 1e-3f;

    // The revival's push-away throws rivals 25 units in 0.75 s; it is not their own pace.
    private const float ThrowSeconds = 0.85f;

    private readonly AutoplayRun run;
    private readonly int seed;
    private readonly Dictionary<EnemyView, (string Name, Vector3 At, float Speed)> rivals = new();
    private readonly Dictionary<PropType, float> propAges = new();
    private int frame;
    private bool matchBegan;
    private bool won;
    private LevelMode matchMode;
    private float thrownUntil = float.NegativeInfinity;

    public PlayInvariants(AutoplayRun run, int seed)
    {
        this.run = run;
        this.seed = seed;
        Send.RegisterMsg(SendType.GameStart, OnMatchStart);
        Send.RegisterMsg(SendType.GameRestart, OnMatchStart);
        Send.RegisterMsg(SendType.LevelUp, _ => won = true);
        Send.RegisterMsg(SendType.SpringEnemy, _ => thrownUntil = run.Game.Host.Time.Time + ThrowSeconds);
        // The first level starts its match in the boot frame, before anyone could listen.
        matchMode = LevelMgr.Instance.LevelMode;
    }

    public List<string> Faults { get; } = new();

    /// <summary>Frames in which an SDK overlay covered the screen from start to end.</summary>
    public int CoveredFrames { get; private set; }

    /// <summary>Which power-ups were used during the run.</summary>
    public HashSet<PropType> PropsUsed { get; } = new();

    /// <summary>The highest level the player's tornado reached.</summary>
    public int TopTornadoLevel { get; private set; }

    public void Frame()
    {
        var player = PlayerMgr.Instance.playerView!;
        bool coveredBefore = Covered();
        bool playerWasOn = player.go.ActiveSelf;
        var playerAt = player.Tran.Position;
        float playerSpeed = player.moveSpeed;
        int hearts = LevelMgr.Instance.HeartNum;
        var clock = PlayGameWindow.Instance?.gameTimeProxy;
        float clockTime = clock?.currentTime ?? 0f;
        rivals.Clear();
        foreach (var view in EnemyMgr.Instance.enemyViews) rivals[view] = (view.name, view.Tran.Position, view.data.MoveSpeed);
        propAges.Clear();
        foreach (var (type, info) in PropMgr.Instance.propDic)
            if (info.UsePropping) propAges[type] = info.time;
        matchBegan = false;

        run.Frame();
        frame++;

        bool still = coveredBefore && Covered();
        if (still) CoveredFrames++;
        float dt = run.Game.Host.Time.DeltaTime;
        bool inMatch = WindowMgr.Instance.IsOpen(nameof(PlayGameWindow));
        foreach (var (type, info) in PropMgr.Instance.propDic)
            if (info.UsePropping) PropsUsed.Add(type);
        if (player.go.ActiveSelf) TopTornadoLevel = Math.Max(TopTornadoLevel, player.data.level);

        if (player.go.ActiveSelf)
        {
            Check(PlayArea.Contains(player.Tran.Position), "player inside the play area", player.Tran.Position);
            if (playerWasOn && !matchBegan)
            {
                float moved = Flat(player.Tran.Position - playerAt);
                float allowed = MathF.Max(playerSpeed, player.moveSpeed) * dt;
                Check(moved <= allowed + Slack, "player no faster than its speed", $"{moved:F4} in a frame allowing {allowed:F4}");
                if (still) Check(moved == 0f, "player still behind an overlay", moved);
            }
        }
        bool thrown = run.Game.Host.Time.Time <= thrownUntil;
        foreach (var view in EnemyMgr.Instance.enemyViews)
        {
            Check(PlayArea.Contains(view.Tran.Position), $"rival {view.name} inside the play area", view.Tran.Position);
            if (matchBegan || !rivals.TryGetValue(view, out var before) || before.Name != view.name) continue;
            float moved = Flat(view.Tran.Position - before.At);
            float allowed = MathF.Max(before.Speed, view.data.MoveSpeed) * EnemyView.EscapeSpeedMul * dt;
            if (!thrown) Check(moved <= allowed + Slack, $"rival {view.name} no faster than its speed", $"{moved:F4} in a frame allowing {allowed:F4}");
            if (still) Check(moved == 0f, $"rival {view.name} still behind an overlay", moved);
        }
        if (still && inMatch && !matchBegan)
        {
            if (clock != null) Check(clock.currentTime == clockTime, "clock still behind an overlay", $"{clockTime} -> {clock.currentTime}");
            foreach (var (type, age) in propAges)
                Check(PropMgr.Instance.propDic[type].time == age, $"{type} not ageing behind an overlay", $"{age} -> {PropMgr.Instance.propDic[type].time}");
        }
        if (won && !matchBegan)
        {
            Check(!WindowMgr.Instance.IsOpen(nameof(ReviveWindow)), "no revive offer after a win", LevelMgr.Instance.Level);
            Check(LevelMgr.Instance.HeartNum >= hearts, "no heart lost after a win", $"{hearts} -> {LevelMgr.Instance.HeartNum}");
        }
        if (matchMode == LevelMode.Coin && inMatch)
            Check(EnemyMgr.Instance.enemyViews.Count == 0, "no rival on a Gold Mine level", EnemyMgr.Instance.enemyViews.Count);
    }

    private void OnMatchStart(object[] args)
    {
        matchBegan = true;
        won = false;
        matchMode = LevelMgr.Instance.LevelMode;
    }

    private static bool Covered() => LocalAdNetwork.Current.ShowingOverlay != null || LocalConsentForm.Current.Dialog != null;

    private static float Flat(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);

    private void Check(bool holds, string rule, object detail)
    {
        if (holds || Faults.Count >= 40) return;
        Faults.Add($"seed {seed}, frame {frame}: {rule} ({detail})");
    }
}
