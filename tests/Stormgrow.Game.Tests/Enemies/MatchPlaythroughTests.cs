/*
 * Plays a three-minute match on shipped levels with a bot as the player, and checks the roster
 * after every frame. Listeners on the bus are set up before the start so that they can tell kills
 * by rivals from kills by the player. The frame loop drives the bot or revives the player, steps
 * the host, then checks the roster and gathers totals. The closing assertions demand that the
 * rivals really died, ate, grew and swallowed each other, so a match in which nothing happens
 * fails too.
 */
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Tests.Tornado;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Enemies;

public sealed class MatchPlaythroughTests(ITestOutputHelper output)
{
    // Shipped levels of three sizes; rivals meet in sight in most seeds, and in each of these.
    public static TheoryData<int, int> Seeds => new() { { 5, 1 }, { 12, 5 }, { 30, 3 } };

    [Theory]
    [MemberData(nameof(Seeds))]
    public void Through_a_whole_match_the_roster_keeps_six_rivals_with_unique_names_and_colours_while_they_eat_fight_and_are_replaced(int gameLevel, int seed)
    {
        using var host = new EnemyTestHost(gameLevel, shippedLevels: true, seed);
        // The camera of a later level, backed off, so that rivals come into sight now and then.
        host.Camera.Transform.LocalPosition = new Vector3(0f, 100f, -100f);
        CameraMgr.Instance.defaultPos = host.Camera.Transform.LocalPosition;
        host.Record(SendType.KillEnemy);
        // A kill is followed by its fly text over the killer: the player, or a rival.
        bool afterKill = false;
        int rivalKills = 0;
        Send.Listen(Messages.KillEnemy, _ => afterKill = true);
        // The kill report arms the flag and the next fly text settles it. A text one unit above
        // the player means the player killed; anywhere else it was a rival. Clearing the flag
        // keeps texts without a kill out of the count.
        Send.Listen(Messages.FlyText, (_, at, _) =>
        {
            if (afterKill && Vector3.Distance(at, host.Player.Tran.Position + Vector3.UnitY) > 1e-3f) rivalKills++;
            afterKill = false;
        });
        host.StartMatch();
        int placed = ItemMgr.Instance.itemList.Count;
        var roster = host.Roster;
        Send.Msg(Messages.AddEnemy);
        foreach (var view in roster.enemyViews)
        {
            var p = view.Tran.Position;
            Assert.InRange(p.X, -EnemyMgr.SpawnHalf, EnemyMgr.SpawnHalf);
            Assert.InRange(p.Z, -EnemyMgr.SpawnHalf, EnemyMgr.SpawnHalf);
            // First spawns keep clear of the player's start: (30, 0, 10) is about 31.6 away and
            // would fail, (30, 0, 20) is about 36.1 and passes.
            Assert.True(new Vector2(p.X, p.Z).Length() > 35f, $"first spawn at {p}");
        }

        var bot = new PlayerBot();
        // A negative value means no revival is pending, which cannot clash with a real time
        // because the clock starts at 0.
        float reviveAt = -1f;
        int deaths = 0, rivalEats = 0, topLevel = 1;
        const float dt = 1f / 60f;
        var rivalItemLevels = new Dictionary<EnemyView, int>();
        for (int frame = 0; frame < 180 * 60; frame++)
        {
            float t = frame * dt;
            // The first frame with the player inactive counts the death and sets the revival two
            // seconds ahead; later frames only wait, so each death counts once.
            if (host.Player.go.ActiveSelf) bot.Tick(host.Player, dt);
            else if (reviveAt < 0f)
            {
                deaths++;
                reviveAt = t + 2f;
            }
            else if (t >= reviveAt)
            {
                reviveAt = -1f;
                Send.Msg(Messages.RevivePlayer);
            }
            host.Step();

            // Checked after each step, so a dead rival must be replaced within the same frame.
            // Names and colours are compared in order with the views, since the lists run parallel
            // by index.
            Assert.Equal(EnemyMgr.EnemyCount, roster.enemyViews.Count);
            Assert.Equal(EnemyMgr.EnemyCount, roster.usedNames.Distinct().Count());
            Assert.Equal(EnemyMgr.EnemyCount, roster.usedColors.Distinct().Count());
            Assert.Equal(roster.enemyViews.Select(v => v.name), roster.usedNames);
            Assert.Equal(roster.enemyViews.Select(v => v.color), roster.usedColors);
            foreach (var view in roster.enemyViews)
            {
                Assert.True(view.go.ActiveSelf && view.collider!.Enabled, $"{view.name} is live but not in play");
                Assert.InRange(view.data.level, 1, TornadoData.MAX_LEVEL);
                topLevel = Math.Max(topLevel, view.data.level);
                int held = view.itemRoot!.ChildCount;
                // A rise in held objects counts as one pickup however many arrived, and an arrival
                // masked by a departure in the same frame is missed, so the total is a lower
                // bound.
                if (held > rivalItemLevels.GetValueOrDefault(view)) rivalEats++;
                rivalItemLevels[view] = held;
            }
        }

        int kills = host.SentOf(SendType.KillEnemy).Count();
        output.WriteLine($"{placed} objects placed, {placed - ItemMgr.Instance.itemList.Count} gone; player level {host.Player.data.level}, died {deaths} times");
        output.WriteLine($"{roster.KillEnemyCount} rival deaths ({kills} kill reports, {rivalKills} by rivals), rivals picked up objects {rivalEats} times, top rival level {topLevel}");
        output.WriteLine("live: " + string.Join(", ", roster.enemyViews.Select(v => $"{v.name} {v.color} Lv{v.data.level} {v.strength}")));
        Assert.True(roster.KillEnemyCount > 0, "no rival died");
        // The roster may count fewer deaths than were reported, but not more.
        Assert.InRange(roster.KillEnemyCount, 1, kills);
        Assert.True(rivalEats > 0, "no rival ate anything");
        Assert.True(topLevel >= 3, "the rivals did not grow");
        Assert.True(rivalKills > 0, "no rival swallowed another");
        // The revive offer belongs to the play screens, which this headless match does not install.
        Assert.DoesNotContain(host.Errors, e => !e.EndsWith("no match screens installed", StringComparison.Ordinal));
    }
}
