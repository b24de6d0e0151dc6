using Stormgrow.Engine;
using EngineLog = Stormgrow.Engine.Diagnostics.Log;

namespace QuarnGames;

/// <summary>
/// The SDK layer's tagged log: lines read " QuarnSDKBundle/" + tag + ": " + message and go through
/// the engine log. Switching output off silences the SDK's lines only, never the game's.
/// </summary>
public static class QuarnLog
{
    public const string TAG = "QuarnSDKBundle";

    private static QuarnLogLevel _logLevel = QuarnLogLevel.DEBUG;
    private static bool logsEnabled = true;

    static QuarnLog() => EngineHost.RegisterReset(static () =>
    {
        _logLevel = QuarnLogLevel.DEBUG;
        logsEnabled = true;
    });

    public static QuarnLogLevel Level => _logLevel;

    public static void Initialize(QuarnLogLevel level)
    {
        _logLevel = level;
        logsEnabled = true;
    }

    public static void Log(string tag, string message)
    {
        if (logsEnabled && _logLevel > QuarnLogLevel.WARNING) EngineLog.Info(Format(tag, message));
    }

    public static void LogW(string tag, string message)
    {
        if (logsEnabled && _logLevel > QuarnLogLevel.ERROR) EngineLog.Warning(Format(tag, message));
    }

    public static void LogE(string tag, string message)
    {
        if (logsEnabled) EngineLog.Error(Format(tag, message));
    }

    public static void DisableLogs() => logsEnabled = false;

    public static bool IsLogsEnabled() => logsEnabled;

    public static string Format(string tag, string message) => " " + TAG + "/" + tag + ": " + message;
}
