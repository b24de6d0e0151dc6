using System.Diagnostics;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// Real frame deltas from a stopwatch (raylib's own FPS figure is wrong under a virtual X server),
/// clamped so that a stall never feeds the engine a huge step.
/// </summary>
internal sealed class FrameTimer
{
    public const float MaxDelta = 0.1f;
    public const float FirstDelta = 1f / 60f;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double last = double.NaN;

    /// <summary>Seconds since the previous call (1/60 on the first), in 0..<see cref="MaxDelta"/>.</summary>
    public float NextDelta()
    {
        double now = clock.Elapsed.TotalSeconds;
        double dt = double.IsNaN(last) ? FirstDelta : now - last;
        last = now;
        return Clamp(dt);
    }

    internal static float Clamp(double seconds) => (float)Math.Clamp(seconds, 0.0, MaxDelta);

    /// <summary>Seconds since the timer started.</summary>
    public double Now => clock.Elapsed.TotalSeconds;
}
