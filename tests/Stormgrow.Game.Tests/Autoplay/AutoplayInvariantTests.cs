using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Sdk;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Autoplay;

/// <summary>
/// The bot plays a fresh install (consent form first) from a chosen level while the rules of play
/// are checked on every frame (<see cref="PlayInvariants"/>): the first level, the Magnet and Bigger
/// levels, the seventh level (Compass, rival tips from a grown tornado) and a Gold Mine level. In
/// two runs (before the freeze unlocks) the clock is made to run out half a minute in, so the bot
/// buys time with a video.
/// </summary>
public sealed class AutoplayInvariantTests(ITestOutputHelper output)
{
    private const float Dt = 1f / 30f;
    private const float Seconds = 150f;

    [Theory]
    [InlineData(31, 1, false)]
    [InlineData(32, 4, false)]
    [InlineData(33, 5, false)]
    [InlineData(34, 7, false)]
    [InlineData(35, 12, false)]
    [InlineData(36, 20, false)]
    [InlineData(37, 6, true)]
    [InlineData(39, 5, true)]
    public void EveryFrameOfPlayKeepsTheRules(int seed, int level, bool timeRunsOut)
    {
        using var run = new AutoplayRun(seed, Dt, level);
        var rules = new PlayInvariants(run, seed);
        int frames = (int)(Seconds / Dt);
        bool hurried = false;
        for (int i = 0; i < frames; i++)
        {
            if (timeRunsOut && !hurried && run.Elapsed > 30f && MyAdManager.Instance.IsRewardADReady()
                && PlayGameWindow.Instance?.gameTimeProxy is { IsRunning: true } clock)
            {
                clock.currentTime = 0.05f;
                hurried = true;
            }
            rules.Frame();
        }

        output.WriteLine($"seed {seed} from level {level}: now level {LevelMgr.Instance.Level}, tornado up to level {rules.TopTornadoLevel}, " +
            $"props used [{string.Join(", ", rules.PropsUsed)}], {rules.CoveredFrames} frames under an overlay");
        foreach (string fault in rules.Faults) output.WriteLine(fault);
        Assert.Empty(rules.Faults);
        Assert.True(rules.CoveredFrames > (timeRunsOut ? 100 : 0), "the consent form (or the time video) never covered the screen");
        if (level is 4 or 5) Assert.Contains(PropType.Magnet, rules.PropsUsed);
        if (level is 5 or 7 or 12) Assert.Contains(PropType.Bigger, rules.PropsUsed);
        Assert.Empty(run.Game.Errors);
    }
}
