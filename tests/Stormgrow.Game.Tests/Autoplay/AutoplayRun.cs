using Stormgrow.Game.Autoplay;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Autoplay;

/// <summary>
/// A fresh install booted with the autoplay switch on: the consent dialog, level 1 (or the given one) and an otherwise empty save.
/// Every frame moves the wall clock with it, so ads load and hearts recover as they would.
/// </summary>
public sealed class AutoplayRun : IDisposable
{
    public AutoplayRun(int seed, float dt, int level = 1)
    {
        Dt = dt;
        Game = new GameTestHost(consentAnswered: false, level: level, beforeBoot: g =>
        {
            GameRandom.Instance.Seed(g.Host, seed);
            GameOptions.Autoplay = true;
        });
        Bot = Assert.IsType<AutoplayBot>(AutoplayBot.Current);
    }

    public float Dt { get; }

    public GameTestHost Game { get; }

    public AutoplayBot Bot { get; }

    /// <summary>Seconds of game frames stepped so far.</summary>
    public float Elapsed { get; private set; }

    public void Frame()
    {
        Game.Clock.AdvanceSeconds(Dt);
        Game.Host.Step(Dt);
        Elapsed += Dt;
    }

    /// <summary>Frames until the condition holds or the seconds run out; whether it held.</summary>
    public bool RunUntil(Func<bool> done, float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            Frame();
        }
        return done();
    }

    public void Dispose() => Game.Dispose();
}
