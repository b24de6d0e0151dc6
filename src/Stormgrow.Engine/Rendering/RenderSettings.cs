using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

/// <summary>Scene-wide light, fog and sky: one sun, ambient light, linear or exponential fog, a sky gradient.</summary>
public sealed class RenderSettings
{
    private Vector3 sunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.6f));

    /// <summary>The direction the sunlight travels (pointing away from the sun), kept unit length.</summary>
    public Vector3 SunDirection
    {
        get => sunDirection;
        set => sunDirection = value.LengthSquared() > 1e-12f ? Vector3.Normalize(value) : sunDirection;
    }

    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f, 1f);

    public float SunIntensity { get; set; } = 1f;

    public Color AmbientColor { get; set; } = new(0.55f, 0.6f, 0.7f, 1f);

    public bool FogEnabled { get; set; } = true;

    public Color FogColor { get; set; } = new(0.75f, 0.85f, 0.95f, 1f);

    public FogMode FogMode { get; set; } = FogMode.Linear;

    /// <summary>Linear fog: distance where it begins.</summary>
    public float FogStart { get; set; } = 40f;

    /// <summary>Linear fog: distance where it is complete.</summary>
    public float FogEnd { get; set; } = 120f;

    /// <summary>Exponential fog density per unit.</summary>
    public float FogDensity { get; set; } = 0.01f;

    public Color SkyTopColor { get; set; } = new(0.35f, 0.6f, 0.95f, 1f);

    public Color SkyHorizonColor { get; set; } = new(0.8f, 0.9f, 1f, 1f);

    /// <summary>Rotation of the sky about the vertical axis in degrees; the game turns it slowly.</summary>
    public float SkyRotation { get; set; }

    /// <summary>How much fog covers a point at this distance from the eye, 0..1.</summary>
    public float FogFactor(float distance)
    {
        if (!FogEnabled || distance <= 0f) return 0f;
        return FogMode switch
        {
            FogMode.Linear => FogEnd <= FogStart ? (distance >= FogEnd ? 1f : 0f) : MathUtil.InverseLerp(FogStart, FogEnd, distance),
            FogMode.Exponential => 1f - MathF.Exp(-FogDensity * distance),
            _ => 1f - MathF.Exp(-(FogDensity * distance) * (FogDensity * distance)),
        };
    }
}
