namespace Stormgrow.Engine.Diagnostics;

/// <summary>
/// The host's log. Lines go to standard error (optional), to an optional log file and, for tests,
/// to an in-memory capture.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly List<LogLine> captured = new();
    private TextWriter? file;

    public bool WriteToStandardError { get; set; }

    /// <summary>When set, every line is also kept in <see cref="Lines"/>.</summary>
    public bool Capture { get; set; }

    public IReadOnlyList<LogLine> Lines => captured;

    public event Action<LogLine>? LineLogged;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        var line = new LogLine(level, message);
        if (Capture) captured.Add(line);
        if (WriteToStandardError || file != null)
        {
            string text = Format(line);
            if (WriteToStandardError) System.Console.Error.WriteLine(text);
            file?.WriteLine(text);
        }
        LineLogged?.Invoke(line);
    }

    /// <summary>Opens (appending) a log file; failures are reported on standard error, never thrown.</summary>
    public bool OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file?.Dispose();
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            System.Console.Error.WriteLine($"[Warning] cannot open log file {path}: {e.Message}");
            file = null;
            return false;
        }
    }

    public bool Contains(string message) => captured.Exists(l => l.Message == message);

    public int Count(string message) => captured.FindAll(l => l.Message == message).Count;

    public void ClearCapture() => captured.Clear();

    public static string Format(LogLine line) => $"[{line.Level}] {line.Message}";

    public void Dispose()
    {
        file?.Dispose();
        file = null;
    }
}
