using Stormgrow.ArtPreview;
using Stormgrow.Engine;
using Stormgrow.Engine.Raylib.Window;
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

using (var snapshot = new SceneSnapshot(1280, 960, "Stormgrow art preview"))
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
        camGo.Transform.LookAt(shot.Target);
        // A few frames so particles are alive and animators have posed.
        for (int i = 0; i < 90; i++) host.Step(1f / 30f);

        string file = Path.Combine(outDir, view.Replace(':', '_') + ".png");
        snapshot.Save(host, file);
        Console.WriteLine($"{file}: {snapshot.Stats.Triangles} triangles");
    }
}
return 0;
