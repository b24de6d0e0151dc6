namespace Stormgrow.Engine.Synthesis;

/// <summary>A finished sound: mono float samples in -1..1 at a sample rate; a loop plays seamlessly end to start.</summary>
public sealed record SynthesizedSound(string Name, float[] Samples, int SampleRate, bool Loops)
{
    public float Seconds => Samples.Length / (float)SampleRate;
}
