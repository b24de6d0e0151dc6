namespace Stormgrow.Engine.Synthesis;

/// <summary>
/// Attack, decay, sustain level and release, in seconds. The note is held for its duration (attack and
/// decay run inside it), then the release fades from wherever the level was.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: instant-ish attack, then it dies away over the decay.</summary>
    public static Envelope Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0, 0.01f);

    public float Level(float t, float held)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < held)
        {
            return Gate(t);
        }
        if (Release <= 0)
        {
            return 0;
        }
        float r = 1 - (t - held) / Release;
        return r <= 0 ? 0 : Gate(held) * r * r;
    }

    private float Gate(float t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        t -= Attack;
        if (Decay <= 0 || t >= Decay)
        {
            return Sustain;
        }
        float k = t / Decay;
        // Curved decay sounds more natural than a straight line.
        return Sustain + (1 - Sustain) * (1 - k) * (1 - k);
    }
}
