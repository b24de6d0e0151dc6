using System.Numerics;
using Raylib_cs;
using Stormgrow.ArtPreview;
using Stormgrow.Engine;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

// Renders content headlessly to PNG files so it can be looked at without a window:
//   xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project tools/Stormgrow.ArtPreview -- <out-dir> <view>...
// Views: items, tornadoes:<level>, menu, city:<variant>, cityview:<variant>; "colors:<dir>" writes the
// colour files and "stats" prints triangle counts instead.
if (args.Length < 2)
{
    await Console.Error.WriteLineAsync("usage: <out-dir> <view>... (items, tornadoes:<level>, menu, city:<variant>, colors:<dir>)");
    return 2;
}
string outDir = args[0];
Directory.CreateDirectory(outDir);
var views = args.Skip(1).ToList();
foreach (string view in views.Where(v => v.StartsWith("colors:", StringComparison.Ordinal)))
{
    int written = ColorFileWriter.WriteAll(view["colors:".Length..]);
    Console.WriteLine($"wrote {written} colour files");
}
views.RemoveAll(v => v.StartsWith("colors:", StringComparison.Ordinal));
if (views.Remove("stats")) ContentStats.Print();
if (views.Count == 0) return 0;
if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
{
    await Console.Error.WriteLineAsync("no X display: run under xvfb-run");
    return 3;
}

Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow);
Raylib.InitWindow(1280, 960, "Stormgrow art preview");
using (var renderer = new PreviewRenderer())
{
    foreach (string view in views)
    {
        using var host = new EngineHost();
        host.Screen.Width = 1280;
        host.Screen.Height = 960;
        ContentSetup.RegisterAll(host);
        var shot = PreviewScenes.Build(host, view);
        var camGo = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = camGo.AddComponent<Camera>();
        camera.FieldOfView = shot.FieldOfView;
        camera.FarClipPlane = 400f;
        camGo.Transform.Position = shot.Eye;
        camGo.Transform.Rotation = LookRotation(shot.Target - shot.Eye);
        // A few frames so particles are alive and animators have posed.
        for (int i = 0; i < 90; i++) host.Step(1f / 30f);

        Raylib.BeginDrawing();
        var sky = host.Render.SkyHorizonColor;
        Raylib.ClearBackground(new Color((byte)(sky.R * 255), (byte)(sky.G * 255), (byte)(sky.B * 255), (byte)255));
        renderer.Draw(host, camera);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        string file = Path.Combine(outDir, view.Replace(':', '_') + ".png");
        Raylib.ExportImage(image, file);
        Raylib.UnloadImage(image);
        Console.WriteLine($"{file}: {renderer.TrianglesDrawn} triangles");
    }
}
Raylib.CloseWindow();
return 0;

static Quaternion LookRotation(Vector3 forward)
{
    var f = Vector3.Normalize(forward);
    float yaw = MathF.Atan2(f.X, f.Z);
    float pitch = -MathF.Asin(f.Y);
    return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
}
