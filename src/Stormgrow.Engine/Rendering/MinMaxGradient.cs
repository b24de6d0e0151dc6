using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

/// <summary>A particle start colour: one colour, or a random blend between two.</summary>
public readonly record struct MinMaxGradient(MinMaxGradientMode Mode, Color ColorMin, Color ColorMax)
{
    public MinMaxGradient(Color color)
        : this(MinMaxGradientMode.Color, color, color)
    {
    }

    public MinMaxGradient(Color min, Color max)
        : this(MinMaxGradientMode.TwoColors, min, max)
    {
    }

    public Color Color => ColorMax;

    public static implicit operator MinMaxGradient(Color color) => new(color);

    /// <summary>The colour for a uniform random <paramref name="t"/> in 0..1.</summary>
    public Color Evaluate(float t) => Mode == MinMaxGradientMode.Color ? ColorMax : Color.Lerp(ColorMin, ColorMax, t);
}
