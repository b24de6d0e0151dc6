using System.Globalization;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// When the periodic screenshots of a run are due and what they are called: "shot.png" every 10 s
/// gives "shot-0010.png", "shot-0020.png"... by the seconds elapsed since the first frame. A stall
/// that spans several marks gives one picture, named after the latest mark passed.
/// </summary>
internal sealed class ScreenshotSchedule
{
    private readonly string basePath;
    private readonly int interval;
    private long nextMark = 1;

    public ScreenshotSchedule(string basePath, int intervalSeconds)
    {
        ArgumentException.ThrowIfNullOrEmpty(basePath);
        ArgumentOutOfRangeException.ThrowIfLessThan(intervalSeconds, 1);
        this.basePath = basePath;
        interval = intervalSeconds;
    }

    /// <summary>The file to write now, or null when no mark was passed since the last one.</summary>
    public string? Due(double elapsedSeconds)
    {
        if (!(elapsedSeconds >= nextMark * (double)interval)) return null;
        long mark = (long)Math.Floor(elapsedSeconds / interval);
        nextMark = mark + 1;
        return NameAt(mark * interval);
    }

    /// <summary>The picture's path for a mark: the seconds (at least four digits) before the extension.</summary>
    public string NameAt(long seconds)
    {
        string extension = Path.GetExtension(basePath);
        string stem = basePath[..^extension.Length];
        return stem + "-" + seconds.ToString("D4", CultureInfo.InvariantCulture) + extension;
    }
}
