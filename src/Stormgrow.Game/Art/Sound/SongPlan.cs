using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Game.Art.Sound;

/// <summary>
/// A looping backing track: one chord per bar over a pad, a bass line, an arpeggio and a drum kit.
/// The length is a whole number of bars, and every note that rings past the end wraps to the start.
/// </summary>
internal sealed class SongPlan
{
    public required float Bpm { get; init; }

    public required int Bars { get; init; }

    /// <summary>Per bar: the bass root (MIDI) and three chord notes.</summary>
    public required (float Root, float[] Chord)[] Progression { get; init; }

    /// <summary>Kick on every beat rather than on 1 and 3, and a busier arpeggio.</summary>
    public bool Driving { get; init; }

    public float Beat => 60f / Bpm;

    public float Seconds => Bars * 4 * Beat;

    public void Compose(SoundSynth s)
    {
        // Pads hold no noise, so a chord note sounds the same every time it comes round: render it once.
        var pads = new Dictionary<float, float[]>();
        for (int bar = 0; bar < Bars; bar++)
        {
            var (root, chord) = Progression[bar % Progression.Length];
            float start = bar * 4 * Beat;
            Pad(s, start, chord, pads);
            Bass(s, start, root);
            Arpeggio(s, start, chord, bar);
            Drums(s, start, bar);
        }
    }

    private void Pad(SoundSynth s, float start, float[] chord, Dictionary<float, float[]> rendered)
    {
        var swell = new Envelope(0.12f, 0.6f, 0.55f, 0.35f);
        foreach (float n in chord)
        {
            if (!rendered.TryGetValue(n, out var samples))
            {
                var voice = new SynthVoice(Waveform.Saw, SoundRecipes.Midi(n) * 0.997f, swell, 0.1f) { LowPassHz = 1400, DetuneCents = 10 };
                samples = SoundSynth.Render(voice, 4 * Beat, s.Random);
                rendered[n] = samples;
            }
            s.Mix(samples, start);
        }
    }

    private void Bass(SoundSynth s, float start, float root)
    {
        float step = Beat / 2;
        for (int i = 0; i < 8; i++)
        {
            // Octave bounce on the off-beats when driving; steady roots otherwise.
            float note = root + (Driving && i % 2 == 1 ? 12 : 0) + (!Driving && i == 7 ? 7 : 0);
            var pluck = new Envelope(0.004f, step * 0.9f, 0.25f, 0.05f);
            s.Play(start + i * step, step * 0.85f, new SynthVoice(Waveform.Square, SoundRecipes.Midi(note), pluck, 0.4f) { Duty = 0.4f, LowPassHz = 520 });
        }
    }

    private void Arpeggio(SoundSynth s, float start, float[] chord, int bar)
    {
        int steps = Driving ? 16 : 8;
        float step = 4 * Beat / steps;
        // The second time through the progression the pattern turns over, so the loop is not two copies.
        int[] order = bar < Progression.Length ? [0, 1, 2, 1] : [2, 1, 0, 2];
        for (int i = 0; i < steps; i++)
        {
            // Every other bar lifts the top of the pattern an octave for some movement.
            float lift = bar % 2 == 1 && i % 4 == 2 ? 12 : 0;
            float note = chord[order[i % order.Length]] + 12 + lift;
            var voice = Driving
                ? new SynthVoice(Waveform.Square, SoundRecipes.Midi(note), Envelope.Pluck(step * 1.6f), 0.09f) { Duty = 0.25f, LowPassHz = 3200 }
                : new SynthVoice(Waveform.Triangle, SoundRecipes.Midi(note), Envelope.Pluck(step * 1.8f), 0.16f);
            s.Play(start + i * step, step * 1.6f, voice);
        }
    }

    private void Drums(SoundSynth s, float start, int bar)
    {
        for (int beat = 0; beat < 4; beat++)
        {
            float at = start + beat * Beat;
            if (Driving || beat % 2 == 0)
            {
                Kick(s, at);
            }
            if (beat % 2 == 1)
            {
                Snare(s, at);
            }
            Hat(s, at, 0.03f, 0.06f);
            Hat(s, at + Beat / 2, Driving ? 0.09f : 0.03f, Driving ? 0.08f : 0.05f);
        }
        if (bar % 4 == 3)
        {
            // A small fill into the next phrase.
            Snare(s, start + 3.75f * Beat, 0.6f);
        }
    }

    private static void Kick(SoundSynth s, float at)
    {
        s.Play(at, 0.28f, new SynthVoice(Waveform.Sine, 150, new Envelope(0.002f, 0.28f, 0, 0.02f), 0.85f) { EndHz = 42 });
        s.Play(at, 0.01f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.01f), 0.12f) { LowPassHz = 3000 });
    }

    private static void Snare(SoundSynth s, float at, float level = 1)
    {
        s.Play(at, 0.16f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.16f), 0.35f * level) { HighPassHz = 1200, LowPassHz = 8000 });
        s.Play(at, 0.08f, new SynthVoice(Waveform.Triangle, 200, Envelope.Pluck(0.08f), 0.3f * level) { EndHz = 160 });
    }

    private static void Hat(SoundSynth s, float at, float decay, float gain) =>
        s.Play(at, decay, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(decay), gain) { HighPassHz = 7000 });
}
