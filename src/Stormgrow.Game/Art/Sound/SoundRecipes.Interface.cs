/*
 * Composes the short interface and pickup sounds, most of them a pitched voice with a brief noise
 * or overtone layer on its attack. Direction of pitch sets them apart: Click and Spin fall, while
 * ButtonPress, Pop and Yelp rise. Variants of a voice are made with record copies, which keep
 * every setting not named in the with expression.
 */
using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Game.Art.Sound;

public static partial class SoundRecipes
{
    private static void Click(SoundSynth s)
    {
        s.Play(0, 0.03f, new SynthVoice(Waveform.Sine, 1900, Envelope.Pluck(0.03f), 0.7f) { EndHz = 900 });
        s.Play(0, 0.01f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.008f), 0.25f) { HighPassHz = 3000 });
    }

    private static void ButtonPress(SoundSynth s)
    {
        s.Play(0, 0.09f, new SynthVoice(Waveform.Sine, 520, Envelope.Pluck(0.09f), 0.7f) { EndHz = 820 });
        // Enters 0.012 s late and ends at 0.072 s, inside the 0.09 s of the main tone.
        s.Play(0.012f, 0.06f, new SynthVoice(Waveform.Triangle, 1240, Envelope.Pluck(0.06f), 0.3f));
    }

    private static void Countdown(SoundSynth s)
    {
        s.Play(0, 0.07f, new SynthVoice(Waveform.Sine, 1200, Envelope.Pluck(0.07f), 0.7f));
        // An octave above the main tone and only 0.02 s long, so it sharpens the attack without
        // being heard as a second note.
        s.Play(0, 0.02f, new SynthVoice(Waveform.Square, 2400, Envelope.Pluck(0.02f), 0.15f) { LowPassHz = 5000 });
    }

    private static void Spin(SoundSynth s)
    {
        s.Play(0, 0.025f, new SynthVoice(Waveform.Triangle, 2200, Envelope.Pluck(0.025f), 0.6f) { EndHz = 1800 });
        s.Play(0, 0.008f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.008f), 0.3f) { HighPassHz = 4000 });
    }

    private static void Error(SoundSynth s)
    {
        for (int i = 0; i < 2; i++)
        {
            var buzz = new SynthVoice(Waveform.Square, 150, new Envelope(0.005f, 0.05f, 0.7f, 0.03f), 0.5f) { LowPassHz = 1800 };
            // Buzzes of 0.1 s start 0.14 s apart, which leaves a 0.04 s gap between them.
            s.Play(i * 0.14f, 0.1f, buzz);
            // Being 3 Hz off the square wave, this copy drifts against it and roughens the buzz.
            s.Play(i * 0.14f, 0.1f, buzz with { StartHz = 153, Waveform = Waveform.Saw, Gain = 0.3f });
        }
    }

    private static void Pop(SoundSynth s)
    {
        s.Play(0, 0.09f, new SynthVoice(Waveform.Sine, 280, Envelope.Pluck(0.09f, 0.003f), 0.8f) { EndHz = 950 });
        s.Play(0, 0.015f, new SynthVoice(Waveform.Noise, 0, Envelope.Pluck(0.012f), 0.2f) { LowPassHz = 4000 });
    }

    // Two quick rising yips, a small dog's cry.
    private static void Yelp(SoundSynth s)
    {
        var yip = new SynthVoice(Waveform.Triangle, 620, Envelope.Pluck(0.11f, 0.004f), 0.7f) { EndHz = 1150, LowPassHz = 5000 };
        s.Play(0, 0.11f, yip);
        // The longer yip needs its own envelope, since the copy would otherwise keep the 0.11 s
        // one.
        s.Play(0.16f, 0.14f, yip with { StartHz = 700, EndHz = 1300, Envelope = Envelope.Pluck(0.14f, 0.004f) });
    }

    private static void Coin(SoundSynth s)
    {
        var chime = new SynthVoice(Waveform.Square, Midi(83), Envelope.Pluck(0.12f), 0.35f) { Duty = 0.25f, LowPassHz = 6000 };
        s.Play(0, 0.07f, chime with { Envelope = new Envelope(0.002f, 0.05f, 0.6f, 0.02f) });
        // Starts just as the first note's 0.07 s runs out and sits five semitones higher, 83 to
        // 88; the sine below doubles it an octave up at 100.
        s.Play(0.07f, 0.38f, chime with { StartHz = Midi(88), Envelope = Envelope.Pluck(0.38f) });
        s.Play(0.07f, 0.38f, new SynthVoice(Waveform.Sine, Midi(100), Envelope.Pluck(0.25f), 0.15f));
    }
}
