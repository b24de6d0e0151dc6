/*
 * Supplies Vector3 arithmetic to tweeners through one stateless instance; Repeat gives the offset
 * for incremental loops, so loop index 2 shifts by two changes.
 */
using System.Numerics;

namespace Stormgrow.Engine.Tweening;

internal sealed class Vector3TweenMath : ITweenMath<Vector3>
{
    public static readonly Vector3TweenMath Instance = new();

    public Vector3 Lerp(Vector3 from, Vector3 to, float factor) => from + (to - from) * factor;

    public Vector3 Add(Vector3 value, Vector3 change) => value + change;

    public Vector3 Difference(Vector3 from, Vector3 to) => to - from;

    public Vector3 Repeat(Vector3 change, int times) => change * times;
}
