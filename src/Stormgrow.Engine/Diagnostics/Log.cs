namespace Stormgrow.Engine.Diagnostics;

/// <summary>Static access to the current host's log; falls back to standard error without a host.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var host = EngineHost.CurrentOrNull;
        if (host != null) host.Log.Write(level, message);
        else System.Console.Error.WriteLine(Logger.Format(new LogLine(level, message)));
    }
}
