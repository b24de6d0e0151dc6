using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Match;

/// <summary>
/// A booted game with the match clock built and routed the way the play window routes it: pause,
/// extensions and the freeze power-up reach the clock; the screens are recorded.
/// </summary>
public sealed class MatchFixture : IDisposable
{
    public MatchFixture(int level = 2, Action<GameTestHost>? beforeBoot = null)
    {
        Game = new GameTestHost(beforeBoot: g =>
        {
            g.Host.Store.SetInt(SaveKeys.LEVEL, level);
            beforeBoot?.Invoke(g);
        });
        Screens = new FakeMatchScreens(() => Game.Host.Time.FrameCount);
        BattleMgr.Instance.Screens = Screens;
        FreezeButton = new GameObject("FreezeButton").Transform;
        Clock = GameTimeTemplate.Build(new GameObject("PlayWindow").Transform);
        Send.Listen(Messages.SetPause, Clock.SetPause);
        Send.Listen(Messages.AddTime, Clock.AddTime);
        Send.Listen(Messages.UseProp, prop =>
        {
            if (prop != PropType.Freeze) return;
            Clock.SetPause(true);
            Clock.SetFreeze(true, FreezeButton);
        });
        Send.Listen(Messages.UsePropOver, prop =>
        {
            if (prop != PropType.Freeze) return;
            Clock.SetPause(false);
            Clock.SetFreeze(false, null);
        });
    }

    public GameTestHost Game { get; }

    public GameTimeProxy Clock { get; }

    public FakeMatchScreens Screens { get; }

    public Transform FreezeButton { get; }

    public List<(SendType Kind, object[] Args)> Sent { get; } = new();

    public string Shown => Clock.txtTime!.Content;

    /// <summary>What the play window does on opening: the match length, then a reset clock.</summary>
    public void OpenMatch()
    {
        float seconds = LevelMgr.Instance.LevelMode == LevelMode.Coin ? 60f : 180f;
        Clock.SetTotalTime(seconds);
        Clock.StartCountdown();
    }

    public void Record(params SendType[] kinds)
    {
        foreach (var kind in kinds) Send.RegisterMsg(kind, args => Sent.Add((kind, SentArgs.Copy(args))));
    }

    public int Count(SendType kind) => Sent.Count(s => s.Kind == kind);

    public void Dispose() => Game.Dispose();
}
