/*
 * Checks how RenderSettings turns a distance into a fog factor from 0 to 1, and how its sun
 * direction setter treats its input.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Engine.Tests.Rendering;

public sealed class RenderSettingsTests
{
    /// <summary>
    /// Linear fog runs from 20 to 60, so 40 gives 20 / 40 = 0.5 and distances outside are clamped.
    /// At 50 the density product is 0.02 × 50 = 1, and squaring 1 changes nothing, so both
    /// exponential modes give 1 − 1/e.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 10f, 0f)]
    [InlineData(FogMode.Linear, 40f, 0.5f)]
    [InlineData(FogMode.Linear, 90f, 1f)]
    [InlineData(FogMode.Exponential, 50f, 0.63212f)]
    [InlineData(FogMode.ExponentialSquared, 50f, 0.63212f)]
    public void FogThickensWithDistanceByItsMode(FogMode mode, float distance, float expected)
    {
        var s = new RenderSettings { FogMode = mode, FogStart = 20f, FogEnd = 60f, FogDensity = 0.02f };
        Assert.Equal(expected, s.FogFactor(distance), 4);
        s.FogEnabled = false;
        Assert.Equal(0f, s.FogFactor(distance));
    }

    [Fact]
    public void SunDirectionIsKeptUnitLengthAndAZeroVectorIsIgnored()
    {
        var s = new RenderSettings { SunDirection = new Vector3(0, -4, 0) };
        Assert.Equal(-Vector3.UnitY, s.SunDirection);
        s.SunDirection = Vector3.Zero;
        Assert.Equal(-Vector3.UnitY, s.SunDirection);
    }
}
