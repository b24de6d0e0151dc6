using System.Runtime.CompilerServices;

namespace Stormgrow.Engine.Synthesis;

/// <summary>
/// Renders voices into a mono buffer at 44 100 Hz. In loop mode a voice that runs past the end wraps to
/// the start, so the buffer repeats without a seam.
/// </summary>
public sealed partial class SoundSynth
{
    public const int SampleRate = 44100;

    private readonly float[] buffer;
    private float[] scratch = [];

    public SoundSynth(float seconds, uint seed = 1, bool loop = false)
    {
        if (!(seconds > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "A sound needs a positive length.");
        }
        buffer = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];
        Random = new SynthRandom(seed);
        Loop = loop;
    }

    public bool Loop { get; }

    public int Length => buffer.Length;

    public SynthRandom Random { get; }

    public ReadOnlySpan<float> Samples => buffer;

    /// <summary>Plays a voice starting at a time (seconds), held for a duration, plus its release.</summary>
    public void Play(float at, float duration, SynthVoice voice)
    {
        int length = VoiceLength(voice, duration);
        if (scratch.Length < length)
        {
            scratch = new float[Math.Max(length, scratch.Length * 2)];
        }
        var rendered = scratch.AsSpan(0, length);
        RenderInto(rendered, voice, duration, Random);
        Mix(rendered, at);
    }

    /// <summary>Adds ready samples into the buffer from a time (seconds) on, wrapping in loop mode.</summary>
    public void Mix(ReadOnlySpan<float> samples, float at)
    {
        int start = (int)MathF.Round(at * SampleRate);
        if (Loop)
        {
            // Wrap the start into the buffer, then lay the samples down in runs that wrap at the end.
            start %= buffer.Length;
            if (start < 0)
            {
                start += buffer.Length;
            }
            while (!samples.IsEmpty)
            {
                int run = Math.Min(samples.Length, buffer.Length - start);
                Add(samples[..run], buffer.AsSpan(start, run));
                samples = samples[run..];
                start = 0;
            }
            return;
        }
        if (start < 0)
        {
            samples = samples[Math.Min(-start, samples.Length)..];
            start = 0;
        }
        if (start < buffer.Length)
        {
            int run = Math.Min(samples.Length, buffer.Length - start);
            Add(samples[..run], buffer.AsSpan(start, run));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Add(ReadOnlySpan<float> source, Span<float> target)
    {
        for (int i = 0; i < source.Length; i++)
        {
            target[i] += source[i];
        }
    }

    public float Peak()
    {
        float peak = 0;
        foreach (float s in buffer)
        {
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        return peak;
    }

    /// <summary>Scales the whole buffer so its loudest sample sits at the given level.</summary>
    public void Normalize(float peak)
    {
        float current = Peak();
        if (current <= 0)
        {
            return;
        }
        float k = peak / current;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= k;
        }
    }

    /// <summary>Short fades at both ends so a one-shot starts and stops on silence.</summary>
    public void FadeEdges(float seconds = 0.004f)
    {
        int n = Math.Min(buffer.Length / 2, (int)(seconds * SampleRate));
        for (int i = 0; i < n; i++)
        {
            float k = i / (float)n;
            buffer[i] *= k;
            buffer[^(i + 1)] *= k;
        }
    }

    public SynthesizedSound ToSound(string name) => new(name, (float[])buffer.Clone(), SampleRate, Loop);
}
