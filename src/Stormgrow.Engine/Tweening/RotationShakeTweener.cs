using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Tweening;

/// <summary>A shake or punch of Euler degrees applied on top of a rotation.</summary>
internal sealed class RotationShakeTweener(
    TweenEngine engine, Func<Quaternion> getter, Action<Quaternion> setter, float duration, Vector3[] path, bool snapping)
    : ShakeTweener(engine, duration, path, snapping)
{
    private Quaternion start;

    internal override void Startup() => start = getter();

    internal override void ApplyAt(float time, int loopIndex)
    {
        var offset = OffsetAt(time);
        if (Snapping) offset = Snap(offset);
        setter(start * MathUtil.Euler(offset));
    }
}
