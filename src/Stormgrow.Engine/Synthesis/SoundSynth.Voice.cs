using System.Runtime.CompilerServices;

namespace Stormgrow.Engine.Synthesis;

public sealed partial class SoundSynth
{
    /// <summary>Renders one voice on its own (held for the duration, then released) with its filters applied.</summary>
    public static float[] Render(SynthVoice voice, float duration, SynthRandom random)
    {
        var samples = new float[VoiceLength(voice, duration)];
        RenderInto(samples, voice, duration, random);
        return samples;
    }

    /// <summary>Samples a voice lasts: its held duration plus its release.</summary>
    public static int VoiceLength(SynthVoice voice, float duration) =>
        Math.Max(1, (int)((MathF.Max(0, duration) + MathF.Max(0, voice.Envelope.Release)) * SampleRate));

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderInto(Span<float> samples, SynthVoice voice, float duration, SynthRandom random)
    {
        float held = MathF.Max(0, duration);
        int n = samples.Length;
        // The envelope first, then the oscillator multiplies into it: two tight loops beat one branchy one.
        FillEnvelope(samples, voice.Envelope, held, voice.Gain);
        if (voice.Waveform == Waveform.Noise)
        {
            for (int i = 0; i < n; i++)
            {
                samples[i] *= random.NextSigned();
            }
        }
        else
        {
            Oscillate(samples, voice);
        }
        if (voice.LowPassHz > 0)
        {
            LowPass(samples, voice.LowPassHz);
        }
        if (voice.HighPassHz > 0)
        {
            HighPass(samples, voice.HighPassHz);
        }
    }

    /// <summary>Writes the envelope segment by segment; matches <see cref="Envelope.Level"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void FillEnvelope(Span<float> samples, Envelope env, float held, float gain)
    {
        const float Dt = 1f / SampleRate;
        int n = samples.Length;
        int heldEnd = Math.Min(n, (int)MathF.Ceiling(held * SampleRate));
        int attackEnd = Math.Min(heldEnd, (int)MathF.Ceiling(env.Attack * SampleRate));
        int decayEnd = Math.Min(heldEnd, (int)MathF.Ceiling((env.Attack + MathF.Max(0, env.Decay)) * SampleRate));
        int i = 0;
        for (; i < attackEnd; i++)
        {
            samples[i] = env.Level(i * Dt, held) * gain;
        }
        for (; i < decayEnd; i++)
        {
            float k = (i * Dt - env.Attack) * (1 / MathF.Max(env.Decay, 1e-9f));
            float rest = 1 - k;
            samples[i] = (env.Sustain + (1 - env.Sustain) * rest * rest) * gain;
        }
        float sustain = env.Sustain * gain;
        for (; i < heldEnd; i++)
        {
            samples[i] = sustain;
        }
        for (; i < n; i++)
        {
            samples[i] = env.Level(i * Dt, held) * gain;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Oscillate(Span<float> samples, SynthVoice voice)
    {
        int n = samples.Length;
        float startHz = voice.StartHz, endHz = voice.EndHz > 0 ? voice.EndHz : voice.StartHz;
        // Exponential glide: the frequency ratio per sample is constant.
        double glide = startHz > 0 && endHz > 0 ? Math.Pow(endHz / (double)startHz, 1.0 / n) : 1;
        double step = startHz / (double)SampleRate;
        // Vibrato: the LFO turns as a unit vector (one rotation per sample instead of a sine call), and
        // 2^x is taken to second order, which is exact enough for the fraction of a semitone used here.
        float vibratoDepth = voice.VibratoDepth / 12f * 0.6931472f;
        float rotCos = MathF.Cos(2 * MathF.PI * voice.VibratoHz / SampleRate), rotSin = MathF.Sin(2 * MathF.PI * voice.VibratoHz / SampleRate);
        float lfoCos = 1, lfoSin = 0;
        bool chorus = voice.DetuneCents != 0;
        float detune = MathF.Pow(2, voice.DetuneCents / 1200f);
        float mix = chorus ? 0.5f : 1;
        float phase = 0, phase2 = 0.37f, duty = voice.Duty;
        var waveform = voice.Waveform;
        for (int i = 0; i < n; i++)
        {
            float dt = (float)step;
            if (vibratoDepth > 0)
            {
                float x = vibratoDepth * lfoSin;
                dt *= 1 + x + x * x * 0.5f;
                float c = lfoCos * rotCos - lfoSin * rotSin;
                lfoSin = lfoSin * rotCos + lfoCos * rotSin;
                lfoCos = c;
                if ((i & 4095) == 0)
                {
                    // Keep the vector on the unit circle against rounding drift.
                    float len = MathF.Sqrt(lfoCos * lfoCos + lfoSin * lfoSin);
                    lfoCos /= len;
                    lfoSin /= len;
                }
            }
            float value = Wave(waveform, phase, dt, duty);
            phase = Advance(phase, dt);
            if (chorus)
            {
                float dt2 = dt * detune;
                value += Wave(waveform, phase2, dt2, duty);
                phase2 = Advance(phase2, dt2);
            }
            samples[i] *= value * mix;
            step *= glide;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wave(Waveform waveform, float phase, float dt, float duty) => waveform switch
    {
        Waveform.Sine => MathF.Sin(phase * 2 * MathF.PI),
        Waveform.Square => Square(phase, dt, duty),
        Waveform.Saw => Saw(phase, dt),
        _ => 1 - 4 * MathF.Abs(phase - 0.5f),
    };

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Advance(float phase, float dt)
    {
        phase += dt;
        return phase >= 1 ? phase - 1 : phase;
    }

    /// <summary>One-pole low-pass filter in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(Span<float> samples, float cutoffHz)
    {
        float a = OnePoleCoefficient(cutoffHz);
        float y = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
    }

    /// <summary>One-pole high-pass filter in place (the input minus its low-passed self).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(Span<float> samples, float cutoffHz)
    {
        float a = OnePoleCoefficient(cutoffHz);
        float y = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] -= y;
        }
    }

    private static float OnePoleCoefficient(float cutoffHz) =>
        1 - MathF.Exp(-2 * MathF.PI * Math.Clamp(cutoffHz, 1, SampleRate * 0.49f) / SampleRate);

    private static float Saw(float phase, float step) => 2 * phase - 1 - PolyBlep(phase, step);

    private static float Square(float phase, float step, float duty)
    {
        float value = phase < duty ? 1 : -1;
        float shifted = phase - duty;
        if (shifted < 0)
        {
            shifted += 1;
        }
        return value + PolyBlep(phase, step) - PolyBlep(shifted, step);
    }

    /// <summary>Smooths the jump of a saw or square at the wrap so it does not alias harshly.</summary>
    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0)
        {
            return 0;
        }
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
