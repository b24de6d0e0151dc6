/*
 * Turns the engine's render world into one DrawCamera call per camera. Draw works out light and
 * sky once, then refills the same instance and particle lists for each camera, so their contents
 * hold only until the next camera is collected. Meshes, materials and textures reach the GPU
 * through caches that are asked for each visible item and told of the frame's end after the last
 * camera.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// Reads the engine's render world each frame and hands it to the renderer: every enabled camera in
/// depth order, its visible renderers (culled by the engine) as instances and its visible particles.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly GpuMeshCache meshes = new();
    private readonly SurfaceCache surfaces;
    private readonly List<RenderItem> visible = new();
    private readonly List<DrawInstance<GpuMesh>> instances = new();
    private readonly List<ParticleSystem> visibleSystems = new();
    /// <summary>
    /// Runs parallel to visibleSystems by index and only grows, so batches and their quad lists are
    /// reused between cameras and frames.
    /// </summary>
    private readonly List<ParticleBatch> particleBatches = new();

    public SceneDrawer(TextureCache textures) => surfaces = new SurfaceCache(textures);

    public void Draw(EngineHost host, RaylibRenderer renderer, float pixelScaleX, float pixelScaleY)
    {
        var world = host.Renders;
        var light = Lighting(host.Render);
        var sky = Sky(host.Render);
        // Indexed: a foreach over the list interface would box its enumerator every frame.
        var cameras = world.Cameras;
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var pixels = camera.PixelRect;
            // Tested before scaling: a view under one unit wide or high is skipped before any
            // culling or cache lookup.
            if (pixels.Width < 1f || pixels.Height < 1f) continue;
            world.CollectVisible(camera, visible);
            instances.Clear();
            foreach (var item in visible)
            {
                var gpu = meshes.Get(item.Mesh);
                if (gpu == null) continue;
                var r = item.Renderer;
                // A renderer that casts no shadow passes radius 0; otherwise the blob's ground
                // height is the lowest y of its bounds.
                float shadow = r.CastShadow ? r.EffectiveShadowRadius : 0f;
                float ground = r.CastShadow ? r.Bounds.Min.Y : 0f;
                instances.Add(new DrawInstance<GpuMesh>(gpu, surfaces.Get(item.Material), item.LocalToWorld, shadow, ground));
            }
            world.CollectVisibleParticles(camera, visibleSystems);
            FillParticles();
            var pose = camera.Transform;
            // Position and size are rounded separately, halves to the even number: at scale 1.5 a
            // width of 101 gives 151.5 and becomes 152, while 3 gives 4.5 and becomes 4.
            var pass = new CameraPass(
                pose.Position,
                pose.Rotation,
                WorldConversion.ToGlView(camera.ViewMatrix),
                WorldConversion.ToGlProjection(camera.ProjectionMatrix),
                (int)MathF.Round(pixels.X * pixelScaleX),
                (int)MathF.Round(pixels.Y * pixelScaleY),
                (int)MathF.Round(pixels.Width * pixelScaleX),
                (int)MathF.Round(pixels.Height * pixelScaleY),
                ToClear(camera.ClearFlags),
                camera.BackgroundColor);
            renderer.DrawCamera(pass, light, sky, instances, particleBatches);
        }
        // Called once per frame, not per camera, because SurfaceCache counts these calls to decide
        // which surfaces have been idle too long.
        meshes.EndFrame();
        surfaces.EndFrame();
    }

    private void FillParticles()
    {
        while (particleBatches.Count < visibleSystems.Count) particleBatches.Add(new ParticleBatch());
        // Clears every batch, not just those about to be filled: the renderer receives the whole
        // list, so leftovers from a camera that saw more systems would be drawn again.
        for (int i = 0; i < particleBatches.Count; i++) particleBatches[i].Quads.Clear();
        for (int i = 0; i < visibleSystems.Count; i++)
        {
            var system = visibleSystems[i];
            var batch = particleBatches[i];
            var material = system.SharedMaterial;
            // Without a material the comparison with null is false, so the batch is not additive,
            // and the white tint leaves particle colours unchanged.
            batch.Additive = material?.RenderMode == RenderMode.Additive;
            var tint = material?.Color ?? Color.White;
            var toWorld = system.SimulationToWorld;
            bool identity = toWorld.IsIdentity;
            foreach (ref readonly var p in system.Particles)
            {
                var at = identity ? p.Position : Vector3.Transform(p.Position, toWorld);
                batch.Quads.Add(new ParticleQuad(at, p.Size, p.Color * tint));
            }
        }
        // Systems beyond this frame's count keep empty lists and are skipped by the renderer.
    }

    internal static SceneLighting Lighting(RenderSettings s)
    {
        var sun = s.SunColor * s.SunIntensity;
        // The numbers must match the fogMode branches in ShaderSources.SceneFragment; any other
        // mode falls to 2, exponential squared.
        int mode = s.FogMode switch { FogMode.Linear => 0, FogMode.Exponential => 1, _ => 2 };
        return new SceneLighting(
            s.SunDirection,
            new Vector3(sun.R, sun.G, sun.B),
            new Vector3(s.AmbientColor.R, s.AmbientColor.G, s.AmbientColor.B),
            s.FogEnabled,
            new Vector3(s.FogColor.R, s.FogColor.G, s.FogColor.B),
            mode,
            s.FogStart,
            s.FogEnd,
            s.FogDensity);
    }

    /// <summary>
    /// Clouds take the horizon colour 65% of the way to white: a channel of 0.4 becomes 0.4 + 0.6 ·
    /// 0.65 = 0.79.
    /// </summary>
    internal static SkyState Sky(RenderSettings s) =>
        new(s.SkyTopColor, s.SkyHorizonColor, Color.Lerp(s.SkyHorizonColor, Color.White, 0.65f), s.SkyRotation);

    internal static CameraClear ToClear(CameraClearFlags flags) => flags switch
    {
        CameraClearFlags.SolidColor => CameraClear.SolidColor,
        CameraClearFlags.Depth => CameraClear.DepthOnly,
        CameraClearFlags.Nothing => CameraClear.Nothing,
        _ => CameraClear.Sky,
    };

    /// <summary>
    /// Only the meshes are released here; the textures belong to the TextureCache handed in.
    /// </summary>
    public void Dispose() => meshes.Dispose();
}
