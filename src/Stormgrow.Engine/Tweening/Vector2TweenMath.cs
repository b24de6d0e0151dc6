/*
 * Supplies Vector2 arithmetic to tweeners through one stateless instance; Lerp does not clamp its
 * factor, so 1.1 lands a tenth past the end.
 */
using System.Numerics;

namespace Stormgrow.Engine.Tweening;

internal sealed class Vector2TweenMath : ITweenMath<Vector2>
{
    public static readonly Vector2TweenMath Instance = new();

    public Vector2 Lerp(Vector2 from, Vector2 to, float factor) => from + (to - from) * factor;

    public Vector2 Add(Vector2 value, Vector2 change) => value + change;

    public Vector2 Difference(Vector2 from, Vector2 to) => to - from;

    public Vector2 Repeat(Vector2 change, int times) => change * times;
}
