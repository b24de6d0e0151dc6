namespace Stormgrow.Engine.Tweening;

public static partial class Easing
{
    private const float DefaultPeriod = 0.3f;

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }

    // Decaying sine with amplitude a and period p (fractions of the duration). An amplitude below 1
    // cannot reach the end value, so it is raised to 1 as the classic formulation does.
    private static (float a, float p, float s) ElasticShape(float amplitude, float period, float defaultPeriod)
    {
        float p = float.IsNaN(period) || period <= 0f ? defaultPeriod : period;
        float a = float.IsNaN(amplitude) || amplitude < 1f ? 1f : amplitude;
        float s = p / (2f * MathF.PI) * MathF.Asin(1f / a);
        return (a, p, s);
    }

    private static float InElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var (a, p, s) = ElasticShape(amplitude, period, DefaultPeriod);
        float u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * 2f * MathF.PI / p));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var (a, p, s) = ElasticShape(amplitude, period, DefaultPeriod);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * 2f * MathF.PI / p) + 1f;
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        var (a, p, s) = ElasticShape(amplitude, period, DefaultPeriod * 1.5f);
        float u = 2f * t - 1f;
        float wave = MathF.Sin((u - s) * 2f * MathF.PI / p);
        if (u < 0f) return -0.5f * a * MathF.Pow(2f, 10f * u) * wave;
        return 0.5f * a * MathF.Pow(2f, -10f * u) * wave + 1f;
    }

    // Flash curves go start -> end -> start ... once per flash, so an odd count ends on the end value
    // and an even count back on the start; each leg is shaped by the matching quad curve.
    private static float Flash(Ease ease, float t, float flashes)
    {
        int n = float.IsNaN(flashes) ? 1 : Math.Max(1, (int)MathF.Round(flashes));
        float span = Math.Clamp(t, 0f, 1f) * n;
        int leg = Math.Min((int)span, n - 1);
        float local = span - leg;
        float shaped = ease switch
        {
            Ease.InFlash => In(local, 2),
            Ease.OutFlash => Out(local, 2),
            Ease.InOutFlash => InOut(local, 2),
            _ => local,
        };
        return leg % 2 == 0 ? shaped : 1f - shaped;
    }
}
