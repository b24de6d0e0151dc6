namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// Fits a remembered window to the screens there are now: a screen may be gone, smaller or moved
/// since it was left. The window goes to the screen it overlaps most (the first screen when it
/// overlaps none), no larger than that screen and wholly on it; a window never placed is centred.
/// </summary>
public static class WindowPlacement
{
    public static WindowState Fit(WindowState wanted, IReadOnlyList<MonitorArea> monitors)
    {
        int width = Math.Max(AppSettings.MinWindowSize, wanted.Width);
        int height = Math.Max(AppSettings.MinWindowSize, wanted.Height);
        if (monitors.Count == 0) return wanted with { Width = width, Height = height };

        var screen = monitors[0];
        long best = 0;
        if (wanted.X is int wx && wanted.Y is int wy)
        {
            foreach (var m in monitors)
            {
                long overlap = m.Overlap(wx, wy, width, height);
                if (overlap <= best) continue;
                best = overlap;
                screen = m;
            }
        }
        width = Math.Min(width, screen.Width);
        height = Math.Min(height, screen.Height);
        int x = best > 0 ? Math.Clamp(wanted.X!.Value, screen.X, screen.X + screen.Width - width) : screen.X + (screen.Width - width) / 2;
        int y = best > 0 ? Math.Clamp(wanted.Y!.Value, screen.Y, screen.Y + screen.Height - height) : screen.Y + (screen.Height - height) / 2;
        return wanted with { Width = width, Height = height, X = x, Y = y };
    }
}
