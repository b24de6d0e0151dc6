using Stormgrow.Game.Core;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.Progression;
using Stormgrow.Game.World;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Tornado;

/// <summary>
/// A whole match as the game plays it: the shipped (generated) level file is placed by the item
/// manager at match start, and a bot steers the player's tornado like a thumb on the joystick.
/// </summary>
public sealed class GrowthPlaythroughTests(ITestOutputHelper output) : TornadoTestHost(beforePlayer: UseShippedLevels)
{
    private static void UseShippedLevels(TornadoTestHost host)
    {
        host.Host.Resources.ContentRoot = Path.Combine(AppContext.BaseDirectory, "content");
        ItemTemplates.RegisterAll(host.Host.Resources);
        ItemMgr.Instance.Init();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(30)]
    public void A_bot_steering_to_the_nearest_edible_piece_grows_from_level_one_to_four_within_a_match(int gameLevel)
    {
        GameRandom.Instance.Seed(Host, gameLevel);
        LevelMgr.Instance.Level = gameLevel;
        StartMatch();
        int placed = ItemMgr.Instance.itemList.Count;
        Assert.True(placed > 100, "the level file was not placed");
        Assert.True(Player.data.targetScore > 0);
        var bot = new PlayerBot();
        var reached = new List<(int Level, float Time)>();
        int level = Player.data.level;
        const float dt = 1f / 60f;
        for (int frame = 0; frame < 180 * 60 && Player.data.level < 4; frame++)
        {
            bot.Tick(Player, dt);
            Step();
            if (Player.data.level == level) continue;
            level = Player.data.level;
            reached.Add((level, frame * dt));
        }
        foreach (var (l, t) in reached) output.WriteLine($"level {l} at {t:0.0} s");
        output.WriteLine($"game level {gameLevel}: {placed} objects placed, {placed - ItemMgr.Instance.itemList.Count} eaten, score {Player.data.Score} of {Player.data.targetScore}");
        Assert.Equal([2, 3, 4], reached.Select(r => r.Level));
        Assert.True(!Errors.Any(), string.Join("\n", Errors));
        // Everything it gained also scored.
        Assert.True(Player.data.Score >= RequiredExp.Take(3).Sum());
    }
}
