/*
 * Covers the steps that turn engine settings into what the backend draws with: lighting, sky,
 * clear flags, material modes and text anchors. Most are pure static conversions checked value by
 * value. SurfaceCache is the exception, as it holds state: it keeps one Surface per Material,
 * brings it up to date on Get, and uses EndFrame to drop the ones no longer asked for.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Raylib.Ui;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Raylib.Tests.Renderer;

public class SceneDrawerTests
{
    [Fact]
    public void Lighting_carries_the_sun_scaled_by_its_intensity_and_the_fog_settings()
    {
        var s = new RenderSettings
        {
            SunColor = new Color(1f, 0.5f, 0.25f),
            SunIntensity = 2f,
            AmbientColor = new Color(0.1f, 0.2f, 0.3f),
            FogMode = FogMode.ExponentialSquared,
            FogDensity = 0.02f,
            FogStart = 5f,
            FogEnd = 50f,
        };
        var light = SceneDrawer.Lighting(s);
        // Each sun channel is doubled by the intensity of 2; the ambient colour below passes
        // through unscaled.
        Assert.Equal(new Vector3(2f, 1f, 0.5f), light.SunColor);
        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), light.AmbientColor);
        Assert.Equal(s.SunDirection, light.SunDirection);
        // The fog mode arrives as a number, 2 for ExponentialSquared.
        Assert.Equal((true, 2, 5f, 50f, 0.02f), (light.FogEnabled, light.FogMode, light.FogStart, light.FogEnd, light.FogDensity));
    }

    [Fact]
    public void The_sky_takes_its_colours_and_turn_from_the_settings()
    {
        var s = new RenderSettings { SkyTopColor = Color.Blue, SkyHorizonColor = Color.White, SkyRotation = 33f };
        var sky = SceneDrawer.Sky(s);
        Assert.Equal((Color.Blue, Color.White, 33f), (sky.Zenith, sky.Horizon, sky.RotationDegrees));
    }

    [Theory]
    [InlineData(CameraClearFlags.Skybox, CameraClear.Sky)]
    [InlineData(CameraClearFlags.SolidColor, CameraClear.SolidColor)]
    [InlineData(CameraClearFlags.Depth, CameraClear.DepthOnly)]
    [InlineData(CameraClearFlags.Nothing, CameraClear.Nothing)]
    public void Clear_flags_map_one_to_one(CameraClearFlags flags, object expected) =>
        Assert.Equal((CameraClear)expected, SceneDrawer.ToClear(flags));

    [Theory]
    [InlineData(RenderMode.LitOpaque, "Lit")]
    [InlineData(RenderMode.Unlit, "Unlit")]
    [InlineData(RenderMode.Transparent, "Transparent")]
    [InlineData(RenderMode.Additive, "Additive")]
    public void Material_modes_map_to_surface_modes(RenderMode mode, string expected) =>
        Assert.Equal(expected, SurfaceCache.ToMode(mode).ToString());

    [Fact]
    public void A_surface_follows_its_material_when_the_material_changes()
    {
        var cache = new SurfaceCache(new TextureCache());
        var material = new Material("m", Color.Red);
        var surface = cache.Get(material);
        Assert.Equal(Color.Red, surface.Color);
        material.Color = Color.Green;
        material.RenderMode = RenderMode.Transparent;
        material.TextureScale = new Vector2(2, 3);
        // This second Get has to come before the values are compared, since it is the call that
        // picks up the changes. The object must stay the same one, because batches are grouped by
        // surface.
        Assert.Same(surface, cache.Get(material));
        // The test never sets a queue; it follows from the switch to Transparent.
        Assert.Equal((Color.Green, SurfaceMode.Transparent, new Vector2(2, 3), Material.TransparentQueue), (surface.Color, surface.Mode, surface.TextureScale, surface.Queue));
    }

    [Fact]
    public void Surfaces_of_materials_no_longer_drawn_are_dropped_and_drawn_ones_kept()
    {
        var cache = new SurfaceCache(new TextureCache());
        var kept = new Material("kept", Color.Red);
        // Asked for once and then never again, so it is idle through the whole loop.
        cache.Get(new Material("copy", Color.Blue));
        // Runs well past the idle limit, so the test does not depend on the exact frame in which a
        // surface is dropped.
        for (int f = 0; f <= SurfaceCache.IdleFramesBeforeRelease + 120; f++)
        {
            // Asking in each frame is what keeps this surface alive.
            cache.Get(kept);
            cache.EndFrame();
        }
        Assert.Equal(1, cache.Count);
    }

    /// <summary>
    /// The vertical fraction grows downwards: upper anchors give 0 and lower ones 1.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 0.5f, 0.5f)]
    [InlineData(TextAnchor.LowerRight, 1f, 1f)]
    [InlineData(TextAnchor.UpperRight, 1f, 0f)]
    [InlineData(TextAnchor.LowerLeft, 0f, 1f)]
    public void Text_anchors_become_fractions_from_the_left_and_from_the_top(TextAnchor anchor, float x, float y) =>
        Assert.Equal((x, y), UiRenderer.Align(anchor));
}
