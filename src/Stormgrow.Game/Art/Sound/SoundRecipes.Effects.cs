/*
 * Composes the longer game effects by layering voices on the synth passed in. Play takes a start
 * time, a length in seconds and a voice, so timing comes from those arguments and layers overlap
 * freely. The methods don't call one another; pitched notes go through the shared Midi helper,
 * while sweeps are mostly given directly in hertz.
 */
using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Game.Art.Sound;

public static partial class SoundRecipes
{
    private static void Whoosh(SoundSynth s)
    {
        // Three noise bands swelling one after another read as air rushing past.
        (float At, float Low, float High, float Gain)[] bands = [(0, 600, 150, 0.9f), (0.12f, 1500, 400, 0.6f), (0.25f, 3500, 1200, 0.35f)];
        foreach (var (at, low, high, gain) in bands)
        {
            // low is the low-pass cutoff and so the upper edge of the band: the second entry
            // leaves roughly 400 to 1500 Hz. Starts of 0, 0.12 and 0.25 s against a length of 0.35
            // s keep neighbouring bands overlapping.
            s.Play(at, 0.35f, new SynthVoice(Waveform.Noise, 0, new Envelope(0.25f, 0.1f, 0.7f, 0.3f), gain) { LowPassHz = low, HighPassHz = high });
        }
        s.Play(0.05f, 0.5f, new SynthVoice(Waveform.Sine, 90, new Envelope(0.2f, 0.2f, 0.5f, 0.2f), 0.25f) { EndHz = 60 });
    }

    private static void Explode(SoundSynth s)
    {
        s.Play(0, 0.5f, new SynthVoice(Waveform.Sine, 130, Envelope.Pluck(0.5f), 1f) { EndHz = 32 });
        s.Play(0, 0.6f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.6f), 0.8f) { LowPassHz = 1600 });
        // The deep rumble enters 0.02 s late and outlasts the other two layers, leaving a tail
        // after the blast.
        s.Play(0.02f, 0.9f, new SynthVoice(Waveform.Noise, 0, new Envelope(0.03f, 0.9f, 0, 0.1f), 0.9f) { LowPassHz = 300 });
    }

    private static void Thunder(SoundSynth s)
    {
        // Two short high-passed cracks overlap, the second duller, while the low roll starts
        // beneath them at 0.05 s and carries on to 1.95 s.
        s.Play(0, 0.12f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.12f), 0.9f) { HighPassHz = 1800 });
        s.Play(0.07f, 0.18f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.18f), 0.7f) { HighPassHz = 900 });
        s.Play(0.05f, 1.9f, new SynthVoice(Waveform.Noise, 0, new Envelope(0.06f, 1.9f, 0, 0.2f), 1.4f) { LowPassHz = 220 });
        s.Play(0.05f, 1.3f, new SynthVoice(Waveform.Sine, 58, Envelope.Pluck(1.3f, 0.02f), 0.6f) { EndHz = 34 });
        // A second, farther roll.
        s.Play(0.6f, 1.2f, new SynthVoice(Waveform.Noise, 0, new Envelope(0.2f, 1.2f, 0, 0.2f), 0.8f) { LowPassHz = 160 });
    }

    private static void Freeze(SoundSynth s)
    {
        for (int i = 0; i < 16; i++)
        {
            float at = s.Random.Range(0, 0.6f);
            float note = 84 + s.Random.Range(0, 24);
            // Rounding puts the random pitch on a whole semitone between 84 and 108, so 91.6 plays
            // as 92.
            s.Play(at, 0.45f, new SynthVoice(Waveform.Sine, Midi(MathF.Round(note)), Envelope.Pluck(0.45f), 0.18f) { VibratoDepth = 0.15f, VibratoHz = 9 });
        }
        s.Play(0, 0.7f, new SynthVoice(Waveform.Noise, 0, new Envelope(0.35f, 0.3f, 0.5f, 0.3f), 0.25f) { HighPassHz = 6000 });
        s.Play(0, 0.9f, new SynthVoice(Waveform.Triangle, Midi(96), new Envelope(0.2f, 0.6f, 0.2f, 0.2f), 0.12f) { EndHz = Midi(91) });
    }

    private static void Magnet(SoundSynth s)
    {
        var hum = new Envelope(0.15f, 0.2f, 0.8f, 0.2f);
        // Both layers climb two octaves, 110 to 440 Hz and 220 to 880 Hz; change the end pitches
        // together to keep them an octave apart.
        s.Play(0, 0.75f, new SynthVoice(Waveform.Saw, 110, hum, 0.4f) { EndHz = 440, LowPassHz = 1200, VibratoDepth = 0.3f, VibratoHz = 8 });
        s.Play(0, 0.75f, new SynthVoice(Waveform.Sine, 220, hum, 0.4f) { EndHz = 880 });
    }

    private static void Kill(SoundSynth s)
    {
        s.Play(0, 0.35f, new SynthVoice(Waveform.Sine, 320, Envelope.Pluck(0.4f), 0.9f) { EndHz = 55 });
        s.Play(0, 0.3f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.3f), 0.4f) { LowPassHz = 700 });
        // Three rising notes 0.07 s apart, the first starting before the thud ends at 0.35 s.
        s.Play(0.25f, 0.35f, new SynthVoice(Waveform.Sine, Midi(100), Envelope.Pluck(0.35f), 0.25f));
        s.Play(0.32f, 0.4f, new SynthVoice(Waveform.Sine, Midi(103), Envelope.Pluck(0.4f), 0.25f));
        s.Play(0.39f, 0.4f, new SynthVoice(Waveform.Sine, Midi(108), Envelope.Pluck(0.4f), 0.2f));
    }

    private static void Chest(SoundSynth s)
    {
        s.Play(0, 0.15f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.15f), 0.4f) { LowPassHz = 900 });
        s.Play(0.05f, 0.6f, new SynthVoice(Waveform.Noise, 0, new Envelope(0.3f, 0.4f, 0.3f, 0.3f), 0.25f) { HighPassHz = 4000 });
        float[] notes = [84, 88, 91, 96, 100, 103];
        for (int i = 0; i < notes.Length; i++)
        {
            // The last of the six notes starts at 0.12 + 5 * 0.07 = 0.47 s.
            s.Play(0.12f + i * 0.07f, 0.5f, new SynthVoice(Waveform.Sine, Midi(notes[i]), Envelope.Pluck(0.5f), 0.3f));
            s.Play(0.12f + i * 0.07f, 0.2f, new SynthVoice(Waveform.Triangle, Midi(notes[i] + 12), Envelope.Pluck(0.2f), 0.08f));
        }
    }
}
