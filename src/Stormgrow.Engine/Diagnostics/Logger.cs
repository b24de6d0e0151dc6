namespace Stormgrow.Engine.Diagnostics;

/// <summary>
/// The host's log. Lines go to standard error (optional), to an optional log file and, for tests,
/// to an in-memory capture.
/// </summary>
public sealed class Logger : IDisposable
{
    private readonly List<LogLine> captured = new();
    private TextWriter? file;
    private string? filePath;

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
            WriteToFile(text);
        }
        LineLogged?.Invoke(line);
    }

    /// <summary>
    /// A log line must never take the game down: when the file cannot be written (a full disk, a
    /// removed drive) it is closed and the problem told once; standard error and the capture go on.
    /// </summary>
    private void WriteToFile(string text)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var broken = file;
            file = null;
            try
            {
                broken.Dispose();
            }
            catch (Exception closing) when (closing is IOException or UnauthorizedAccessException)
            {
                // Disposing flushes the same unwritable buffer again; the handle is released regardless.
            }
            Warning($"cannot write the log file {filePath}: {e.Message}; it is closed, the log goes on without it");
        }
    }

    /// <summary>Opens (appending) a log file; failures are reported on standard error, never thrown.</summary>
    public bool OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file?.Dispose();
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            filePath = path;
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
