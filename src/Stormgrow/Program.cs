using Stormgrow.Demo;
using Stormgrow.Engine;
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Raylib.Window;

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
        string? problem = DisplayCheck.Problem();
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
        host.Log.WriteToStandardError = true;
        AttachDataFolder(host, options);
        try
        {
            using var app = new RaylibApp(host, options);
            app.Open();
            entry.Setup(host, options);
            app.InteractiveWhen = entry.IsInteractive;
            int exit = app.Run();
            if (options.Bench) Console.Out.WriteLine(app.Frames.Summary(options.BenchFrom, ProcessMemory.PeakResidentBytes()));
            return exit;
        }
        catch (AppStartException e)
        {
            Console.Error.WriteLine($"Stormgrow: {e.Message}");
            return ExitUsage;
        }
    }

    /// <summary>The save and the log live in the data folder; when it cannot be written the game still runs, unsaved.</summary>
    private static void AttachDataFolder(EngineHost host, AppOptions options)
    {
        var folder = DataFolder.Prepare(options.DataDir);
        if (!folder.IsWritable)
        {
            host.Log.Warning(folder.Problem ?? $"cannot use the data folder {folder.Path}");
            return;
        }
        host.Application.PersistentDataPath = folder.Path;
        host.Log.OpenFile(Path.Combine(folder.Path, LogFileName));
        host.Store.AttachFile(Path.Combine(folder.Path, SaveFileName));
    }
}
