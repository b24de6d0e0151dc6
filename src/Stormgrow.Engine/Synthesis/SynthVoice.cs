namespace Stormgrow.Engine.Synthesis;

/// <summary>
/// One sound event: an oscillator with a pitch that glides exponentially from StartHz to EndHz over the
/// note (0 keeps it steady), an envelope, a gain and optional one-pole filters (0 Hz turns one off).
/// </summary>
public sealed record SynthVoice(Waveform Waveform, float StartHz, Envelope Envelope, float Gain = 0.5f)
{
    public float EndHz { get; init; }

    public float LowPassHz { get; init; }

    public float HighPassHz { get; init; }

    /// <summary>Square duty cycle, 0..1.</summary>
    public float Duty { get; init; } = 0.5f;

    /// <summary>Vibrato depth in semitones and its rate in Hz.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoHz { get; init; } = 5;

    /// <summary>A second oscillator this many cents above the first, mixed in equally, for a fuller chorus.</summary>
    public float DetuneCents { get; init; }
}
