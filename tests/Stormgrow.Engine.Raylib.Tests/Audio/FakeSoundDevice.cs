/*
 * Replaces real sound output with plain state, so that tests can drive the player without audio
 * hardware. CreateVoice hands out a FakeVoice and remembers it; the player then acts on it through
 * ISoundVoice while the test reads the same object.
 */
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Raylib.Audio;

namespace Stormgrow.Engine.Raylib.Tests.Audio;

/// <summary>A sound device that records what it was told; a voice "finishes" when the test says so.</summary>
internal sealed class FakeSoundDevice : ISoundDevice
{
    /// <summary>
    /// Disposed voices stay in the list, in order of creation.
    /// </summary>
    public List<FakeVoice> Voices { get; } = new();

    public float MasterVolume { get; private set; } = 1f;

    public ISoundVoice CreateVoice(AudioClip clip)
    {
        var v = new FakeVoice(clip);
        Voices.Add(v);
        return v;
    }

    public void SetMasterVolume(float volume) => MasterVolume = volume;

    public void Dispose() => Voices.ForEach(v => v.Dispose());

    internal sealed class FakeVoice(AudioClip clip) : ISoundVoice
    {
        public AudioClip Clip { get; } = clip;

        public int Plays { get; private set; }

        public bool IsPlaying { get; set; }

        public bool Paused { get; private set; }

        public bool Disposed { get; private set; }

        public float Volume { get; private set; }

        public float Pitch { get; private set; }

        public void Play()
        {
            // Counts restarts too, which is how tests notice a loop starting over.
            Plays++;
            IsPlaying = true;
        }

        public void Stop() => IsPlaying = false;

        public void Pause()
        {
            Paused = true;
            // Leaves a paused voice looking finished unless Paused is checked as well.
            IsPlaying = false;
        }

        public void Resume()
        {
            Paused = false;
            // Plays is left alone, since resuming is not a restart.
            IsPlaying = true;
        }

        public void SetVolume(float volume) => Volume = volume;

        public void SetPitch(float pitch) => Pitch = pitch;

        public void Dispose() => Disposed = true;
    }
}
