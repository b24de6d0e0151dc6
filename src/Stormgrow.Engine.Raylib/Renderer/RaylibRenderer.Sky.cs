using System.Numerics;
using Raylib_cs;

namespace Stormgrow.Engine.Raylib.Renderer;

internal sealed partial class RaylibRenderer
{
    private void DrawSky(in CameraPass pass, in SceneLighting light, SkyState sky)
    {
        if (skyDome == null || builtSky with { RotationDegrees = 0 } != sky with { RotationDegrees = 0 })
        {
            skyDome?.Dispose();
            skyDome = BackendMeshes.SkyDome(24, 12, sky).Upload();
            builtSky = sky;
        }
        // Fit the dome inside the far plane, centred on the eye so it never comes closer.
        float far = FarDistance(pass.Projection);
        float radius = far * 0.8f;
        unlit.SetLighting(light with { FogEnabled = false }, pass.Position);
        var world = Matrix4x4.CreateScale(radius) *
                    Matrix4x4.CreateRotationY(sky.RotationDegrees * MathF.PI / 180f) *
                    Matrix4x4.CreateTranslation(pass.Position);
        shadows.Reset(skyDome, skySurface);
        shadows.Add(world);
        Rlgl.DisableDepthMask();
        Draw(shadows);
        Rlgl.EnableDepthMask();
        unlit.SetLighting(light, pass.Position);
    }

    /// <summary>The far plane distance read back from a GL projection, perspective or orthographic.</summary>
    internal static float FarDistance(Matrix4x4 projection)
    {
        float a = projection.M33;
        float b = projection.M43;
        if (projection.M34 != 0f) return b / (a + 1f);
        return (b - 1f) / a;
    }
}
