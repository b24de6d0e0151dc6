/*
 * Checks that every tuned level has a trigger tall enough for its radius.
 */
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

public sealed class TornadoTuningTests
{
    [Fact]
    public void Every_level_sweeps_the_ground_with_the_full_trigger_width()
    {
        var sheet = new PlayerDataEdit();
        TornadoTuning.Fill(sheet);
        foreach (var row in sheet.playerDatas)
        {
            float radius = row.Radius * PlayerView.triggerRadiusMul;
            // A radius of 3 needs a height of at least 10, since 2 - 5 = -3.
            Assert.True(2f - row.TriggerHeight / 2f <= -radius, "level " + row.Level);
        }
    }
}
