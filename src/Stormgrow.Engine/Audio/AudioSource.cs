using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Audio;

/// <summary>
/// Plays one clip (and any number of one-shots) for its object. Playback position advances with the
/// host's unscaled clock, so pausing the game's time scale does not pause sound.
/// </summary>
public sealed partial class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;
    private AudioSystem? system;
    private int startedFrame = -1;

    internal enum PlayState
    {
        Stopped,
        Playing,
        Paused,
    }

    /// <summary>Unique within the host once awake (0 before); lets the backend key its voices.</summary>
    public int Id { get; private set; }

    /// <summary>Changing the clip of a playing source stops it.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value)) return;
            if (State != PlayState.Stopped) Stop();
            clip = value;
        }
    }

    public float Volume
    {
        get => volume;
        set => SetSetting(ref volume, Clamp01(value));
    }

    /// <summary>Playback speed 0..3 (1 is normal); also how fast <see cref="Time"/> advances.</summary>
    public float Pitch
    {
        get => pitch;
        set => SetSetting(ref pitch, float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f));
    }

    public bool Loop
    {
        get => loop;
        set => SetSetting(ref loop, value);
    }

    public bool Mute
    {
        get => mute;
        set => SetSetting(ref mute, value);
    }

    /// <summary>Starts the clip whenever the source becomes active and enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public bool IsPlaying => State == PlayState.Playing;

    public bool IsPaused => State == PlayState.Paused;

    /// <summary>Playback position in seconds into the clip.</summary>
    public float Time { get; private set; }

    internal PlayState State { get; private set; }

    /// <summary>The volume heard from this source before the master volume: 0 when muted.</summary>
    public float EffectiveVolume => mute ? 0f : volume;

    internal static float Clamp01(float value) => float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    internal AudioRequest MakeRequest(AudioRequestKind kind, AudioClip? requestClip, float volumeScale = 1f) =>
        new(kind, this, requestClip, EffectiveVolume * volumeScale, pitch, loop, Time);

    private void SetSetting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        if (State != PlayState.Stopped) system?.Enqueue(MakeRequest(AudioRequestKind.Settings, clip));
    }
}
