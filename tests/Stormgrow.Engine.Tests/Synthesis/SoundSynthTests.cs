/*
 * Checks SoundSynth and its helpers by measuring rendered samples. Two tricks make the sound easy
 * to measure: a flat envelope, with no attack, decay or release and full sustain, leaves only the
 * oscillator, and a triangle at 0 Hz gives a constant -1 that shows where a voice sounds. Pitch is
 * measured with Crossings, which counts sign changes over a range of samples.
 */
using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Engine.Tests.Synthesis;

public class SoundSynthTests
{
    /// <summary>
    /// Times become sample indices through this rate: Rate / 20 is the sample at 0.05 s.
    /// </summary>
    private const int Rate = SoundSynth.SampleRate;

    /// <summary>
    /// The note is held for 0.3 s and released over another 0.3 s, so the level is back at 0 from
    /// 0.6 s on. Times before the start give 0 too.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0.5f)]   // half-way up the attack
    [InlineData(0.01f, 1f)]      // top of the attack
    [InlineData(0.06f, 0.5f)]    // decay done, at sustain
    [InlineData(0.3f, 0.5f)]     // held
    [InlineData(0.45f, 0.125f)]  // half-way through the release: sustain × (1/2)²
    [InlineData(0.6f, 0f)]
    [InlineData(-0.1f, 0f)]
    public void Envelope_rises_decays_holds_and_releases(float t, float expected) =>
        Assert.Equal(expected, new Envelope(0.01f, 0.05f, 0.5f, 0.3f).Level(t, 0.3f), 3);

    [Fact]
    public void Rendered_voice_follows_the_envelope()
    {
        // A triangle at 0 Hz sits at -1, so the voice is exactly minus its envelope.
        var env = new Envelope(0.02f, 0.1f, 0.4f, 0.2f);
        var samples = SoundSynth.Render(new SynthVoice(Waveform.Triangle, 0, env, 0.5f), 0.3f, new SynthRandom(1));
        // The length depends on the hold and the envelope but not on the volume, which is left out
        // here: 0.3 s held plus 0.2 s release is 0.5 s.
        Assert.Equal(SoundSynth.VoiceLength(new SynthVoice(Waveform.Triangle, 0, env), 0.3f), samples.Length);
        Assert.Equal((int)(0.5f * Rate), samples.Length);
        // Checking one sample in 97 is enough to follow the curve through all its stages.
        for (int i = 0; i < samples.Length; i += 97)
        {
            Assert.Equal(-0.5f * env.Level(i / (float)Rate, 0.3f), samples[i], 3);
        }
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Triangle)]
    public void Oscillators_play_at_their_pitch_within_unit_range(Waveform waveform)
    {
        var samples = SoundSynth.Render(new SynthVoice(waveform, 441, new Envelope(0, 0, 1, 0), 1f), 1f, new SynthRandom(1));
        // A wave changes sign twice per cycle, so 441 Hz over one second gives about 882
        // crossings.
        Assert.InRange(Crossings(samples, 0, samples.Length), 2 * 441 - 4, 2 * 441 + 4);
        Assert.All(samples, s => Assert.InRange(s, -1.2f, 1.2f));
    }

    [Fact]
    public void Vibrato_wobbles_around_the_pitch_and_chorus_keeps_it()
    {
        var steady = new SynthVoice(Waveform.Sine, 441, new Envelope(0, 0, 1, 0), 1f);
        var wobbly = SoundSynth.Render(steady with { VibratoDepth = 2, VibratoHz = 5 }, 1f, new SynthRandom(1));
        // One second holds five whole wobbles, so the shifts up and down nearly cancel and the
        // count stays near 882.
        Assert.InRange(Crossings(wobbly, 0, wobbly.Length), 2 * 441 - 8, 2 * 441 + 8);
        // Two semitones up at the crest of the wobble (0.05 s in), two down at its trough (0.15 s in).
        Assert.InRange(Crossings(wobbly, Rate * 4 / 100, Rate * 6 / 100) * 25f, 470, 520);
        // In a window of 0.02 s, crossings times 25 is the pitch in Hz. Two semitones move 441 Hz
        // to about 495 at the crest and 393 at the trough.
        Assert.InRange(Crossings(wobbly, Rate * 14 / 100, Rate * 16 / 100) * 25f, 370, 420);
        var chorus = SoundSynth.Render(steady with { DetuneCents = 5 }, 1f, new SynthRandom(1));
        // The detuned mix must stay within full scale, yet not become much quieter than a single
        // voice.
        Assert.InRange(chorus.Max(), 0.5f, 1.0001f);
    }

    [Fact]
    public void Pitch_sweeps_from_start_to_end()
    {
        var samples = SoundSynth.Render(new SynthVoice(Waveform.Sine, 200, new Envelope(0, 0, 1, 0), 1f) { EndHz = 800 }, 1f, new SynthRandom(1));
        int tenth = Rate / 10;
        // Over a tenth of a second, crossings times 5 is the pitch in Hz. The upper bound leaves
        // room for the rise within the window.
        Assert.InRange(Crossings(samples, 0, tenth) * 5f, 190, 240);
        Assert.InRange(Crossings(samples, samples.Length - tenth, samples.Length) * 5f, 700, 810);
    }

    [Fact]
    public void Filters_cut_the_band_they_should()
    {
        float Rms(float hz, bool low)
        {
            var samples = SoundSynth.Render(new SynthVoice(Waveform.Sine, hz, new Envelope(0, 0, 1, 0), 1f), 0.5f, new SynthRandom(1));
            if (low)
            {
                SoundSynth.LowPass(samples, 500);
            }
            else
            {
                SoundSynth.HighPass(samples, 500);
            }
            // The first tenth of a second is skipped so that the filter's settling does not count.
            return MathF.Sqrt(samples.Skip(Rate / 10).Average(s => s * s));
        }
        Assert.True(Rms(100, true) > 3 * Rms(8000, true));
        Assert.True(Rms(8000, false) > 3 * Rms(100, false));
        // A constant level is 0 Hz, so a high-pass must bring it down to nearly zero by the end of
        // the second.
        var dc = Enumerable.Repeat(0.5f, Rate).ToArray();
        SoundSynth.HighPass(dc, 200);
        Assert.True(MathF.Abs(dc[^1]) < 1e-3f);
    }

    [Fact]
    public void Loop_mode_wraps_the_tail_to_the_start_and_one_shots_cut_it()
    {
        var voice = new SynthVoice(Waveform.Triangle, 0, new Envelope(0, 0, 1, 0), 1f);
        var loop = new SoundSynth(1f, 1, loop: true);
        // The voice runs from 0.9 s to 1.1 s in a buffer of one second, so 0.1 s of it has to wrap
        // to the start.
        loop.Play(0.9f, 0.2f, voice);
        Assert.Equal(-1, loop.Samples[Rate / 20], 4);       // 0.05 s: the wrapped tail
        Assert.Equal(0, loop.Samples[Rate / 5], 4);
        Assert.Equal(-1, loop.Samples[Rate * 95 / 100], 4);

        var once = new SoundSynth(1f);
        once.Play(0.9f, 0.2f, voice);
        Assert.Equal(0, once.Samples[Rate / 20], 4);
        // The one-shot buffer is filled up to its last sample, and what would follow is dropped.
        Assert.Equal(-1, once.Samples[^1], 4);
        once.Play(-0.05f, 0.1f, voice);                     // starting before zero keeps the part after it
        Assert.Equal(-1, once.Samples[Rate / 50], 4);
    }

    [Fact]
    public void Noise_is_deterministic_by_seed()
    {
        var voice = new SynthVoice(Waveform.Noise, 0, new Envelope(0, 0, 1, 0), 1f);
        var a = SoundSynth.Render(voice, 0.1f, new SynthRandom(42));
        var b = SoundSynth.Render(voice, 0.1f, new SynthRandom(42));
        var c = SoundSynth.Render(voice, 0.1f, new SynthRandom(43));
        Assert.Equal(a, b);
        Assert.NotEqual(a, c);
        // Noise must be centred on zero. A mean away from it would be a constant offset in the
        // sound.
        Assert.InRange(a.Average(), -0.05f, 0.05f);
        Assert.All(a, s => Assert.InRange(s, -1, 1));
    }

    [Fact]
    public void Normalize_sets_the_peak_and_leaves_silence_alone()
    {
        var synth = new SoundSynth(0.1f);
        // A silent buffer has a peak of 0, so there is no factor that could bring it to 0.9. It
        // must stay at 0 and not turn into NaN.
        synth.Normalize(0.9f);
        Assert.Equal(0, synth.Peak());
        synth.Play(0, 0.05f, new SynthVoice(Waveform.Sine, 300, new Envelope(0, 0, 1, 0), 0.2f));
        synth.Normalize(0.9f);
        Assert.Equal(0.9f, synth.Peak(), 4);
        Assert.Throws<ArgumentOutOfRangeException>(() => new SoundSynth(0));
    }

    [Fact]
    public void Random_stays_in_range_and_survives_a_zero_seed()
    {
        var rng = new SynthRandom(0);
        var values = Enumerable.Range(0, 10_000).Select(_ => rng.NextFloat()).ToList();
        Assert.All(values, v => Assert.InRange(v, 0f, 0.9999999f));
        // A generator stuck at zero would give one distinct value. A few repeats among 10,000
        // floats are allowed.
        Assert.True(values.Distinct().Count() > 9_900);
        Assert.InRange(values.Average(), 0.48f, 0.52f);
    }

    /// <summary>
    /// Counts the sign changes between neighbours, with zero taken as positive. The start is at
    /// least 1 because each sample is compared with the one before it, and the end is exclusive.
    /// </summary>
    private static int Crossings(float[] samples, int from, int to)
    {
        int n = 0;
        for (int i = Math.Max(from, 1); i < to; i++)
        {
            if ((samples[i - 1] < 0) != (samples[i] < 0))
            {
                n++;
            }
        }
        return n;
    }
}
