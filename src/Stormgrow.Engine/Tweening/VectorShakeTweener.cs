using System.Numerics;

namespace Stormgrow.Engine.Tweening;

/// <summary>A shake or punch added to a vector value (position, scale).</summary>
internal sealed class VectorShakeTweener(
    TweenEngine engine, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3[] path, bool snapping)
    : ShakeTweener(engine, duration, path, snapping)
{
    private Vector3 start;

    internal override void Startup() => start = getter();

    internal override void ApplyAt(float time, int loopIndex)
    {
        var v = start + OffsetAt(time);
        setter(Snapping ? Snap(v) : v);
    }
}
