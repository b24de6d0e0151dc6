using Stormgrow.Engine;

namespace Stormgrow.Game.Core;

/// <summary>
/// The game's random numbers: one stream per consumer, so how often one draws never moves another's
/// sequence. Unseeded, each stream starts from the platform's time-based seed; <see cref="Seed"/>
/// starts each from the run's seed mixed with the stream's own constant, and the host's tweens
/// (shakes) from the seed itself, so a seeded run repeats exactly. A new host brings fresh
/// unseeded streams.
/// </summary>
public sealed class GameRandom : Singleton<GameRandom>
{
    // The mixes make the streams' seeds; changing one changes every seeded run.
    private const int FloatsMix = 0x5f3759df;
    private const int RivalsMix = 0x2545f491;
    private const int GiftsMix = 0x1b873593;

    /// <summary>For <see cref="ToolMgr.Range"/> and <see cref="ToolMgr.ShuffleList{T}"/>.</summary>
    public Random Draws { get; private set; } = new();

    /// <summary>For <see cref="ToolMgr.GetRandomFloat"/>.</summary>
    public Random Floats { get; private set; } = new();

    /// <summary>The rivals' spawn points; a test may put a source of its own here.</summary>
    public Random Rivals { get; set; } = new();

    /// <summary>The chest gifts and their amounts; a test may put a source of its own here.</summary>
    public Random Gifts { get; set; } = new();

    /// <summary>Seeds every stream and the host's tweens; call it after the host is made.</summary>
    public void Seed(EngineHost host, int seed)
    {
        Draws = new Random(seed);
        Floats = new Random(seed ^ FloatsMix);
        Rivals = new Random(seed ^ RivalsMix);
        Gifts = new Random(seed ^ GiftsMix);
        host.Tweens.Random = new Random(seed);
    }
}
