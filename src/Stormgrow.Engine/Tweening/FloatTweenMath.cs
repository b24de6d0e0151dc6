/*
 * Supplies plain float arithmetic for tweens: Add applied to a start and its Difference to an end
 * gives that end, apart from rounding.
 */
namespace Stormgrow.Engine.Tweening;

internal sealed class FloatTweenMath : ITweenMath<float>
{
    public static readonly FloatTweenMath Instance = new();

    public float Lerp(float from, float to, float factor) => from + (to - from) * factor;

    public float Add(float value, float change) => value + change;

    public float Difference(float from, float to) => to - from;

    public float Repeat(float change, int times) => change * times;
}
