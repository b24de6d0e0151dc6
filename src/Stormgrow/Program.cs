using System.Runtime.InteropServices;
using Stormgrow.Demo;
using Stormgrow.Engine;
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Raylib.Window;
using Stormgrow.Game.Art;

namespace Stormgrow;

public static class Program
{
    public const int ExitUsage = RaylibApp.ExitEnvironment;
    public const string SaveFileName = "save.json";
    public const string LogFileName = "stormgrow.log";

    public static int Main(string[] args)
    {
        var options = AppOptionsParser.Parse(args, out string? error);
        if (options == null)
        {
            Console.Error.WriteLine($"Stormgrow: {error}");
            Console.Error.WriteLine(AppOptions.Usage);
            return ExitUsage;
        }
        if (options.Help)
        {
            Console.Out.WriteLine(AppOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.Out.WriteLine(VersionLine());
            return 0;
        }
        string? problem = (options.Window.Screenshot != null ? RaylibApp.ScreenshotProblem(options.Window.Screenshot) : null) ?? DisplayCheck.Problem();
        if (problem != null)
        {
            Console.Error.WriteLine($"Stormgrow: {problem}");
            return ExitUsage;
        }
        return Run(options, options.Demo ? new DemoEntry() : new GameEntry());
    }

    private static int Run(AppOptions options, IGameEntry entry)
    {
        using var host = new EngineHost();
        using var app = new RaylibApp(host, options.Window, ContentRecipes.All);
        // From here the assets are made on workers while the data folder is prepared and the window opens.
        app.StartAssets();
        if (entry is GameEntry && !Directory.Exists(host.Resources.ContentRoot))
        {
            Console.Error.WriteLine($"Stormgrow: the content folder {host.Resources.ContentRoot} is missing; the game cannot run without its tables and levels (reinstall it)");
            return ExitUsage;
        }
        using var folder = DataFolder.Prepare(options.DataDir);
        if (folder.InUse)
        {
            // Said before anything else happens: this game has touched no file of the other one.
            Console.Error.WriteLine($"Stormgrow: {folder.Problem}");
            return ExitUsage;
        }
        host.Log.WriteToStandardError = true;
        bool saved = AttachDataFolder(host, folder);
        try
        {
            // An unsaved run remembers no window either.
            if (saved) app.WindowStatePath = Path.Combine(host.Application.PersistentDataPath, WindowStateFile.FileName);
            using var signals = new StopSignals(app.RequestStop);
            app.Open(() => entry.Setup(host, options));
            app.InteractiveWhen = entry.IsInteractive;
            int exit = app.Run();
            if (options.Window.Bench) Console.Out.WriteLine(app.Frames.Summary(options.BenchFrom, ProcessMemory.PeakResidentBytes(), ProcessMemory.ManagedHeap()));
            return exit;
        }
        catch (AppStartException e)
        {
            Console.Error.WriteLine($"Stormgrow: {e.Message}");
            return ExitUsage;
        }
        finally
        {
            if (!saved && host.Application.PersistentDataPath != folder.Path) RemoveScratchFolder(host.Application.PersistentDataPath);
        }
    }

    /// <summary>
    /// The save and the log live in the data folder; when it cannot be written the game still runs,
    /// unsaved, and returns false. A save already there (a read-only folder) is loaded all the same;
    /// nothing at all is written then, neither there nor in a temporary folder.
    /// </summary>
    private static bool AttachDataFolder(EngineHost host, DataFolder folder)
    {
        if (!folder.IsWritable)
        {
            host.Log.Warning(folder.Problem ?? $"cannot use the data folder {folder.Path}");
            host.Application.KeepsFiles = false;
            if (Directory.Exists(folder.Path))
            {
                // Its consent answer and save are read; the store stays in memory.
                host.Application.PersistentDataPath = folder.Path;
                host.Store.LoadReadOnly(Path.Combine(folder.Path, SaveFileName));
            }
            return false;
        }
        host.Application.PersistentDataPath = folder.Path;
        host.Log.OpenFile(Path.Combine(folder.Path, LogFileName));
        // Each run's lines start with what was run, so a log sent in says which build wrote it.
        host.Log.Info($"{VersionLine()} ({RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version})");
        host.Store.AttachFile(Path.Combine(folder.Path, SaveFileName));
        return true;
    }

    /// <summary>"Stormgrow 1.0.0": the name and the version set for the whole build.</summary>
    public static string VersionLine() => $"{RaylibApp.Title} {ApplicationInfo.ProductVersion}";

    /// <summary>An unsaved run keeps nothing: the temporary folder that stood in for the data folder goes.</summary>
    private static void RemoveScratchFolder(string path)
    {
        try
        {
            if (Directory.Exists(path)) Directory.Delete(path, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] cannot remove the temporary folder {path}: {e.Message}");
        }
    }
}
