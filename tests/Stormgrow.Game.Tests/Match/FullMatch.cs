using System.Numerics;
using QuarnGames.Platform;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Screens.Spin;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.Tests.Tornado;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Match;

/// <summary>
/// A booted game playing a whole match with nothing stood in: the shipped level file, the real play
/// window and the real result and revive windows. The match starts the way the menu starts one and
/// the first touch of the play area starts the clock. The wall clock moves with the frames, so the
/// local ad network loads and plays its videos. Bus messages of chosen kinds are recorded.
/// </summary>
public sealed class FullMatch : IDisposable
{
    public FullMatch(int level, float dt)
    {
        Dt = dt;
        Game = new GameTestHost(level: level, beforeBoot: g => GameRandom.Instance.Seed(g.Host, level));
        // The player's tornado is made at a boot step; a boot that skipped it still plays.
        if (PlayerMgr.Instance.playerView == null) PlayerMgr.Instance.Init();
        for (int group = 0; group <= 4; group++) WindowMgr.Instance.CloseGroupWindow(group);
        Send.Msg(Messages.GameStart);
        WindowMgr.Instance.OpenWindow<PlayGameWindow>();
        Send.Msg(Messages.SetTask);
        Frame();
    }

    public float Dt { get; }

    public GameTestHost Game { get; }

    public PlayerBot Bot { get; } = new();

    public List<(SendType Kind, int Frame)> Sent { get; } = new();

    public PlayGameWindow Window => PlayGameWindow.Instance!;

    public GameTimeProxy Clock => Window.gameTimeProxy!;

    public PlayerView Player => PlayerMgr.Instance.playerView!;

    public void Record(params SendType[] kinds)
    {
        foreach (var kind in kinds) Send.RegisterMsg(kind, _ => Sent.Add((kind, Game.Host.Time.FrameCount)));
    }

    public int Count(SendType kind) => Sent.Count(s => s.Kind == kind);

    /// <summary>A tap on the play area, as the player's first touch.</summary>
    public void Tap()
    {
        var at = new Vector2(Game.Host.Screen.Width * 0.5f, Game.Host.Screen.Height * 0.55f);
        Game.Host.Input.SetPointer(at, true);
        Frame();
        Game.Host.Input.SetPointer(at, false);
        Frame();
    }

    /// <summary>Frames until the condition holds or the seconds run out; whether it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds, bool steer = false)
    {
        int frames = (int)MathF.Ceiling(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            if (steer && Player.go.ActiveSelf) Bot.Tick(Player, Dt);
            CollectSpin();
            Frame();
        }
        return done();
    }

    /// <summary>The video on screen watched to the end and closed; the reward pays a moment later.</summary>
    public void WatchVideo()
    {
        var overlay = Assert.IsType<LocalAdOverlay>(LocalAdNetwork.Current.ShowingOverlay);
        Wait(overlay.Remaining + 0.25f);
        Assert.True(overlay.RewardEarned);
        overlay.Close();
        Wait(0.25f);
    }

    public bool RewardedVideoReady() => MyAdManager.Instance.IsRewardADReady();

    /// <summary>How many lucky wheels the match offered and the player collected.</summary>
    public int SpinsCollected { get; private set; }

    // The lucky wheel holds the clock until its prize is taken, as a player would take it.
    private void CollectSpin()
    {
        var spin = SpinWindow.Instance;
        if (spin == null || !spin.hasOpen || spin.btnCollect == null || !spin.btnCollect.GameObject.ActiveInHierarchy) return;
        spin.btnCollect.OnClick.Invoke();
        SpinsCollected++;
    }

    public void Wait(float seconds) => RunUntil(static () => false, seconds);

    public void Frame()
    {
        Game.Clock.AdvanceSeconds(Dt);
        Game.Host.Step(Dt);
    }

    public void Dispose() => Game.Dispose();
}
