/*
 * Supplies tweens with unclamped, channel-by-channel colour arithmetic, alpha included, through a
 * shared stateless instance. Adding Difference(from, to) to from gives to, apart from rounding.
 */
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Tweening;

internal sealed class ColorTweenMath : ITweenMath<Color>
{
    public static readonly ColorTweenMath Instance = new();

    public Color Lerp(Color from, Color to, float factor) => Color.LerpUnclamped(from, to, factor);

    public Color Add(Color value, Color change) =>
        new(value.R + change.R, value.G + change.G, value.B + change.B, value.A + change.A);

    public Color Difference(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

    public Color Repeat(Color change, int times) => change * times;
}
