/*
 * Plays a match from the menu, kills a number of rivals and leaves by winning or by quitting, then
 * compares the lifetime count in PlayerMgr, the store and the top bar. EnemyMgr counts the kills
 * of the running match separately, and a win adds them to the lifetime count.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Screens.Around;

/// <summary>The lifetime kill count on the top bar takes the kills of a won match, and only of a won one.</summary>
public sealed class LifetimeKillTests : IDisposable
{
    private const int Banked = 3;

    /// <summary>
    /// The count is stored before the boot, so that the game starts with 3 kills already banked.
    /// </summary>
    private readonly MenuRun run = new(beforeBoot: static g => g.Host.Store.SetInt(SaveKeys.KillCount, Banked));

    public void Dispose() => run.Dispose();

    private static void KillRivals(int count)
    {
        // The first rival is looked up again for each kill, as the roster can change after one.
        for (int i = 0; i < count; i++) Send.Msg(Messages.KillEnemy, EnemyMgr.Instance.enemyViews[0].data);
    }

    [Theory]
    [InlineData(true, 2, Banked + 2)]
    [InlineData(true, 0, Banked)]
    [InlineData(false, 2, Banked)]
    public void TheTopBarShowsTheKillsOfWonMatchesOnly(bool won, int kills, int expected)
    {
        Assert.Equal(Banked.ToString(), TopDataWindow.Instance!.txtKill!.Content);
        run.StartMatchFromMenu();
        run.Steer();
        KillRivals(kills);
        Assert.Equal(kills, EnemyMgr.Instance.KillEnemyCount);

        if (won)
        {
            run.WinMatch();
            run.ContinueToMenu();
        }
        else
        {
            // Quitting drops the match's kills: with 2 kills the count stays 3, where a win gives
            // 5.
            MenuRun.Click(MenuRun.Pause().btnQuit);
            run.WaitUntil(() => run.IsOpen<TopDataWindow>() && run.IsOpen<MainWindow>(), 3f, "no menu after quitting");
        }
        run.Wait(1f);

        Assert.Equal(expected, PlayerMgr.Instance.KillCount);
        Assert.Equal(expected, run.Game.Host.Store.GetInt(SaveKeys.KillCount, -1));
        Assert.Equal(expected.ToString(), TopDataWindow.Instance.txtKill.Content);
    }
}
