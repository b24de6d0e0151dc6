using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Platform;

/// <summary>The window as the game sees it: size in pixels, safe area, orientation and display facts.</summary>
public sealed class ScreenInfo
{
    /// <summary><see cref="SleepTimeout"/> value: keep the display awake.</summary>
    public const int NeverSleep = -1;

    /// <summary><see cref="SleepTimeout"/> value: leave it to the system's setting.</summary>
    public const int SystemSetting = -2;

    private int width = 540;
    private int height = 960;

    /// <summary>Raised after the size changed, with the new width and height.</summary>
    public event Action<int, int>? ResolutionChanged;

    public int Width
    {
        get => width;
        set => SetResolution(value, height);
    }

    public int Height
    {
        get => height;
        set => SetResolution(width, value);
    }

    private Rect? safeArea;

    /// <summary>
    /// The part of the window free of notches and rounded corners: all of it on the desktop unless a
    /// device profile sets a smaller one (setting null goes back to the whole window).
    /// </summary>
    public Rect? SafeAreaOverride
    {
        get => safeArea;
        set => safeArea = value;
    }

    public Rect SafeArea => safeArea ?? new Rect(0f, 0f, width, height);

    /// <summary>Portrait when the window is at least as tall as it is wide.</summary>
    public ScreenOrientation Orientation => height >= width ? ScreenOrientation.Portrait : ScreenOrientation.Landscape;

    public float Dpi { get; set; } = 96f;

    /// <summary>Seconds of inactivity before the display may sleep, or <see cref="NeverSleep"/> / <see cref="SystemSetting"/>.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;

    public int RefreshRate { get; set; } = 60;

    public bool FullScreen { get; set; }

    /// <summary>Sets both sizes at once (one event); sizes below 1 (a minimised window) count as 1.</summary>
    public void SetResolution(int newWidth, int newHeight)
    {
        newWidth = Math.Max(1, newWidth);
        newHeight = Math.Max(1, newHeight);
        if (newWidth == width && newHeight == height) return;
        width = newWidth;
        height = newHeight;
        ResolutionChanged?.Invoke(width, height);
    }
}
