using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Stormgrow.Bench.Boot;
using Stormgrow.Engine;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Raylib.Ui;
using Stormgrow.Engine.Raylib.Window;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Tornado;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Bench.Render;

/// <summary>
/// The real match view against a bare raylib loop, in one window and one run. The game boots as the
/// executable boots it (shipped content, painted atlas, synthesised sounds), starts a match of the
/// given level, grows the player to the top level and parks it near the far-left corner, where the
/// widest camera sees the most city. Ours is the whole frame: engine step, culling, batching, the
/// 3D draw, blob shadows, particles and the HUD. The bare loop draws the meshes that were visible at
/// the start, grouped once, with their blend modes.
/// Runs alternate so that load from elsewhere on the machine hits both alike. The whole comparison
/// runs in the portrait window and again in a 1280 × 720 landscape one. Needs a display.
/// </summary>
public static class MatchRenderComparison
{
    private static readonly (int Width, int Height)[] Windows = [(540, 960), (1280, 720)];
    public const int BusiestLevel = 59;
    private const int RoundFrames = 30;
    private static readonly Vector3 Corner = new(-38f, 0f, 38f);

    public static int Run(string[] args)
    {
        int level = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : BusiestLevel;
        int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
        string? shots = args.Length > 2 ? args[2] : null;
        string? problem = DisplayCheck.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        foreach (var (width, height) in Windows)
        {
            RL.InitWindow(width, height, "Stormgrow match render bench");
            RL.SetTargetFPS(0);
            string data = Path.Combine(Path.GetTempPath(), "stormgrow-render-match-" + Environment.ProcessId);
            try
            {
                Compare(level, frames, data, shots, width, height);
            }
            finally
            {
                RL.CloseWindow();
                if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
            }
        }
        return 0;
    }

    private static void Compare(int level, int frames, string data, string? shots, int width, int height)
    {
        using var host = GameBoot.NewHost(data, level, width, height);
        using var textures = new TextureCache();
        var (sheet, painted) = GameBoot.RegisterAssets(host);
        GameBoot.BootToMenu(host);
        GameBoot.StartMatch(host);
        var player = PlayerMgr.Instance.playerView!;
        player.SetLevel(PlayerView.MaxLevel);
        // Let the camera back off to the top level's view while the player stands at the corner.
        for (int i = 0; i < 180; i++)
        {
            Park(player);
            host.Step(GameBoot.FrameSeconds);
        }

        using var ui = new UiRenderer(textures, host.Log);
        ui.AddSheet(sheet.Id, painted);
        using var drawer = new SceneDrawer(textures);
        using var renderer = new RaylibRenderer();
        using var bare = new BareInstancedLoop();
        using var gpuMeshes = new GpuMeshCache();
        var camera = host.Renders.Cameras.OrderBy(c => c.Depth).First(c => c.CompareTag(Camera.MainCameraTag));
        var visible = new List<RenderItem>();
        host.Renders.CollectVisible(camera, visible);
        // In queue order, as the renderer draws them.
        foreach (var group in visible.GroupBy(v => (v.Mesh, v.Material)).OrderBy(g => g.Key.Material.RenderQueue))
            bare.Add(gpuMeshes.Get(group.Key.Mesh)!, group.Key.Material.Color, group.Select(v => v.LocalToWorld).ToList(), Blend(group.Key.Material.RenderMode));
        var t = camera.Transform;
        var pass = new CameraPass(t.Position, t.Rotation, WorldConversion.ToGlView(camera.ViewMatrix), WorldConversion.ToGlProjection(camera.ProjectionMatrix),
            0, 0, width, height, CameraClear.SolidColor, camera.BackgroundColor);
        var light = SceneDrawer.Lighting(host.Render);

        var ours = new List<double>();
        var world = new List<double>();
        var reference = new List<double>();
        var uiPass = new List<double>();
        double ourCpu = 0, bareCpu = 0;
        var ourParts = new FrameSections("step", "submit", "UI", "raster", "present");
        var bareParts = new FrameSections("submit", "raster", "present");
        long ourTriangles = 0;
        int ourDraws = 0, ourInstances = 0, uiDraws = 0;
        // Short alternating rounds, so a change of load on a busy machine hits both sides alike.
        int rounds = 1 + Math.Max(1, frames / RoundFrames);
        for (int round = 0; round < rounds; round++)
        {
            // The first round of each warms caches and the JIT and is not counted.
            bool last = round == rounds - 1;
            string size = $"{width}x{height}";
            var cpu0 = ProcessCpu();
            var o = Ours(host, player, drawer, renderer, ui, round == 0 ? null : uiPass, ourParts, RoundFrames, last && shots != null ? Path.Combine(shots, $"ours-{size}.png") : null);
            uiDraws = ui.Draws;
            var cpu1 = ProcessCpu();
            var b = bare.Run(pass, light, RoundFrames, last && shots != null ? Path.Combine(shots, $"bare-{size}.png") : null, bareParts);
            // The same frame without the HUD: what the renderer costs over the bare loop for the same meshes.
            var cpu2 = ProcessCpu();
            var w = Ours(host, player, drawer, renderer, null, null, null, RoundFrames, null);
            if (round == 0)
            {
                ourParts.Forget();
                bareParts.Forget();
                continue;
            }
            ourCpu += cpu1 - cpu0;
            bareCpu += cpu2 - cpu1;
            ours.AddRange(o);
            world.AddRange(w);
            reference.AddRange(b);
            ourTriangles = renderer.Stats.Triangles;
            ourDraws = renderer.Stats.DrawCalls;
            ourInstances = renderer.Stats.Instances;
        }

        double ourMedian = Median(ours), worldMedian = Median(world), bareMedian = Median(reference);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"level {level}: {visible.Count} visible renderers, {ours.Count} frames each at {width}x{height}, load {Load()}"));
        // Both loops draw the coarse copies of what is small on screen; this is what the whole meshes would be.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"the visible meshes: {visible.Sum(v => v.Mesh.TriangleCount)} triangles drawn, {visible.Sum(v => v.Renderer.Mesh!.TriangleCount)} whole ({visible.Count(v => v.Mesh != v.Renderer.Mesh)} coarse copies)"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ours: median {ourMedian:0.00} ms ({1000 / ourMedian:0} fps), p95 {Percentile(ours, 0.95):0.00} ms, {ourDraws} mesh draws + {uiDraws} UI draws, {ourInstances} instances, {ourTriangles} triangles a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bare: median {bareMedian:0.00} ms ({1000 / bareMedian:0} fps), p95 {Percentile(reference, 0.95):0.00} ms, {bare.DrawCallsPerFrame} draw calls, {bare.TrianglesPerFrame} triangles a frame"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ours without the HUD: median {worldMedian:0.00} ms ({1000 / worldMedian:0} fps), p95 {Percentile(world, 0.95):0.00} ms"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"ratio ours / bare: {ourMedian / bareMedian:0.00} with the HUD, {worldMedian / bareMedian:0.00} without; the UI pass takes {Median(uiPass):0.00} ms of the CPU"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"CPU a frame, all threads: ours {ourCpu / ours.Count:0.00} ms, bare {bareCpu / reference.Count:0.00} ms, ratio {ourCpu / bareCpu:0.00}"));
        Console.WriteLine($"where the time goes (median ms), ours: {ourParts.Medians()}; bare: {bareParts.Medians()}");
    }

    private static List<double> Ours(
        EngineHost host, PlayerView player, SceneDrawer drawer, RaylibRenderer renderer, UiRenderer? ui, List<double>? uiPass, FrameSections? parts, int frames, string? screenshot)
    {
        var times = new List<double>(frames);
        var sw = new Stopwatch();
        for (int f = 0; f < frames; f++)
        {
            sw.Restart();
            parts?.StartFrame();
            // Held at the corner, so both loops look at the same place.
            Park(player);
            host.Step(GameBoot.FrameSeconds);
            parts?.Mark();
            RL.BeginDrawing();
            renderer.BeginFrame();
            RL.ClearBackground(Raylib_cs.Color.Black);
            drawer.Draw(host, renderer, 1f, 1f);
            parts?.Mark();
            double uiStart = sw.Elapsed.TotalMilliseconds;
            ui?.Draw(host.Ui, host.Screen.Width, host.Screen.Height);
            uiPass?.Add(sw.Elapsed.TotalMilliseconds - uiStart);
            if (screenshot != null && f == frames - 1) ScreenCapture.Save(screenshot, out _);
            parts?.Mark();
            if (parts != null)
            {
                GlFinish.Wait();
                parts.Mark();
            }
            RL.EndDrawing();
            parts?.Mark();
            times.Add(sw.Elapsed.TotalMilliseconds);
        }
        return times;
    }

    private static Raylib_cs.BlendMode? Blend(RenderMode mode) => mode switch
    {
        RenderMode.Transparent => Raylib_cs.BlendMode.Alpha,
        RenderMode.Additive => Raylib_cs.BlendMode.Additive,
        _ => null,
    };

    // Where the player's own movement puts the tornado, its pick-up root and the camera rig.
    private static void Park(PlayerView player)
    {
        player.Tran.Position = Corner;
        if (player.itemRoot != null) player.itemRoot.Position = Corner;
        if (player.cameraRoot != null) player.cameraRoot.Position = Corner;
    }

    // Software GL rasterises on a thread per core: CPU time counts that work even when other load stretches the wall time.
    private static double ProcessCpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime.TotalMilliseconds;
    }

    // The machine's load average over the last minute, as the figures are only comparable beside it.
    private static string Load()
    {
        const string path = "/proc/loadavg";
        return File.Exists(path) ? File.ReadAllText(path).Split(' ')[0] : "unknown";
    }

    internal static double Median(List<double> values) => Percentile(values, 0.5);

    private static double Percentile(List<double> values, double p)
    {
        var sorted = values.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, (int)(sorted.Length * p))];
    }
}
