/*
 * Plays one long bot session through a Ledger, which steps each frame and gathers faults instead
 * of stopping at the first. The loop ends at the target level or the time limit. The results are
 * written to the test output before the assertions, so a failing run still shows how far it came.
 */
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.UI;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Autoplay;

/// <summary>
/// The bot plays a fresh install from the consent dialog to level 21, the coin level 20 included,
/// through the real boot, menus and windows, with the stores checked after every frame and match.
/// </summary>
public sealed class AutoplayCampaignTests(ITestOutputHelper output)
{
    private const float Dt = 1f / 30f;
    private const int TargetLevel = 21;
    private const float GameSecondsLimit = 3f * 3600f;

    [Fact]
    public void TheBotPlaysAFreshInstallToLevel21WithTheStoresConsistentAfterEveryMatch()
    {
        using var run = new AutoplayRun(seed: 21, Dt);
        var ledger = new Ledger(run);
        var goldMinePlays = new List<int>();
        run.Bot.Pressed += p =>
        {
            // Notes the level at the moment of the press. A replayed level is added again, hence
            // the Distinct below.
            if (p == nameof(GoldMineWindow) + ".Play") goldMinePlays.Add(LevelMgr.Instance.Level);
        };

        // The limit is in game time: three hours at 30 frames a second are about 324,000 frames.
        int frames = (int)(GameSecondsLimit / Dt);
        for (int i = 0; i < frames && LevelMgr.Instance.Level < TargetLevel; i++) ledger.Frame();
        // The ledger checks a match when the next one starts, so the last match needs this closing
        // call.
        ledger.Close();

        output.WriteLine($"level {LevelMgr.Instance.Level} after {run.Elapsed:F0} s of game time; {ledger.Matches} matches, {ledger.Wins} won; " +
            $"levels played: {string.Join(" ", ledger.LevelsPlayed)}; gold {CurrencyMgr.Instance.Gold}, hearts {LevelMgr.Instance.HeartNum}");
        foreach (string fault in ledger.Faults.Take(40)) output.WriteLine(fault);
        foreach (string error in run.Game.Errors.Distinct()) output.WriteLine("error: " + error);
        Assert.Empty(ledger.Faults);
        Assert.Equal(TargetLevel, LevelMgr.Instance.Level);
        Assert.Equal(TargetLevel - 1, ledger.Wins);
        Assert.Equal([20], goldMinePlays.Distinct());
        // Repeats after a loss are dropped, but the order of first starts remains, so levels 1 to
        // 20 must come in sequence with none skipped.
        Assert.Equal(Enumerable.Range(1, TargetLevel - 1), ledger.LevelsPlayed.Distinct());
        Assert.Equal(0, run.Bot.StuckCount);
        Assert.Empty(run.Game.Errors);
        Assert.DoesNotContain(run.Game.Warnings, w => w.StartsWith("Autoplay", StringComparison.Ordinal));
        Assert.DoesNotContain(nameof(Stormgrow.Game.Screens.Revive.ReviveWindow), WindowMgr.Instance.openList);
    }
}
