using Stormgrow.Game.Autoplay;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Revive;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Autoplay;

/// <summary>A newcomer's first match, played by the bot's novice mode from a fresh install.</summary>
public sealed class NoviceFirstLevelTests(ITestOutputHelper output)
{
    private const float Dt = 1f / 30f;
    private const int Seeds = 20;

    // Won when the result lifts the level; lost when the revive offer first comes up: swallowed, or out of time.
    private static (bool Won, string How) Play(int seed)
    {
        using var run = new AutoplayRun(seed, Dt);
        run.Bot.Novice = new NovicePilot();
        run.RunUntil(static () => LevelMgr.Instance.Level >= 2 || WindowMgr.Instance.IsOpen(nameof(ReviveWindow)), 300f);
        var player = PlayerMgr.Instance.playerView!;
        string at = $" at level {player.data.level} after {run.Elapsed:0} s, score {player.data.Score}";
        if (LevelMgr.Instance.Level >= 2) return (true, "won" + at);
        return (false, (player.go.ActiveSelf ? "out of time" : "swallowed") + at);
    }

    [Fact]
    public void A_novice_wins_the_first_level_more_often_than_it_loses()
    {
        int wins = 0;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            var (won, how) = Play(seed);
            if (won) wins++;
            output.WriteLine($"seed {seed}: {how}");
        }
        output.WriteLine($"novice wins {wins} of {Seeds}");
        Assert.True(wins * 2 > Seeds, $"a novice won only {wins} of {Seeds} first matches");
    }
}
