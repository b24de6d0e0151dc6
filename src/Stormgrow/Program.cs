using Stormgrow.Demo;
using Stormgrow.Engine;
using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow;

public static class Program
{
    public const int ExitUsage = 2;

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
        return Run(options, new DemoEntry());
    }

    private static int Run(AppOptions options, IGameEntry entry)
    {
        using var host = new EngineHost();
        host.Log.WriteToStandardError = true;
        try
        {
            using var app = new RaylibApp(host, options);
            app.Open();
            entry.Setup(host, options);
            int exit = app.Run();
            if (options.Bench) Console.Out.WriteLine(app.Frames.Summary());
            return exit;
        }
        catch (AppStartException e)
        {
            Console.Error.WriteLine($"Stormgrow: {e.Message}");
            return ExitUsage;
        }
    }
}
