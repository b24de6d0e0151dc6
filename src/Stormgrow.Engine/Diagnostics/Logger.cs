using System.Globalization;
using System.Text;
using Stormgrow.Engine.Storage;

namespace Stormgrow.Engine.Diagnostics;

/// <summary>
/// The host's log. Lines go to standard error (optional), to an optional log file and, for tests,
/// to an in-memory capture. File lines carry the UTC time; the file is kept below
/// <see cref="MaxFileBytes"/> by moving it to "name.1" (the previous part, replaced each time).
/// </summary>
public sealed class Logger : IDisposable
{
    /// <summary>The default size at which the log file is rotated.</summary>
    public const long DefaultMaxFileBytes = 1 << 20;

    private readonly List<LogLine> captured = new();
    private TextWriter? file;
    private string? filePath;
    private long fileBytes;

    public bool WriteToStandardError { get; set; }

    /// <summary>The log file never grows past about this size; the part before is kept as "name.1".</summary>
    public long MaxFileBytes { get; set; } = DefaultMaxFileBytes;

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
            if (WriteToStandardError) WriteToStandardErrorSafely(text);
            if (file != null) WriteToFile(DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z' ", CultureInfo.InvariantCulture) + text);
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
            if (fileBytes + text.Length + 1 > MaxFileBytes && fileBytes > 0) Rotate();
            file.WriteLine(text);
            fileBytes += Encoding.UTF8.GetByteCount(text) + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var broken = file;
            file = null;
            try
            {
                broken?.Dispose();
            }
            catch (Exception closing) when (closing is IOException or UnauthorizedAccessException)
            {
                // Disposing flushes the same unwritable buffer again; the handle is released regardless.
            }
            Warning($"cannot write the log file {filePath}: {e.Message}; it is closed, the log goes on without it");
        }
    }

    /// <summary>
    /// Opens (appending) a log file; a link or a special file in its place is refused. Failures are
    /// reported on standard error, never thrown.
    /// </summary>
    public bool OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file?.Dispose();
            file = null;
            filePath = path;
            Open();
            if (fileBytes >= MaxFileBytes) Rotate();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            WriteToStandardErrorSafely($"[Warning] cannot open log file {path}: {e.Message}");
            file?.Dispose();
            file = null;
            return false;
        }
    }

    private void Open()
    {
        var stream = SafeFile.OpenAppend(filePath!);
        fileBytes = stream.Length;
        file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    /// <summary>The full file becomes the previous part ("name.1", replacing the one before) and a new file starts.</summary>
    private void Rotate()
    {
        file?.Dispose();
        file = null;
        File.Move(filePath!, filePath + ".1", true);
        Open();
    }

    // A closed terminal (the player logged out) must not take the game down before it saves.
    private void WriteToStandardErrorSafely(string text)
    {
        try
        {
            System.Console.Error.WriteLine(text);
        }
        catch (IOException)
        {
            WriteToStandardError = false;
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
