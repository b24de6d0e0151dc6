/*
 * Checks that rival colours are distinct, strong and unlike the player's skin, and that the funnel
 * really shows them. The first test refills the roster directly, without a match, and reads its
 * colour lists. The second starts a match and compares the rendered material with the colour
 * assigned.
 */
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Core;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Enemies;

public sealed class RivalColourTests
{
    [Theory]
    [InlineData("A_Gold", null)]
    [InlineData("B_Red", "#FF2E2E")]
    [InlineData("C_Blue", "#2F6BFF")]
    [InlineData("D_Purple", "#A040FF")]
    [InlineData("E_White", null)]
    public void Six_rivals_take_distinct_strong_colours_and_none_passes_for_the_players_skin(string skin, string? ruledOut)
    {
        using var host = new EnemyTestHost();
        PlayerMgr.Instance.SkinColor = () => skin;
        var roster = host.Roster;
        // Colours are drawn at random, so the roster is emptied and refilled repeatedly to expose
        // a rare clash.
        for (int round = 0; round < 20; round++)
        {
            roster.ClearEnemy();
            roster.InitEnemy();
            Assert.Equal(EnemyMgr.EnemyCount, roster.usedColors.Distinct().Count());
            if (ruledOut != null) Assert.DoesNotContain(ruledOut, roster.usedColors);
        }
        foreach (string hex in roster.enemyColors)
        {
            var c = ToolMgr.HexToColor(hex);
            float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
            // The weakest channel must stay below 40% of the strongest: #FF2E2E has 255 against 46
            // and passes.
            Assert.True(max - min > 0.6f * max, $"{hex} is pale");
        }
    }

    [Fact]
    public void A_rivals_funnel_wears_its_roster_colour()
    {
        using var host = new EnemyTestHost();
        host.StartMatch();
        Send.Msg(Messages.AddEnemy);
        foreach (var rival in host.Roster.enemyViews)
        {
            var roster = ToolMgr.HexToColor(rival.color);
            // The search includes inactive level variants, so the filter keeps only the funnel on
            // show.
            var outer = rival.tornadoRoot!.GameObject.GetComponentsInChildren<MeshRenderer>(true)
                .Single(r => r.GameObject.Name == "Funnel_Outer" && r.GameObject.ActiveInHierarchy);
            var colour = outer.SharedMaterial!.Color;
            // Differences are summed over three channels, leaving room for slight shading.
            float distance = MathF.Abs(colour.R - roster.R) + MathF.Abs(colour.G - roster.G) + MathF.Abs(colour.B - roster.B);
            Assert.True(distance < 0.5f, $"{rival.name}: funnel {colour} against roster {rival.color}");
        }
    }
}
