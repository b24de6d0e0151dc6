/*
 * Composes short musical cues by scheduling synthesizer voices at fixed start times. Render hands
 * the chosen method a fresh SoundSynth, then fades the edges and normalizes the peak, so the gains
 * here only set the balance between voices. Start times and durations have to fit the length that
 * BuildRecipes gives the sound, such as 1.2 s for LevelUp.
 */
using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Game.Art.Sound;

public static partial class SoundRecipes
{
    private static void Arpeggio(SoundSynth s, float[] notes, float step, float decay, float gain)
    {
        for (int i = 0; i < notes.Length; i++)
        {
            var lead = new SynthVoice(Waveform.Square, Midi(notes[i]), Envelope.Pluck(decay), gain) { Duty = 0.25f, LowPassHz = 5000 };
            s.Play(i * step, decay, lead);
            // Twelve semitones down halves the frequency, so each note is doubled an octave lower.
            s.Play(i * step, decay, new SynthVoice(Waveform.Triangle, Midi(notes[i] - 12), Envelope.Pluck(decay), gain * 0.8f));
        }
    }

    private static void LevelUp(SoundSynth s)
    {
        Arpeggio(s, [72, 76, 79, 84, 88], 0.075f, 0.3f, 0.3f);
        var chord = new Envelope(0.01f, 0.3f, 0.5f, 0.35f);
        foreach (float n in new float[] { 84, 88, 91 })
        {
            // The chord enters at 0.38 s, while the fifth arpeggio note, started at 4 * 0.075 =
            // 0.3 s, is still sounding.
            s.Play(0.38f, 0.4f, new SynthVoice(Waveform.Saw, Midi(n), chord, 0.12f) { LowPassHz = 3500, VibratoDepth = 0.1f, VibratoHz = 6 });
        }
    }

    private static void Win(SoundSynth s)
    {
        // Ta-ta-ta-taaa: three pickups and a held major chord.
        float[] pickups = [67, 67, 67];
        for (int i = 0; i < pickups.Length; i++)
        {
            // The i * 2.5f term makes the equal table entries climb: 67, 69.5, 72, which lands on
            // the root of the held chord.
            s.Play(i * 0.13f, 0.09f, new SynthVoice(Waveform.Saw, Midi(pickups[i] + i * 2.5f), new Envelope(0.005f, 0.06f, 0.6f, 0.04f), 0.3f) { LowPassHz = 3000 });
        }
        var held = new Envelope(0.02f, 0.4f, 0.6f, 0.45f);
        foreach (float n in new float[] { 72, 76, 79, 84 })
        {
            s.Play(0.4f, 0.95f, new SynthVoice(Waveform.Saw, Midi(n), held, 0.16f) { LowPassHz = 3200, VibratoDepth = 0.12f, VibratoHz = 5.5f });
            // The 1.003 factor detunes the square by about 5 cents, so it beats slowly against the
            // saw on the same note.
            s.Play(0.4f, 0.95f, new SynthVoice(Waveform.Square, Midi(n) * 1.003f, held, 0.07f) { LowPassHz = 2400 });
        }
        s.Play(0.4f, 0.9f, new SynthVoice(Waveform.Triangle, Midi(48), held, 0.4f));
        s.Play(0.4f, 0.02f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.5f), 0.2f) { HighPassHz = 5000 });
    }

    private static void Lose(SoundSynth s)
    {
        float[] notes = [67, 66, 65];
        for (int i = 0; i < notes.Length; i++)
        {
            s.Play(i * 0.3f, 0.24f, new SynthVoice(Waveform.Square, Midi(notes[i]), new Envelope(0.01f, 0.1f, 0.7f, 0.05f), 0.3f) { LowPassHz = 1800 });
        }
        s.Play(0.9f, 0.55f, new SynthVoice(Waveform.Square, Midi(64), new Envelope(0.01f, 0.2f, 0.7f, 0.12f), 0.3f)
        { EndHz = Midi(60), LowPassHz = 1600, VibratoDepth = 0.4f, VibratoHz = 6 });
        // Both voices glide down four semitones, which keeps the bass two octaves below the lead.
        s.Play(0.9f, 0.55f, new SynthVoice(Waveform.Triangle, Midi(40), new Envelope(0.01f, 0.3f, 0.6f, 0.12f), 0.4f) { EndHz = Midi(36) });
    }

    private static void Revive(SoundSynth s)
    {
        s.Play(0, 0.7f, new SynthVoice(Waveform.Triangle, 220, new Envelope(0.3f, 0.2f, 0.8f, 0.2f), 0.5f) { EndHz = 880, VibratoDepth = 0.2f, VibratoHz = 7 });
        s.Play(0, 0.7f, new SynthVoice(Waveform.Noise, 0, new Envelope(0.5f, 0.2f, 0.4f, 0.2f), 0.12f) { HighPassHz = 5000 });
        float[] sparkle = [84, 88, 91, 96];
        for (int i = 0; i < sparkle.Length; i++)
        {
            // The first sparkle overlaps the end of the 0.7 s sweep; the last runs from 0.83 to
            // 1.28 s, just inside the 1.3 s recipe.
            s.Play(0.65f + i * 0.06f, 0.45f, new SynthVoice(Waveform.Sine, Midi(sparkle[i]), Envelope.Pluck(0.45f), 0.3f));
        }
    }
}
