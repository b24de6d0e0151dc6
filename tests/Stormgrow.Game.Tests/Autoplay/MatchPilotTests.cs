using System.Numerics;
using Stormgrow.Game.Autoplay;
using Stormgrow.Game.Tests.Enemies;

namespace Stormgrow.Game.Tests.Autoplay;

public sealed class MatchPilotTests
{
    // A rival a few units east of the player: bigger ones are fled (west), smaller ones chased (east),
    // one of the same level is left alone; one far off counts for nothing.
    [Theory]
    [InlineData(4, 4f, -1f, PilotIntent.Flee)]
    [InlineData(2, 4f, 1f, PilotIntent.Chase)]
    [InlineData(3, 4f, 0f, PilotIntent.Idle)]
    [InlineData(5, 40f, 0f, PilotIntent.Idle)]
    public void ARivalCloseByIsFledWhenBiggerAndChasedWhenSmaller(int rivalLevel, float distance, float expectedX, PilotIntent intent)
    {
        using var host = new EnemyTestHost(level: 1);
        host.StartMatch();
        host.Player.SetLevel(3);
        host.Player.Tran.Position = Vector3.Zero;
        var rival = host.AddRival(new Vector3(distance, 0f, 0f), rivalLevel);
        rival.movement.StopMovement();
        var pilot = new MatchPilot();

        var direction = pilot.Decide(host.Player, 1f / 60f);

        Assert.Equal(intent, pilot.Intent);
        if (expectedX != 0f) Assert.Equal(expectedX, direction.X, 3);
    }

    [Fact]
    public void AnInvinciblePlayerDoesNotFlee()
    {
        using var host = new EnemyTestHost(level: 1);
        host.StartMatch();
        host.Player.Tran.Position = Vector3.Zero;
        host.Player.invincible = true;
        host.AddRival(new Vector3(3f, 0f, 0f), 5).movement.StopMovement();

        Assert.Null(MatchPilot.NearestThreat(host.Player));
    }
}
