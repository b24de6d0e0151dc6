using System.Numerics;
using Stormgrow.Game.Autoplay;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Autoplay;

public sealed class AutoplayBotTests
{
    private const float Dt = 1f / 30f;

    private static (List<string> Presses, Vector3 Position, int Level, int Score) Play(int seed, float seconds)
    {
        using var run = new AutoplayRun(seed, Dt);
        var presses = new List<string>();
        run.Bot.Pressed += presses.Add;
        run.RunUntil(static () => false, seconds);
        var player = PlayerMgr.Instance.playerView!;
        return (presses, player.Tran.Position, LevelMgr.Instance.Level, player.data.Score);
    }

    [Fact]
    public void TheSameSeedPlaysTheSameRun()
    {
        var first = Play(seed: 5, seconds: 150f);
        var second = Play(seed: 5, seconds: 150f);

        Assert.Contains("Consent.Agree", first.Presses);
        Assert.True(first.Level >= 2, "the first level was not won in 150 s");
        Assert.Equal(first.Presses, second.Presses);
        Assert.Equal(first.Position, second.Position);
        Assert.Equal((first.Level, first.Score), (second.Level, second.Score));
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(-0.6f, 0.8f)]
    public void TheStickForADirectionMovesThePlayerAlongIt(float x, float z)
    {
        using var run = new AutoplayRun(seed: 1, Dt);
        var player = PlayerMgr.Instance.playerView!;
        var stick = AutoplayBot.StickFor(new Vector3(x, 0f, z));

        player.Drag(stick.X, 0f, stick.Y);

        Assert.Equal(x, player.moveDir.X, 4);
        Assert.Equal(z, player.moveDir.Z, 4);
    }
}
