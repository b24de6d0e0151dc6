using System.Globalization;
using System.Text;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Storage;
using Stormgrow.Game.Core;

namespace QuarnGames.Platform;

/// <summary>
/// The desktop stand-in for the native crash catcher. An unhandled exception is written to
/// "crash.log" in the data folder and reported to the receiver (which flushes the save); an
/// exception of a task nobody awaited is written and reported as handled, since the game survives it.
/// </summary>
public static class NativeCrashHook
{
    public const string ClassName = "com.quarn.carshcatch.CrashHandler";
    public const string FileName = "crash.log";

    private static readonly object gate = new();
    private static ICrashCallbackReceiver? receiver;

    static NativeCrashHook() => EngineHost.RegisterReset(static () => Remove(receiver));

    public static bool IsInstalled => receiver != null;

    /// <summary>Installs the hook for this receiver (replacing an earlier one) and confirms at once.</summary>
    public static void Init(ICrashCallbackReceiver callbackReceiver)
    {
        ArgumentNullException.ThrowIfNull(callbackReceiver);
        lock (gate)
        {
            if (receiver == null)
            {
                AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
                TaskScheduler.UnobservedTaskException += OnUnobservedTaskException;
            }
            receiver = callbackReceiver;
        }
        callbackReceiver.CarshInitCallBack();
    }

    /// <summary>Takes the hook away when <paramref name="callbackReceiver"/> is the one installed.</summary>
    public static void Remove(ICrashCallbackReceiver? callbackReceiver)
    {
        lock (gate)
        {
            if (callbackReceiver == null || receiver != callbackReceiver) return;
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
            TaskScheduler.UnobservedTaskException -= OnUnobservedTaskException;
            receiver = null;
        }
    }

    /// <summary>What happens on a crash: the report is written, then the receiver saves what it can.</summary>
    public static void HandleUnhandledException(Exception? exception)
    {
        WriteCrashLog(exception, "unhandled");
        receiver?.CarshCallBack();
    }

    public static void HandleCaughtException(Exception? exception)
    {
        WriteCrashLog(exception, "handled");
        receiver?.CarshHandle();
    }

    private static void OnUnhandledException(object? sender, UnhandledExceptionEventArgs e) =>
        Guarded(() => HandleUnhandledException(e.ExceptionObject as Exception));

    private static void OnUnobservedTaskException(object? sender, UnobservedTaskExceptionEventArgs e) =>
        Guarded(() => HandleCaughtException(e.Exception));

    // A crash handler must never throw: that would hide the crash it reports.
    private static void Guarded(Action report)
    {
        try
        {
            report();
        }
        catch (Exception failure)
        {
            Log.Error("Crash hook failed: " + failure.Message);
        }
    }

    /// <summary>Appends time, kind, exception type, message and stack; returns false when the file cannot be written.</summary>
    public static bool WriteCrashLog(Exception? exception, string kind)
    {
        var host = EngineHost.CurrentOrNull;
        if (host == null || !host.Application.KeepsFiles) return false;
        string path = Path.Combine(host.Application.PersistentDataPath, FileName);
        var text = new StringBuilder();
        text.Append(WallClock.UtcNow.ToString("o", CultureInfo.InvariantCulture)).Append(' ').Append(kind).Append('\n');
        text.Append(exception?.GetType().FullName ?? "unknown exception").Append(": ").Append(exception?.Message ?? "").Append('\n');
        if (exception?.StackTrace is { } stack) text.Append(stack).Append('\n');
        text.Append('\n');
        try
        {
            Directory.CreateDirectory(host.Application.PersistentDataPath);
            using var stream = SafeFile.OpenAppend(path);
            stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Cannot write {path}: {e.Message}");
            return false;
        }
    }
}
