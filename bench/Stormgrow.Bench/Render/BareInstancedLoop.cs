using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Stormgrow.Engine.Raylib.Renderer;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Bench.Render;

/// <summary>
/// The reference: raylib's instanced draw of a fixed list of instances with the scene shader, no
/// scene, no culling, no batching work. What our renderer is measured against. Groups added as
/// blended are drawn after the opaque ones with the depth mask off, alpha-blended or added, the way
/// the same meshes look in the game.
/// </summary>
internal sealed class BareInstancedLoop : IDisposable
{
    private readonly SceneShader shader = new(lit: true, textured: false);
    private readonly List<(GpuMesh Mesh, Raylib_cs.Color Color, Matrix4x4[] Transforms, BlendMode? Blend)> groups = new();
    private Material material = RL.LoadMaterialDefault();

    public long TrianglesPerFrame { get; private set; }

    public int DrawCallsPerFrame => groups.Count;

    /// <summary>One group of instances; <paramref name="blend"/> null draws it opaque.</summary>
    public void Add(GpuMesh mesh, Stormgrow.Engine.Mathematics.Color color, IReadOnlyList<Matrix4x4> worlds, BlendMode? blend = null)
    {
        var (r, g, b, a) = color.ToBytes();
        var group = (mesh, new Raylib_cs.Color(r, g, b, a), worlds.Select(WorldConversion.ToRaylib).ToArray(), blend);
        // Opaque first, blended after: the order they are drawn in.
        if (blend == null) groups.Insert(groups.FindIndex(x => x.Blend != null) is int at && at >= 0 ? at : groups.Count, group);
        else groups.Add(group);
        TrianglesPerFrame += (long)mesh.TriangleCount * worlds.Count;
    }

    /// <summary>Draws <paramref name="frames"/> frames and returns each frame's milliseconds.</summary>
    public unsafe List<double> Run(CameraPass pass, SceneLighting light, int frames, string? screenshot = null, FrameSections? parts = null)
    {
        var times = new List<double>();
        var sw = new Stopwatch();
        for (int f = 0; f < frames; f++)
        {
            sw.Restart();
            parts?.StartFrame();
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(150, 190, 230, 255));
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PushMatrix();
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(WorldConversion.ToRaylib(pass.Projection));
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.MultMatrixf(WorldConversion.ToRaylib(pass.View));
            Rlgl.EnableDepthTest();
            Rlgl.SetCullFace(0);
            shader.SetLighting(light, pass.Position);
            material.Shader = shader.Shader;
            foreach (var (mesh, color, transforms, blend) in groups)
            {
                if (blend is BlendMode mode)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableDepthMask();
                    RL.BeginBlendMode(mode);
                }
                material.Maps[0].Color = color;
                RL.DrawMeshInstanced(mesh.Handle, material, transforms, transforms.Length);
                if (blend != null)
                {
                    RL.EndBlendMode();
                    Rlgl.EnableDepthMask();
                }
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
            Rlgl.MatrixMode(MatrixMode.Projection);
            Rlgl.PopMatrix();
            Rlgl.MatrixMode(MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();
            if (screenshot != null && f == frames - 1)
            {
                Rlgl.DrawRenderBatchActive();
                var image = RL.LoadImageFromScreen();
                RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
                RL.ExportImage(image, screenshot);
                RL.UnloadImage(image);
            }
            if (parts != null)
            {
                parts.Mark();
                GlFinish.Wait();
                parts.Mark();
            }
            RL.EndDrawing();
            parts?.Mark();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    public void Dispose()
    {
        shader.Dispose();
        unsafe
        {
            RL.MemFree(material.Maps);
        }
    }
}
