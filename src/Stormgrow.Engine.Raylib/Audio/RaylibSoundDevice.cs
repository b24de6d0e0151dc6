using Raylib_cs;
using Stormgrow.Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Audio;

/// <summary>
/// raylib's audio device: each clip's samples become one sound, and every voice is an alias of it
/// (own position and volume, shared samples).
/// </summary>
internal sealed class RaylibSoundDevice : ISoundDevice
{
    private readonly Dictionary<AudioClip, Sound> sounds = new();
    private bool disposed;

    private RaylibSoundDevice()
    {
    }

    /// <summary>Opens the default device; null when there is none.</summary>
    public static RaylibSoundDevice? Open()
    {
        // raylib's own lines about a missing device would only repeat the one warning the caller
        // gives; the window's level (warnings and worse) is back right after the attempt.
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // A failed start has cleaned up after itself; closing again would only add another warning.
        return RL.IsAudioDeviceReady() ? new RaylibSoundDevice() : null;
    }

    public ISoundVoice CreateVoice(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = Upload(clip);
            sounds.Add(clip, sound);
        }
        return new Voice(RL.LoadSoundAlias(sound));
    }

    public void SetMasterVolume(float volume) => RL.SetMasterVolume(Math.Clamp(volume, 0f, 1f));

    private static unsafe Sound Upload(AudioClip clip)
    {
        fixed (float* data = clip.Samples)
        {
            var wave = new Wave
            {
                // raylib-cs names the frame count field SampleCount.
                SampleCount = (uint)clip.FrameCount,
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 32,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            // raylib copies the samples into its own buffer here.
            return RL.LoadSoundFromWave(wave);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var s in sounds.Values) RL.UnloadSound(s);
        sounds.Clear();
        RL.CloseAudioDevice();
    }

    private sealed class Voice(Sound alias) : ISoundVoice
    {
        private bool disposed;

        public bool IsPlaying => !disposed && RL.IsSoundPlaying(alias);

        public void Play() => RL.PlaySound(alias);

        public void Stop() => RL.StopSound(alias);

        public void Pause() => RL.PauseSound(alias);

        public void Resume() => RL.ResumeSound(alias);

        public void SetVolume(float volume) => RL.SetSoundVolume(alias, Math.Clamp(volume, 0f, 1f));

        public void SetPitch(float pitch) => RL.SetSoundPitch(alias, Math.Max(0.01f, pitch));

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            RL.StopSound(alias);
            RL.UnloadSoundAlias(alias);
        }
    }
}
