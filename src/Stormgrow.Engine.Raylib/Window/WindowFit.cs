namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// A window asked for larger than the screen is made as large as the screen instead: beyond it nothing
/// can be seen, and drawing such a buffer takes seconds per frame.
/// </summary>
internal static class WindowFit
{
    /// <summary>The size to open; <paramref name="note"/> says what was changed, or is null.</summary>
    public static (int Width, int Height) Fit(int width, int height, (int Width, int Height)? screen, out string? note)
    {
        note = null;
        if (screen is not var (sw, sh) || (width <= sw && height <= sh)) return (width, height);
        int w = Math.Min(width, sw), h = Math.Min(height, sh);
        note = $"a window of {width} × {height} does not fit the screen of {sw} × {sh}; it opens at {w} × {h}";
        return (w, h);
    }
}
