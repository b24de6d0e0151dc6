/*
 * Pins how the random streams follow from one seed: each is a Random started from the seed XORed
 * with its own constant, so the same seed replays the same numbers. The tests seed the shared
 * GameRandom instance and compare its streams with Randoms built by hand. The Tweens stream is
 * held by the engine host, not by GameRandom, which is why Seed is given the host.
 */
using Stormgrow.Engine;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class GameRandomTests : IDisposable
{
    /// <summary>
    /// Not readonly: one test disposes this host and puts a new one in its place, and Dispose then
    /// ends the current one.
    /// </summary>
    private EngineHost host = new();

    public void Dispose() => host.Dispose();

    // Seeded runs (the --seed option, the playthrough tests) depend on these mixes staying put.
    public static TheoryData<string, int> Streams => new()
    {
        { nameof(GameRandom.Draws), 0 },
        { nameof(GameRandom.Floats), 0x5f3759df },
        { nameof(GameRandom.Rivals), 0x2545f491 },
        { nameof(GameRandom.Gifts), 0x1b873593 },
        { "Tweens", 0 },
    };

    private static readonly string[] StreamNames =
        [nameof(GameRandom.Draws), nameof(GameRandom.Floats), nameof(GameRandom.Rivals), nameof(GameRandom.Gifts), "Tweens"];

    private Random Stream(string name) => name switch
    {
        nameof(GameRandom.Draws) => GameRandom.Instance.Draws,
        nameof(GameRandom.Floats) => GameRandom.Instance.Floats,
        nameof(GameRandom.Rivals) => GameRandom.Instance.Rivals,
        nameof(GameRandom.Gifts) => GameRandom.Instance.Gifts,
        _ => host.Tweens.Random,
    };

    [Theory]
    [MemberData(nameof(Streams))]
    public void EachStreamStartsFromTheSeedMixedWithItsOwnConstant(string stream, int mix)
    {
        GameRandom.Instance.Seed(host, 42);
        // Another stream's draws leave this one where it was.
        foreach (string other in StreamNames)
            if (other != stream) Stream(other).Next();

        // A mix of 0 leaves the seed alone, so Draws and Tweens both start from 42 ^ 0 = 42 but
        // must advance separately.
        var expected = new Random(42 ^ mix);
        var random = Stream(stream);
        for (int i = 0; i < 5; i++) Assert.Equal(expected.Next(), random.Next());
    }

    [Fact]
    public void ToolMgrDrawsFromItsStreams()
    {
        GameRandom.Instance.Seed(host, 9);
        var draws = new Random(9);
        var floats = new Random(9 ^ 0x5f3759df);

        Assert.Equal(draws.Next(0, 1000), ToolMgr.Instance.Range(0, 1000));
        Assert.Equal(2f + (float)floats.NextDouble() * 3f, ToolMgr.GetRandomFloat(2f, 5f));
    }

    [Fact]
    public void ANewHostBringsFreshStreams()
    {
        GameRandom.Instance.Seed(host, 1);
        var seeded = GameRandom.Instance.Draws;
        host.Dispose();
        host = new EngineHost();

        // Asked first, because reading Instance on the next line creates a new one.
        Assert.False(GameRandom.HasInstance);
        Assert.NotSame(seeded, GameRandom.Instance.Draws);
    }
}
