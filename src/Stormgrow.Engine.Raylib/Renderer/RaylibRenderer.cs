using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// Draws cameras' views with the scene shaders: sky, opaque batches, blob shadows, sorted transparent
/// batches, additive batches and particles. Needs an open window.
/// </summary>
internal sealed partial class RaylibRenderer : IDisposable
{
    // Just above the surface the object stands on, so the disc does not fight it for depth.
    private const float ShadowLift = 0.03f;

    private readonly SceneShader lit;
    private readonly SceneShader unlit;
    private readonly SceneShader litTextured;
    private readonly SceneShader unlitTextured;
    private readonly SceneShader blobShadow;
    private readonly GpuMesh shadowQuad;
    private readonly BatchBuilder<GpuMesh> batches = new();
    private readonly DrawBatch<GpuMesh> shadows = new();
    private readonly Surface shadowSurface = new() { Mode = SurfaceMode.Transparent };
    private readonly Surface skySurface = new() { Mode = SurfaceMode.Unlit };
    private readonly Texture2D white;
    private GpuMesh? skyDome;
    private SkyState builtSky;
    private Material material;
    private CameraPass? pendingDepthClear;
    private bool disposed;

    public RaylibRenderer()
    {
        lit = new SceneShader(lit: true, textured: false);
        unlit = new SceneShader(lit: false, textured: false);
        litTextured = new SceneShader(lit: true, textured: true);
        unlitTextured = new SceneShader(lit: false, textured: true);
        blobShadow = SceneShader.BlobShadow();
        shadowQuad = BackendMeshes.ShadowQuad(0.42f).Upload();
        material = RL.LoadMaterialDefault();
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        ParticleTexture = ParticleSprite.Create(32);
    }

    private SceneShader[]? shaders;

    public RenderStats Stats { get; } = new();

    // Made once: a collection expression here would be a new array at every use, twice a frame.
    private SceneShader[] Shaders => shaders ??= [lit, unlit, litTextured, unlitTextured, blobShadow];

    /// <summary>The soft round sprite particles are drawn with.</summary>
    public GpuTexture ParticleTexture { get; }

    public void BeginFrame()
    {
        Stats.Reset();
        pendingDepthClear = null;
    }

    /// <summary>Draws one camera's view. Instances and particles are in our world frame, already culled.</summary>
    public void DrawCamera(
        in CameraPass pass,
        in SceneLighting light,
        SkyState sky,
        IReadOnlyList<DrawInstance<GpuMesh>> instances,
        IReadOnlyList<ParticleBatch> particles)
    {
        if (instances.Count == 0 && !AnyQuads(particles) && pass.Clear is CameraClear.Nothing or CameraClear.DepthOnly)
        {
            // Nothing to draw: a depth clear matters only to a later camera that draws, so it waits for one.
            if (pass.Clear == CameraClear.DepthOnly) pendingDepthClear = pass;
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Stats.AddBatchFlush();
        if (pendingDepthClear is CameraPass waiting) ClearViewport(waiting);
        pendingDepthClear = null;
        Begin3D(pass);
        ClearViewport(pass);

        foreach (var shader in Shaders) shader.SetLighting(light, pass.Position);
        batches.Build(instances, pass.Position, pass.Forward);

        foreach (var batch in batches.Opaque) Draw(batch);
        // After the opaque geometry, so the depth test skips every pixel it already covers.
        if (pass.Clear == CameraClear.Sky) DrawSky(pass, light, sky);
        DrawShadows(instances);

        Rlgl.DisableDepthMask();
        foreach (var batch in batches.Transparent) Draw(batch);
        RL.BeginBlendMode(BlendMode.Additive);
        foreach (var batch in batches.Additive) Draw(batch);
        RL.EndBlendMode();
        DrawParticles(pass, particles);
        Rlgl.EnableDepthMask();
        End3D();
    }

    private void Begin3D(in CameraPass pass)
    {
        Rlgl.Viewport(pass.ViewportX, pass.ViewportY, pass.ViewportWidth, pass.ViewportHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(WorldConversion.ToRaylib(pass.Projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(WorldConversion.ToRaylib(pass.View));
        Rlgl.EnableDepthTest();
        // Our front faces are clockwise on screen, which GL calls the back (see WorldConversion).
        Rlgl.SetCullFace(0);
    }

    private void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, RL.GetRenderWidth(), RL.GetRenderHeight());
    }

    private static bool AnyQuads(IReadOnlyList<ParticleBatch> particles)
    {
        for (int i = 0; i < particles.Count; i++)
            if (particles[i].Quads.Count > 0) return true;
        return false;
    }

    private static void ClearViewport(in CameraPass pass)
    {
        if (pass.Clear == CameraClear.Nothing) return;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(pass.ViewportX, pass.ViewportY, pass.ViewportWidth, pass.ViewportHeight);
        var (r, g, b, _) = pass.ClearColor.ToBytes();
        Rlgl.ClearColor(r, g, b, 255);
        // glClear honours the colour mask, which gives a depth-only clear.
        if (pass.Clear == CameraClear.DepthOnly) Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.DisableScissorTest();
    }

    private unsafe void Draw(DrawBatch<GpuMesh> batch, SceneShader? program = null)
    {
        var surface = batch.Surface;
        bool shaded = surface.Mode is SurfaceMode.Lit or SurfaceMode.Transparent;
        var shader = program ?? (surface.Texture != null ? (shaded ? litTextured : unlitTextured) : (shaded ? lit : unlit));
        shader.SetTextureTransform(surface.TextureScale, surface.TextureOffset);
        material.Shader = shader.Shader;
        var (r, g, b, a) = surface.Color.ToBytes();
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(r, g, b, a);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = surface.Texture?.Handle ?? white;
        RL.DrawMeshInstanced(batch.Mesh.Handle, material, batch.Transforms, batch.Count);
        Stats.AddMeshDraw(batch.Mesh.TriangleCount, batch.Count);
    }

    private void DrawShadows(IReadOnlyList<DrawInstance<GpuMesh>> instances)
    {
        shadows.Reset(shadowQuad, shadowSurface);
        for (int i = 0; i < instances.Count; i++)
        {
            var item = instances[i];
            if (item.ShadowRadius <= 0f) continue;
            var p = item.World.Translation;
            shadows.Add(Matrix4x4.CreateScale(item.ShadowRadius, 1f, item.ShadowRadius) * Matrix4x4.CreateTranslation(p.X, item.ShadowHeight + ShadowLift, p.Z));
        }
        if (shadows.Count == 0) return;
        Rlgl.DisableDepthMask();
        Draw(shadows, blobShadow);
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var shader in Shaders) shader.Dispose();
        shadowQuad.Dispose();
        skyDome?.Dispose();
        ParticleTexture.Dispose();
        unsafe
        {
            // The default material's only allocation is its map array; its shader and texture are raylib's own.
            RL.MemFree(material.Maps);
        }
    }
}
