namespace Stormgrow.Engine.Synthesis;

/// <summary>The oscillator shapes the synthesiser can play.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    Noise,
}
