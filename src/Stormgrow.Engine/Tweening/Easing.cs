/*
 * Maps a tween's normalised time to a progress factor without keeping any state. Evaluate picks
 * the formula by ease: the quad to quint families share In, Out and InOut with a different power,
 * while the other families have formulas of their own. Time is not clamped in general, so Linear
 * and the power curves carry on past 0..1, and Back and Elastic can leave that range even for
 * times inside it.
 */
namespace Stormgrow.Engine.Tweening;

/// <summary>
/// Evaluates <see cref="Ease"/> curves on a normalised time. The extra parameter is the overshoot for
/// Back curves, the amplitude for Elastic curves and the number of flashes for Flash curves; the
/// period only applies to Elastic curves. NaN picks each curve's usual value.
/// </summary>
public static partial class Easing
{
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t) => Evaluate(ease, t, float.NaN, float.NaN);

    public static float Evaluate(Ease ease, float t, float parameter, float period)
    {
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return In(t, 2);
            case Ease.OutQuad: return Out(t, 2);
            case Ease.InOutQuad: return InOut(t, 2);
            case Ease.InCubic: return In(t, 3);
            case Ease.OutCubic: return Out(t, 3);
            case Ease.InOutCubic: return InOut(t, 3);
            case Ease.InQuart: return In(t, 4);
            case Ease.OutQuart: return Out(t, 4);
            case Ease.InOutQuart: return InOut(t, 4);
            case Ease.InQuint: return In(t, 5);
            case Ease.OutQuint: return Out(t, 5);
            case Ease.InOutQuint: return InOut(t, 5);
            // The power alone gives about 0.001 at t = 0, so the start is pinned to exactly 0;
            // OutExpo pins its end likewise.
            case Ease.InExpo: return t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);
            case Ease.OutExpo: return t >= 1f ? 1f : 1f - MathF.Pow(2f, -10f * t);
            case Ease.InOutExpo: return InOutExpo(t);
            // Max keeps the root real when t lies outside 0..1; at t = 1.1 the result is 1 instead
            // of NaN.
            case Ease.InCirc: return 1f - MathF.Sqrt(Math.Max(0f, 1f - t * t));
            case Ease.OutCirc: return MathF.Sqrt(Math.Max(0f, 1f - (t - 1f) * (t - 1f)));
            case Ease.InOutCirc: return InOutCirc(t);
            case Ease.InElastic: return InElastic(t, parameter, period);
            case Ease.OutElastic: return OutElastic(t, parameter, period);
            case Ease.InOutElastic: return InOutElastic(t, parameter, period);
            case Ease.InBack: return InBack(t, Overshoot(parameter));
            case Ease.OutBack: return OutBack(t, Overshoot(parameter));
            case Ease.InOutBack: return InOutBack(t, Overshoot(parameter));
            // An In bounce is the Out bounce turned round in both time and value.
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            case Ease.Flash:
            case Ease.InFlash:
            case Ease.OutFlash:
            case Ease.InOutFlash:
                return Flash(ease, t, parameter);
            default: return t;
        }
    }

    private static float Overshoot(float parameter) => float.IsNaN(parameter) ? DefaultOvershoot : parameter;

    private static float In(float t, int power) => Pow(t, power);

    private static float Out(float t, int power) => 1f - Pow(1f - t, power);

    private static float InOut(float t, int power)
    {
        // The factor 2^(power-1) makes both halves meet at 0.5. For power 2, t = 0.25 gives 2 *
        // 0.0625 = 0.125, and t = 0.75 gives 1 - 0.25 / 2 = 0.875.
        if (t < 0.5f) return Pow(2f, power - 1) * Pow(t, power);
        return 1f - Pow(-2f * t + 2f, power) / 2f;
    }

    // Integer powers keep the sign of negative bases (overshooting eases feed these too).
    private static float Pow(float x, int power)
    {
        float r = 1f;
        for (int i = 0; i < power; i++) r *= x;
        return r;
    }

    private static float InOutExpo(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f;
    }

    private static float InOutCirc(float t)
    {
        if (t < 0.5f) return (1f - MathF.Sqrt(Math.Max(0f, 1f - 4f * t * t))) / 2f;
        float u = -2f * t + 2f;
        return (MathF.Sqrt(Math.Max(0f, 1f - u * u)) + 1f) / 2f;
    }

    private static float InBack(float t, float s) => (s + 1f) * t * t * t - s * t * t;

    private static float OutBack(float t, float s)
    {
        float u = t - 1f;
        // Starts at 0, since u = -1 gives 1 - (s + 1) + s. With the default overshoot it peaks
        // near 1.1 around t = 0.58, then settles on 1.
        return 1f + (s + 1f) * u * u * u + s * u * u;
    }

    private static float InOutBack(float t, float s)
    {
        // Both halves must use the same k. At t = 0.5 it cancels out of each formula, leaving 0.5
        // on both sides, so the curve has no jump there.
        float k = s * 1.525f;
        if (t < 0.5f) return 2f * t * (2f * t) * ((k + 1f) * 2f * t - k) / 2f;
        float u = 2f * t - 2f;
        return (u * u * ((k + 1f) * u + k) + 2f) / 2f;
    }
}
