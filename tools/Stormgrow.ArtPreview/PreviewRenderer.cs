/*
 * Draws one frame of the engine's render world through Raylib for each call of Draw. Draw passes
 * camera, sun and fog to the shader, collects and sorts the visible items, draws their meshes and
 * then leaves the particles to DrawParticles. Upload copies a mesh to the GPU the first time it is
 * met and keeps it until Dispose. Since shader, texture and meshes live on the GPU, the window
 * must be open from construction until after Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using EngineMesh = Stormgrow.Engine.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Stormgrow.ArtPreview;

/// <summary>
/// Draws what the engine's render world holds with plain Raylib: one sun, ambient light and fog in
/// a tiny shader, blended materials after opaque ones, particles as soft billboards. The world is
/// left-handed, so every matrix is mirrored in z on its way to the GPU.
/// </summary>
internal sealed unsafe class PreviewRenderer : IDisposable
{
    /// <summary>
    /// Raylib finds the attributes, mvp, matModel and colDiffuse by these names, so renaming one
    /// breaks its binding.
    /// </summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec4 fragColor;
        out vec3 fragNormal;
        out vec3 fragWorld;
        void main() {
            fragColor = vertexColor;
            fragNormal = normalize(mat3(matModel) * vertexNormal);
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// With lit at 0 the colour passes through without light or fog. Fog grows linearly: with a
    /// range of 50 to 150, a point 100 away gets f = 0.5, half its own colour and half fog.
    /// </summary>
    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        in vec3 fragNormal;
        in vec3 fragWorld;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec3 eye;
        uniform vec2 fogRange;
        uniform float lit;
        out vec4 finalColor;
        void main() {
            vec4 base = fragColor * colDiffuse;
            float d = max(dot(normalize(fragNormal), -sunDir), 0.0);
            vec3 light = mix(vec3(1.0), ambient * 0.85 + sunColor * d * 0.55, lit);
            vec3 c = base.rgb * light;
            float f = clamp((distance(eye, fragWorld) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            finalColor = vec4(mix(c, fogColor, f * lit), base.a);
        }
        """;

    /// <summary>
    /// Keyed by engine mesh id. An entry is not refreshed, so a mesh whose data changes under the
    /// same id is still drawn as first uploaded.
    /// </summary>
    private readonly Dictionary<int, RlMesh> uploaded = new();
    private readonly List<RenderItem> items = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private readonly Shader shader;
    private readonly RlMaterial rlMaterial;
    private readonly RlTexture dot;
    private readonly int litLoc, sunLoc, sunColorLoc, ambientLoc, fogLoc, fogRangeLoc, eyeLoc;

    public PreviewRenderer()
    {
        shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        litLoc = Raylib.GetShaderLocation(shader, "lit");
        sunLoc = Raylib.GetShaderLocation(shader, "sunDir");
        sunColorLoc = Raylib.GetShaderLocation(shader, "sunColor");
        ambientLoc = Raylib.GetShaderLocation(shader, "ambient");
        fogLoc = Raylib.GetShaderLocation(shader, "fogColor");
        fogRangeLoc = Raylib.GetShaderLocation(shader, "fogRange");
        eyeLoc = Raylib.GetShaderLocation(shader, "eye");
        rlMaterial = Raylib.LoadMaterialDefault();
        rlMaterial.Shader = shader;
        // White that fades from the centre to a clear rim, so the tint alone sets a particle's
        // colour.
        var image = Raylib.GenImageGradientRadial(32, 32, 0f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
        dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Covers the meshes of the latest Draw; particles are left out.
    /// </summary>
    public int TrianglesDrawn { get; private set; }

    public void Draw(EngineHost host, Camera camera)
    {
        var settings = host.Render;
        var eye = camera.Transform.Position;
        // Raylib wants a target point, not a direction, so the point one step ahead of the eye is
        // mirrored as well.
        var rlCamera = new Camera3D(Mirror(eye), Mirror(eye + camera.Transform.Forward), Mirror(camera.Transform.Up), camera.FieldOfView, CameraProjection.Perspective);
        SetVec3(sunLoc, Mirror(Vector3.Normalize(settings.SunDirection)));
        SetVec3(sunColorLoc, ToVec3(settings.SunColor) * settings.SunIntensity);
        SetVec3(ambientLoc, ToVec3(settings.AmbientColor));
        SetVec3(fogLoc, ToVec3(settings.FogColor));
        SetVec3(eyeLoc, Mirror(eye));
        // With fog off, the range starts a million units away, so the shader's clamp gives 0 for
        // anything nearer.
        var range = settings.FogEnabled ? new Vector2(settings.FogStart, settings.FogEnd) : new Vector2(1e6f, 2e6f);
        Raylib.SetShaderValue(shader, fogRangeLoc, range, ShaderUniformDataType.Vec2);

        host.Renders.CollectVisible(camera, items);
        RenderWorld.SortForDrawing(items);
        Raylib.BeginMode3D(rlCamera);
        // A mirror reverses the winding of triangles; with culling off both sides are drawn and
        // the winding does not matter.
        Rlgl.DisableBackfaceCulling();
        TrianglesDrawn = 0;
        foreach (var item in items)
        {
            var m = item.Material;
            bool blended = m.IsBlended;
            // Flushes what Raylib still has queued, so it is drawn before this item changes the
            // blend and depth state.
            Rlgl.DrawRenderBatchActive();
            if (blended)
            {
                // Blended surfaces still test depth but do not write it, or a near one could hide
                // another drawn after it.
                Rlgl.DisableDepthMask();
                Raylib.BeginBlendMode(m.RenderMode == RenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
            }
            Raylib.SetShaderValue(shader, litLoc, m.RenderMode is RenderMode.LitOpaque or RenderMode.Transparent ? 1f : 0f, ShaderUniformDataType.Float);
            rlMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = ToRl(m.Color);
            // System.Numerics uses row vectors, so the product goes to world space first and
            // mirrors second; Raylib expects the transposed layout. An object at (1, 2, 3) has M43
            // = -3 after the mirror, which the transpose moves to M34.
            Raylib.DrawMesh(Upload(item.Mesh), rlMaterial, Matrix4x4.Transpose(item.LocalToWorld * Matrix4x4.CreateScale(1, 1, -1)));
            TrianglesDrawn += item.Mesh.TriangleCount;
            if (blended)
            {
                Raylib.EndBlendMode();
                Rlgl.EnableDepthMask();
            }
        }
        DrawParticles(host, camera, rlCamera);
        Raylib.EndMode3D();
    }

    private void DrawParticles(EngineHost host, Camera camera, Camera3D rlCamera)
    {
        host.Renders.CollectVisibleParticles(camera, particleSystems);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var ps in particleSystems)
        {
            // A system without a material is drawn alpha blended and untinted.
            var mode = ps.SharedMaterial?.RenderMode ?? RenderMode.Transparent;
            Raylib.BeginBlendMode(mode == RenderMode.Additive ? BlendMode.Additive : BlendMode.Alpha);
            var tint = ps.SharedMaterial?.Color ?? Stormgrow.Engine.Mathematics.Color.White;
            var toWorld = ps.SimulationToWorld;
            foreach (var p in ps.Particles)
            {
                var world = Vector3.Transform(p.Position, toWorld);
                Raylib.DrawBillboard(rlCamera, dot, Mirror(world), p.Size, ToRl(p.Color * tint));
            }
            // Billboards are only queued by Raylib, so they are flushed while this system's blend
            // mode still holds.
            Rlgl.DrawRenderBatchActive();
            Raylib.EndBlendMode();
        }
        Rlgl.EnableDepthMask();
    }

    private RlMesh Upload(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh.Id, out var rl)) return rl;
        // The Alloc calls below take their sizes from these two counts.
        rl = new RlMesh(mesh.VertexCount, mesh.TriangleCount);
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocColors();
        rl.AllocIndices();
        var v = rl.VerticesAs<Vector3>();
        var n = rl.NormalsAs<Vector3>();
        var c = rl.ColorsAs<Color>();
        var idx = rl.IndicesAs<ushort>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            // Vertices are copied unmirrored, because the model matrix in Draw does the mirroring.
            v[i] = mesh.Vertices[i];
            // A mesh without normals is lit as if it faced straight up, and one without colours is
            // white.
            n[i] = mesh.Normals.Length > 0 ? mesh.Normals[i] : Vector3.UnitY;
            c[i] = mesh.Colors.Length > 0 ? ToRl(mesh.Colors[i]) : Color.White;
        }
        // Raylib's indices are 16 bits wide; an index above 65535 throws an OverflowException
        // instead of wrapping round to a wrong vertex.
        for (int i = 0; i < mesh.Indices.Length; i++) idx[i] = checked((ushort)mesh.Indices[i]);
        // UploadMesh writes the GPU buffer ids into rl, so the struct is stored only afterwards.
        Raylib.UploadMesh(ref rl, false);
        uploaded[mesh.Id] = rl;
        return rl;
    }

    private void SetVec3(int loc, Vector3 value) => Raylib.SetShaderValue(shader, loc, value, ShaderUniformDataType.Vec3);

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Vector3 ToVec3(Stormgrow.Engine.Mathematics.Color c) => new(c.R, c.G, c.B);

    private static Color ToRl(Stormgrow.Engine.Mathematics.Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    public void Dispose()
    {
        foreach (var mesh in uploaded.Values) Raylib.UnloadMesh(mesh);
        uploaded.Clear();
        Raylib.UnloadTexture(dot);
        Raylib.UnloadShader(shader);
    }
}
