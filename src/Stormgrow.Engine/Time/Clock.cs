namespace Stormgrow.Engine.Time;

/// <summary>Frame clocks of one host. The host advances it once per frame.</summary>
public sealed class Clock
{
    public const float MaxDeltaTime = 0.1f;
    public const float DefaultFixedDeltaTime = 1f / 60f;

    private float scale = 1f;

    /// <summary>Scaled frame time, the raw delta clamped to <see cref="MaxDeltaTime"/> first.</summary>
    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public float Time { get; private set; }

    public float UnscaledTime { get; private set; }

    public int FrameCount { get; private set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Realtime since the host started, in seconds (advanced with the unscaled delta).</summary>
    public double RealtimeSinceStartup { get; private set; }

    public float TimeScale
    {
        get => scale;
        // NaN would poison every clock; an infinite scale every timer.
        set => scale = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>True between the start and the end of a frame step.</summary>
    internal bool InFrame { get; private set; }

    internal void Advance(float rawDelta)
    {
        InFrame = true;
        if (rawDelta < 0f || float.IsNaN(rawDelta)) rawDelta = 0f;
        UnscaledDeltaTime = rawDelta;
        DeltaTime = Math.Min(rawDelta, MaxDeltaTime) * scale;
        Time += DeltaTime;
        UnscaledTime += rawDelta;
        RealtimeSinceStartup += rawDelta;
    }

    internal void EndFrame()
    {
        FrameCount++;
        InFrame = false;
    }
}
