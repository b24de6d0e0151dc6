namespace Stormgrow.Engine.Synthesis;

/// <summary>A small seeded generator (xorshift32) so painted and synthesised assets come out the same every run.</summary>
public sealed class SynthRandom
{
    private uint state;

    public SynthRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        uint x = state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        state = x;
        return x;
    }

    /// <summary>A float in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) * (1f / 16777216f);

    public float Range(float min, float max) => min + (max - min) * NextFloat();

    /// <summary>White noise in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2 - 1;
}
