using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>The window as a desktop program: its icon, where it opens, and how it was left.</summary>
public sealed partial class RaylibApp
{
    /// <summary>Frames between looks at the window's windowed size and position (each look asks the X server).</summary>
    private const int WindowSampleFrames = 60;

    private Task<IReadOnlyList<(int Size, byte[] Rgba)>>? iconPainting;
    private WindowState? windowed;

    /// <summary>Where the window state is kept between runs (<see cref="WindowStateFile"/>); null forgets it.</summary>
    public string? WindowStatePath { get; set; }

    private void StartIcons() => iconPainting = Task.Run(content.PaintIcons);

    /// <summary>The window this run opens: its state, whether it is placed by us, its size and why it was shrunk.</summary>
    private readonly record struct WindowPlan(WindowState State, bool Place, int Width, int Height, string? FitNote);

    private WindowPlan PlanWindow()
    {
        var remembered = WindowStatePath != null ? WindowStateFile.Load(WindowStatePath) : null;
        var (state, place) = WindowState.ForRun(options, remembered);
        var (width, height) = WindowFit.Fit(WindowSize(state.Width), WindowSize(state.Height), DisplayCheck.ScreenSize(), out string? fitNote);
        return new WindowPlan(state, place, width, height, fitNote);
    }

    /// <summary>
    /// Opens the window at the remembered (or asked) size. A remembered window starts hidden, is
    /// fitted to the screens there are and then shown, so it never flashes at another place first.
    /// Touches no host state: the game's set-up may be running meanwhile.
    /// </summary>
    private void OpenWindow(WindowPlan plan)
    {
        var (state, place) = (plan.State, plan.Place);
        var flags = ConfigFlags.ResizableWindow;
        if (state.Fullscreen) flags |= ConfigFlags.FullscreenMode;
        else if (place) flags |= ConfigFlags.HiddenWindow;
        RL.SetConfigFlags(flags);
        RL.InitWindow(plan.Width, plan.Height, Title);
        if (!RL.IsWindowReady()) throw new AppStartException("the window could not be opened");
        windowed = state;
        if (place && !state.Fullscreen)
        {
            var fitted = WindowPlacement.Fit(state, Monitors());
            RL.SetWindowSize(fitted.Width, fitted.Height);
            if (fitted.X is int x && fitted.Y is int y) RL.SetWindowPosition(x, y);
            RL.ClearWindowState(ConfigFlags.HiddenWindow);
            windowed = fitted;
        }
        if (iconPainting != null) SetIcons(iconPainting.GetAwaiter().GetResult());
        iconPainting = null;
    }

    private static int WindowSize(int pixels) => Math.Clamp(pixels, AppSettings.MinWindowSize, AppSettings.MaxWindowSize);

    private static List<MonitorArea> Monitors()
    {
        var monitors = new List<MonitorArea>();
        for (int i = 0; i < RL.GetMonitorCount(); i++)
        {
            var at = RL.GetMonitorPosition(i);
            monitors.Add(new MonitorArea((int)at.X, (int)at.Y, RL.GetMonitorWidth(i), RL.GetMonitorHeight(i)));
        }
        return monitors;
    }

    /// <summary>Every size of the icon at once, so the desktop picks the one it draws best.</summary>
    private static unsafe void SetIcons(IReadOnlyList<(int Size, byte[] Rgba)> icons)
    {
        var pins = icons.Select(i => GCHandle.Alloc(i.Rgba, GCHandleType.Pinned)).ToArray();
        try
        {
            var images = new Image[icons.Count];
            for (int i = 0; i < icons.Count; i++)
            {
                images[i] = new Image
                {
                    Data = (void*)pins[i].AddrOfPinnedObject(),
                    Width = icons[i].Size,
                    Height = icons[i].Size,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }
            fixed (Image* first = images) RL.SetWindowIcons(first, images.Length);
        }
        finally
        {
            foreach (var pin in pins) pin.Free();
        }
    }

    /// <summary>Notes the window's size and position while it is a plain window, to return to from full screen.</summary>
    private void SampleWindowed()
    {
        if (RL.IsWindowFullscreen() || RL.IsWindowMinimized()) return;
        var at = RL.GetWindowPosition();
        int width = RL.GetScreenWidth(), height = RL.GetScreenHeight(), x = (int)at.X, y = (int)at.Y;
        // A window that stayed put is not noted again: the sample runs in the frame loop, which allocates nothing.
        if (windowed is { Fullscreen: false } w && w.Width == width && w.Height == height && w.X == x && w.Y == y) return;
        windowed = new WindowState(width, height, false, x, y);
    }

    /// <summary>At exit: the windowed geometry last seen and whether the window is in full screen now.</summary>
    private void RememberWindow()
    {
        if (WindowStatePath == null || !WindowState.Remembers(options)) return;
        SampleWindowed();
        if (windowed == null) return;
        var state = windowed with { Fullscreen = RL.IsWindowFullscreen() };
        if (!WindowStateFile.Save(WindowStatePath, state, out string? error)) host.Log.Warning($"cannot remember the window in {WindowStatePath}: {error}");
    }
}
