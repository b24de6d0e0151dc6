/*
 * Turns playback time into an offset between neighbouring path points, which a subclass such as
 * RotationShakeTweener applies to the value it captured in Startup.
 */
using System.Numerics;

namespace Stormgrow.Engine.Tweening;

/// <summary>Moves along a precomputed path of offsets from the start value; the path ends on zero.</summary>
internal abstract class ShakeTweener : Tweener
{
    private readonly Vector3[] path;

    protected ShakeTweener(TweenEngine engine, float duration, Vector3[] path, bool snapping) : base(engine, duration)
    {
        this.path = path;
        Snapping = snapping;
        ease = Ease.Linear;
    }

    protected bool Snapping { get; }

    protected Vector3 OffsetAt(float time)
    {
        // Clamping keeps overshooting eases inside the path; a zero duration goes straight to its
        // end.
        float k = duration > 0f ? Math.Clamp(Easing.Evaluate(ease, time / duration, easeParameter, easePeriod), 0f, 1f) : 1f;
        int segments = path.Length - 1;
        float s = k * segments;
        // At k = 1 the cap picks the last segment with factor 1, so i + 1 stays in range.
        int i = Math.Min((int)s, segments - 1);
        return Vector3.Lerp(path[i], path[i + 1], s - i);
    }

    protected static Vector3 Snap(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
