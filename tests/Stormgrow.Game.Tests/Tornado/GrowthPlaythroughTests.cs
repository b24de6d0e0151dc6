using Stormgrow.Game.Core;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.World;
using Xunit.Abstractions;

namespace Stormgrow.Game.Tests.Tornado;

public sealed class GrowthPlaythroughTests(ITestOutputHelper output) : TornadoTestHost
{
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(23)]
    [InlineData(42)]
    public void A_bot_steering_to_the_nearest_edible_piece_grows_from_level_one_to_four_within_a_match(int seed)
    {
        ToolMgr.Seed(seed);
        Host.Tweens.Random = new Random(seed);
        ItemTemplates.RegisterAll(Host.Resources);
        ItemMgr.Instance.InitMsg();
        StartMatch();
        GeneratedCity.Place(GeneratedCity.Build(seed, halfSize: 60f, spacing: 4.5f, GeneratedCity.DefaultMix));
        int placed = ItemMgr.Instance.itemList.Count;
        var bot = new PlayerBot();
        var reached = new List<(int Level, float Time)>();
        int level = Player.data.level;
        const float dt = 1f / 60f;
        int frame = 0;
        for (; frame < 180 * 60 && Player.data.level < 4; frame++)
        {
            bot.Tick(Player, dt);
            Step();
            if (Player.data.level == level) continue;
            level = Player.data.level;
            reached.Add((level, frame * dt));
        }
        foreach (var (l, t) in reached) output.WriteLine($"level {l} at {t:0.0} s");
        output.WriteLine($"{placed} objects placed, {placed - ItemMgr.Instance.itemList.Count} eaten, score {Player.data.Score}");
        Assert.Equal(4, Player.data.level);
        Assert.Equal([2, 3, 4], reached.Select(r => r.Level));
        Assert.Empty(Errors);
        // Everything it gained also scored.
        Assert.True(Player.data.Score >= TornadoTestHost.RequiredExp.Take(3).Sum());
    }
}
