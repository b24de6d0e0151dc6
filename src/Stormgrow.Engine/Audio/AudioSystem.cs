namespace Stormgrow.Engine.Audio;

/// <summary>
/// Audio sources of one host and the requests they made. The engine keeps the playback state
/// (what plays, where it is); the backend drains the requests once per frame and makes them heard.
/// Without a device (<see cref="IsDeviceAvailable"/> false) nothing is queued and the game plays silently.
/// </summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> sources = new();
    private readonly List<AudioRequest> queue = new();
    private float masterVolume = 1f;
    private bool muted;
    private bool deviceAvailable;
    private int nextId = 1;

    internal AudioSystem(EngineHost host) => _ = host;

    /// <summary>Sources that are awake and not destroyed.</summary>
    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Global volume 0..1 applied on top of every source.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            float clamped = AudioSource.Clamp01(value);
            if (clamped == masterVolume) return;
            masterVolume = clamped;
            EnqueueMaster();
        }
    }

    /// <summary>Silences everything (the --mute option) while sources keep their own volumes.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            if (muted == value) return;
            muted = value;
            EnqueueMaster();
        }
    }

    /// <summary>What the backend should apply globally: 0 when muted, else the master volume.</summary>
    public float EffectiveMasterVolume => muted ? 0f : masterVolume;

    /// <summary>
    /// Set by the backend. When a device appears, what already plays is requested again (at its
    /// current position) so the backend starts in step with the game.
    /// </summary>
    public bool IsDeviceAvailable
    {
        get => deviceAvailable;
        set
        {
            if (deviceAvailable == value) return;
            deviceAvailable = value;
            queue.Clear();
            if (!value) return;
            EnqueueMaster();
            foreach (var source in sources)
            {
                if (source.State == AudioSource.PlayState.Stopped) continue;
                Enqueue(source.MakeRequest(AudioRequestKind.Play, source.Clip));
                if (source.State == AudioSource.PlayState.Paused) Enqueue(source.MakeRequest(AudioRequestKind.Pause, source.Clip));
            }
        }
    }

    /// <summary>Requests waiting for the backend.</summary>
    public int PendingRequests => queue.Count;

    /// <summary>Moves the waiting requests, oldest first, into <paramref name="into"/> (which is not cleared).</summary>
    public void DrainRequests(List<AudioRequest> into)
    {
        into.AddRange(queue);
        queue.Clear();
    }

    internal int Register(AudioSource source)
    {
        sources.Add(source);
        return nextId++;
    }

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal void Enqueue(AudioRequest request)
    {
        if (!deviceAvailable) return;
        // Several setting changes in a row (a volume fade) need only the last one.
        if (request.Kind == AudioRequestKind.Settings && queue.Count > 0)
        {
            var last = queue[^1];
            if (last.Kind == AudioRequestKind.Settings && ReferenceEquals(last.Source, request.Source))
            {
                queue[^1] = request;
                return;
            }
        }
        queue.Add(request);
    }

    private void EnqueueMaster() =>
        Enqueue(new AudioRequest(AudioRequestKind.MasterVolume, null, null, EffectiveMasterVolume, 1f, false, 0f));
}
