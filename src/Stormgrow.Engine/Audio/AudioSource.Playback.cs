namespace Stormgrow.Engine.Audio;

// Play, stop, pause and the clock that moves the playback position.
public sealed partial class AudioSource
{
    /// <summary>Plays the clip from the start. Ignored without a clip or while inactive or disabled.</summary>
    public void Play()
    {
        if (clip == null || system == null || !IsActiveAndEnabled) return;
        State = PlayState.Playing;
        Time = 0f;
        startedFrame = GameObject.Host.Time.FrameCount;
        system.Enqueue(MakeRequest(AudioRequestKind.Play, clip));
    }

    /// <summary>Stops the clip and the one-shots; the position goes back to 0.</summary>
    public void Stop()
    {
        if (State == PlayState.Stopped) return;
        State = PlayState.Stopped;
        Time = 0f;
        system?.Enqueue(MakeRequest(AudioRequestKind.Stop, clip));
    }

    public void Pause()
    {
        if (State != PlayState.Playing) return;
        State = PlayState.Paused;
        system?.Enqueue(MakeRequest(AudioRequestKind.Pause, clip));
    }

    public void UnPause()
    {
        if (State != PlayState.Paused) return;
        State = PlayState.Playing;
        system?.Enqueue(MakeRequest(AudioRequestKind.UnPause, clip));
    }

    /// <summary>Plays a clip once at this source's volume times <paramref name="volumeScale"/>, over what it plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || system == null || !IsActiveAndEnabled) return;
        system.Enqueue(MakeRequest(AudioRequestKind.OneShot, oneShot, Math.Max(0f, float.IsNaN(volumeScale) ? 0f : volumeScale)));
    }

    protected override void Awake()
    {
        system = GameObject.Host.Audio;
        Id = system.Register(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        system?.Unregister(this);
        system = null;
    }

    protected override void Update()
    {
        if (State != PlayState.Playing || clip == null) return;
        var clock = GameObject.Host.Time;
        // The frame that started the clip does not count towards its position.
        if (startedFrame == clock.FrameCount) return;
        float length = clip.Length;
        Time += clock.UnscaledDeltaTime * pitch;
        if (Time < length) return;
        if (loop && length > 0f)
        {
            Time %= length;
            return;
        }
        // A clip that ran out stops by itself on the device too, so nothing is requested.
        State = PlayState.Stopped;
        Time = 0f;
    }
}
