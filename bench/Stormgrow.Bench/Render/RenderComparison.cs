/*
 * Times a full engine frame against a bare instanced draw of the same generated city and prints
 * medians, 95th percentiles and their ratio. Run checks for a display, opens the window and hands
 * over to Compare, which builds the city, collects what the camera sees and gives those instances
 * to the bare loop once. Four rounds then alternate between Ours and the bare loop, and the
 * samples of the later rounds are pooled for the report. The window has to be open before any GPU
 * object is made and has to outlive them all.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Raylib.Window;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Color = Stormgrow.Engine.Mathematics.Color;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Bench.Render;

/// <summary>
/// Our renderer against a bare raylib instanced loop, in one window and one run. Both draw the same
/// city with the same shader: ours steps the engine, culls, batches and draws every frame; the bare
/// loop draws the instances that were visible, grouped once up front. Runs alternate so that load
/// from elsewhere on the machine hits both alike. Needs a display (run under xvfb-run).
/// </summary>
public static class RenderComparison
{
    private const int Width = 540, Height = 960;

    /// <summary>
    /// Takes two optional positions, the object count (2000 if absent) and the frames per round
    /// (300 if absent). Text that is not an integer throws before the window opens. Returns 2 when
    /// the display check reports a problem, and 0 after a finished comparison.
    /// </summary>
    public static int Run(string[] args)
    {
        int objects = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 2000;
        int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
        string? problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(Width, Height, "Stormgrow render bench");
        // Zero lifts raylib's frame cap; with a cap, EndDrawing would wait and the times would
        // show the cap instead of the work.
        RL.SetTargetFPS(0);
        try
        {
            Compare(objects, frames);
        }
        finally
        {
            // Every GPU object is gone by now; closing first would free them twice.
            RL.CloseWindow();
        }
        return 0;
    }

    /// <summary>
    /// The using declarations are disposed in reverse order when this method returns or throws,
    /// which is what lets Run close the window afterwards.
    /// </summary>
    private static void Compare(int objects, int frames)
    {
        using var host = new EngineHost();
        host.Screen.Width = Width;
        host.Screen.Height = Height;
        var camera = BuildCity(host, objects);
        host.Step(1f / 60f);

        using var textures = new TextureCache();
        using var drawer = new SceneDrawer(textures);
        using var renderer = new RaylibRenderer();
        using var bare = new BareInstancedLoop();
        using var gpuMeshes = new GpuMeshCache();
        var visible = new List<RenderItem>();
        host.Renders.CollectVisible(camera, visible);
        // Each mesh and material pair becomes one group carrying its instances' matrices, at most
        // twelve groups here. Grouping once is enough because nothing in this scene moves the
        // camera or the objects between frames.
        foreach (var group in visible.GroupBy(v => (v.Mesh, v.Material)))
            bare.Add(gpuMeshes.Get(group.Key.Mesh)!, group.Key.Material.Color, group.Select(v => v.LocalToWorld).ToList());
        var t = camera.Transform;
        // Built once from the still camera, with its matrices converted to GL form, so the bare
        // loop looks at the city from the same place as the engine.
        var pass = new CameraPass(t.Position, t.Rotation, WorldConversion.ToGlView(camera.ViewMatrix), WorldConversion.ToGlProjection(camera.ProjectionMatrix),
            0, 0, Width, Height, CameraClear.SolidColor, new Color(0.59f, 0.75f, 0.9f));
        var light = SceneDrawer.Lighting(host.Render);

        var ours = new List<double>();
        var reference = new List<double>();
        long ourTriangles = 0;
        int ourDraws = 0;
        // Three of the four rounds count, so 300 frames a round give 900 samples for each side.
        for (int round = 0; round < 4; round++)
        {
            // The first round of each warms caches and the JIT and is not counted.
            var o = Ours(host, drawer, renderer, frames);
            var b = bare.Run(pass, light, frames);
            if (round == 0) continue;
            ours.AddRange(o);
            reference.AddRange(b);
            ourTriangles = renderer.Stats.Triangles;
            ourDraws = renderer.Stats.DrawCalls;
        }

        double ourMedian = Median(ours), bareMedian = Median(reference);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{objects} objects, {visible.Count} visible, {ours.Count} frames each at {Width}x{Height}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ours: median {ourMedian:0.00} ms, p95 {Percentile(ours, 0.95):0.00} ms, {ourDraws} draw calls, {ourTriangles} triangles a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare: median {bareMedian:0.00} ms, p95 {Percentile(reference, 0.95):0.00} ms, {bare.DrawCallsPerFrame} draw calls, {bare.TrianglesPerFrame} triangles a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"ratio ours / bare: {ourMedian / bareMedian:0.00}"));
    }

    /// <summary>
    /// Runs the given number of engine frames and returns one wall time in milliseconds for each.
    /// The clock covers the engine step, the drawing and EndDrawing, so presenting the frame is
    /// part of the figure.
    /// </summary>
    private static List<double> Ours(EngineHost host, SceneDrawer drawer, RaylibRenderer renderer, int frames)
    {
        var times = new List<double>(frames);
        var sw = new Stopwatch();
        for (int f = 0; f < frames; f++)
        {
            sw.Restart();
            host.Step(1f / 60f);
            RL.BeginDrawing();
            renderer.BeginFrame();
            RL.ClearBackground(Raylib_cs.Color.Black);
            drawer.Draw(host, renderer, 1f, 1f);
            RL.EndDrawing();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    /// <summary>A grid of low-poly buildings, trees and cars: twelve mesh and material pairs.</summary>
    private static Camera BuildCity(EngineHost host, int objects)
    {
        var random = new Random(7);
        var materials = new[] { new Material("a", Color.White), new Material("b", new Color(0.9f, 0.8f, 0.7f)) };
        var meshes = new[]
        {
            MeshFactory.BevelledBox(new Vector3(3, 6, 3), 0.1f, new Color(1f, 0.55f, 0.5f)),
            MeshFactory.BevelledBox(new Vector3(4, 9, 4), 0.1f, new Color(0.5f, 0.8f, 0.95f)),
            MeshFactory.Box(new Vector3(2, 1, 4), new Color(0.9f, 0.25f, 0.2f)),
            MeshFactory.Cylinder(0.2f, 1.5f, 5, new Color(0.55f, 0.35f, 0.2f)),
            MeshFactory.Cone(1f, 2.5f, 7, new Color(0.3f, 0.75f, 0.3f)),
            MeshFactory.Sphere(1f, new Color(0.45f, 0.85f, 0.4f)),
        };
        // The smallest square grid that holds all objects: 2000 gives a side of 45, so x runs from
        // -99 to 99 and z from -10 to 188 in steps of 4.5.
        int side = (int)MathF.Ceiling(MathF.Sqrt(objects));
        for (int i = 0; i < objects; i++)
        {
            var go = new GameObject("Thing");
            go.Transform.Position = new Vector3((i % side - side / 2) * 4.5f, 1.5f, (i / side) * 4.5f - 10f);
            // Quarter turns only: 0, 90, 180 or 270 degrees. The fixed seed gives the same city on
            // each run, which keeps runs comparable.
            go.Transform.Rotation = MathUtil.Euler(0, random.Next(4) * 90, 0);
            go.AddComponent<MeshFilter>().Mesh = meshes[i % meshes.Length];
            // The mesh changes with each object and the material after every six, so object 6 has
            // mesh 0 again but the second material, and object 12 starts the cycle over.
            go.AddComponent<MeshRenderer>().SharedMaterial = materials[i / meshes.Length % materials.Length];
        }
        var cam = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0, 46, -22);
        // The view direction is (0, -46, 46), which is 45 degrees downwards along positive z.
        cam.Transform.Rotation = MathUtil.LookRotation(new Vector3(0, 0, 24) - cam.Transform.Position);
        var camera = cam.AddComponent<Camera>();
        camera.FarClipPlane = 220f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        return camera;
    }

    private static double Median(List<double> values) => Percentile(values, 0.5);

    /// <summary>
    /// Picks a sample from a sorted copy without interpolating: for 900 values, 0.5 takes index
    /// 450, the upper of the two middle ones. The Min keeps a fraction of 1 on the last element.
    /// The list must not be empty, as the index would be -1.
    /// </summary>
    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
    }
}
