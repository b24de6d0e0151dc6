using QuarnGames.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.Tests.Match;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

/// <summary>
/// A booted game in the middle of a match: the stored level, hearts and balances chosen, the match
/// clock built and routed the way the play window routes it, the play window open (a stand-in), and
/// the tips, sounds and bus messages recorded. The wall clock moves with the frames, so the local
/// ad network loads and plays its videos.
/// </summary>
public sealed class EndMatchFixture : IDisposable
{
    public const float Dt = 1f / 64f;

    // The painted sprites the windows switch between, so a test can tell them apart.
    public EndMatchFixture(int level = 5, int gold = 0, int diamonds = 0, int hearts = 5, int savedHearts = 0,
        Action<GameTestHost>? beforeBoot = null)
    {
        Game = new GameTestHost(beforeBoot: g =>
        {
            var store = g.Host.Store;
            store.SetInt(SaveKeys.LEVEL, level);
            store.SetInt(SaveKeys.Gold, gold);
            store.SetInt(SaveKeys.Diamond, diamonds);
            store.SetInt(SaveKeys.HeartNum, hearts);
            store.SetInt(SaveKeys.SaveHeartNum, savedHearts);
            store.SetFloat(SaveKeys.RecoverTime, LevelMgr.HEARTRECOVERYTIME);
            g.RegisterWindow<PlayGameWindow>(PlayGameWindow.CreateTemplate());
            beforeBoot?.Invoke(g);
        });
        Screens = new FakeMatchScreens(() => Game.Host.Time.FrameCount);
        BattleMgr.Instance.Screens = Screens;
        Clock = GameTimeTemplate.Build(new GameObject("PlayWindow").Transform);
        Clock.SetTotalTime(180f);
        Clock.StartCountdown();
        Send.Listen(Messages.SetPause, Clock.SetPause);
        Send.Listen(Messages.AddTime, Clock.AddTime);
        WindowMgr.Instance.WindowOpened += name =>
        {
            if (name == nameof(QuarnMsgTipWindow)) Tips.Add(QuarnMsgTipWindow.Instance!.txtTitle!.Content);
        };
        GameSound.Player = (name, _) => Sounds.Add(name);
        // The match has replaced the menu.
        WindowMgr.Instance.CloseWindow<MainWindow>();
        WindowMgr.Instance.CloseWindow<TopDataWindow>();
        WindowMgr.Instance.OpenWindow<PlayGameWindow>();
    }

    public GameTestHost Game { get; }

    public GameTimeProxy Clock { get; }

    public FakeMatchScreens Screens { get; }

    public List<string> Tips { get; } = new();

    public List<string> Sounds { get; } = new();

    public List<(SendType Kind, object[] Args)> Sent { get; } = new();

    public LevelMgr Levels => LevelMgr.Instance;

    public CurrencyMgr Currency => CurrencyMgr.Instance;

    /// <summary>Records every message of these kinds from now on.</summary>
    public void Record(params SendType[] kinds)
    {
        foreach (var kind in kinds) Send.RegisterMsg(kind, args => Sent.Add((kind, SentArgs.Copy(args))));
    }

    public IEnumerable<SendType> SentKinds => Sent.Select(s => s.Kind);

    public int Count(SendType kind) => Sent.Count(s => s.Kind == kind);

    public bool IsOpen(string window) => WindowMgr.Instance.IsOpen(window);

    public bool IsOpen<T>() where T : BaseWindow => Game.IsOpen<T>();

    /// <summary>Steps frames until the seconds have passed; the wall clock moves along.</summary>
    public void Wait(float seconds)
    {
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++) Frame();
    }

    public static void Click(Button? button)
    {
        Assert.NotNull(button);
        button.OnClick.Invoke();
    }

    /// <summary>Steps until the local network has a rewarded video loaded.</summary>
    public void WaitForRewardedAd()
    {
        for (float t = 0f; t < 30f; t += Dt)
        {
            if (MyAdManager.Instance.IsRewardADReady()) return;
            Frame();
        }
        Assert.Fail("no rewarded video loaded within 30 s");
    }

    /// <summary>The video on screen, watched to the end and closed; the reward pays a moment later.</summary>
    public void WatchVideo()
    {
        var overlay = Showing();
        Wait(overlay.Remaining + 0.25f);
        Assert.True(overlay.RewardEarned);
        overlay.Close();
        Wait(0.25f);
    }

    /// <summary>The video on screen, closed before it earned anything.</summary>
    public void CloseVideoEarly()
    {
        var overlay = Showing();
        Wait(1f);
        overlay.Close();
        Wait(1f);
        Assert.False(overlay.RewardEarned);
    }

    private static LocalAdOverlay Showing() => Assert.IsType<LocalAdOverlay>(LocalAdNetwork.Current.ShowingOverlay);

    private void Frame()
    {
        Game.Clock.AdvanceSeconds(Dt);
        Game.Host.Step(Dt);
    }

    public void Dispose() => Game.Dispose();
}
