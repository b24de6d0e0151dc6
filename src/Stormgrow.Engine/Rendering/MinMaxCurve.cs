namespace Stormgrow.Engine.Rendering;

/// <summary>A particle start value: one constant, or a random pick between two.</summary>
public readonly record struct MinMaxCurve(MinMaxCurveMode Mode, float Min, float Max)
{
    public MinMaxCurve(float constant)
        : this(MinMaxCurveMode.Constant, constant, constant)
    {
    }

    public MinMaxCurve(float min, float max)
        : this(MinMaxCurveMode.TwoConstants, min, max)
    {
    }

    public float Constant => Max;

    public static implicit operator MinMaxCurve(float constant) => new(constant);

    /// <summary>The value for a uniform random <paramref name="t"/> in 0..1.</summary>
    public float Evaluate(float t) => Mode == MinMaxCurveMode.Constant ? Max : Min + (Max - Min) * t;
}
