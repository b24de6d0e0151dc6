using Raylib_cs;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Raylib.Input;
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Resources;
using RL = Raylib_cs.Raylib;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// The desktop window around one engine host. <see cref="Open"/> creates the window, sound and GPU
/// resources; <see cref="Run"/> loops: poll input, step the host with the real frame time, draw the
/// cameras, draw the UI, end the frame. With a frame limit the last frame can be saved as a PNG.
/// </summary>
public sealed partial class RaylibApp : IDisposable
{
    public const string Title = "Stormgrow";
    public const int TargetFps = 60;

    /// <summary>Exit code for a usage or environment error (no display, unwritable screenshot).</summary>
    public const int ExitEnvironment = 2;

    private readonly EngineHost host;
    private readonly AppSettings options;
    private readonly ProceduralContent content;
    private readonly FrameTimer timer = new();
    private InputScript? script;
    private RaylibRenderer? renderer;
    private bool open;
    private bool focused;
    private int appliedFrameRate = -1;
    private bool fullscreen;
    private volatile string? stopReason;

    /// <summary>The most bytes an input script may have; a real one is a few kilobytes.</summary>
    public const int MaxScriptBytes = 4 << 20;

    public RaylibApp(EngineHost host, AppSettings options, ProceduralContent content)
    {
        this.host = host;
        this.options = options;
        this.content = content;
    }

    /// <summary>Frames drawn so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frame time, draw calls and triangles of every frame so far.</summary>
    public FrameLog Frames { get; } = new();

    /// <summary>
    /// Ends the run as closing the window does (the last frame, the quit step, the save); safe to call
    /// from any thread, such as a signal handler. <paramref name="reason"/> goes into the log.
    /// </summary>
    public void RequestStop(string reason) => stopReason ??= reason;

    /// <summary>Tells when the game first takes input (its menu is up); the frame log notes the boot time then.</summary>
    public Func<bool>? InteractiveWhen { get; set; }

    /// <summary>
    /// Opens the window and everything that needs it, and registers the procedural assets, made on
    /// worker threads while the window opens. <paramref name="setup"/> (the game's set-up) runs on a
    /// worker too, once the assets are registered, while this thread opens the window: until both are
    /// done only one thread touches the host. Call <see cref="DisplayCheck.Problem()"/> first.
    /// </summary>
    public void Open(Action? setup = null)
    {
        if (open) return;
        if (options.InputScript != null) script = LoadScript(options.InputScript);
        StartAssets();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var plan = PlanWindow();
        // The set-up sees the size the window is about to have; the real one is read once it is open.
        host.Screen.SetResolution(plan.Width, plan.Height);
        var building = Task.Run(() =>
        {
            var assets = RegisterAssets();
            setup?.Invoke();
            return assets;
        });
        try
        {
            OpenWindow(plan);
        }
        catch
        {
            // The host is not left to the worker while the caller tears it down.
            ((IAsyncResult)building).AsyncWaitHandle.WaitOne();
            throw;
        }
        DisplayLoss.Install(OnDisplayLost);
        // Escape is the game's "back" key, not a way out.
        RL.SetExitKey(KeyboardKey.Null);
        ApplyFrameRate();
        renderer = new RaylibRenderer();
        OpenLayers();
        var (atlas, sheet) = building.GetAwaiter().GetResult();
        if (plan.FitNote != null) host.Log.Warning(plan.FitNote);
        open = true;
        focused = RL.IsWindowFocused();
        host.Application.SetFocused(focused);
        // A virtual screen reports no rate; the engine's default stays then.
        int hz = RL.GetMonitorRefreshRate(RL.GetCurrentMonitor());
        if (hz > 0) host.Screen.RefreshRate = hz;
        host.Screen.Dpi = 96f * RL.GetWindowScaleDPI().X;
        UpdateScreen();
        OpenAudio();
        UseSheet(atlas, sheet);
    }

    /// <summary>
    /// Runs until the window closes, the game quits or the frame or time limit is reached; returns the
    /// exit code: 0, or <see cref="ExitEnvironment"/> when a screenshot could not be written. A frame is
    /// still drawn after a close request, so the screenshot always shows the last picture.
    /// </summary>
    public int Run()
    {
        if (!open) Open();
        int exit = 0;
        bool last = false;
        double runStart = timer.Now;
        var schedule = options.ScreenshotEvery is int every && options.Screenshot != null
            ? new ScreenshotSchedule(options.Screenshot, every)
            : null;
        while (!last)
        {
            double start = timer.Now;
            bool closing = RL.WindowShouldClose() || host.Application.QuitRequested || stopReason != null;
            last = closing
                || (options.Frames is int limit && FrameCount + 1 >= limit)
                || (options.Seconds is int seconds && start - runStart >= seconds);
            HandleWindow();
            UpdateScreen();
            PollInput();
            if (host.Input.GetKeyDown(Key.F11)) host.Screen.FullScreen = !fullscreen;
            // A frame after the close request shows the same world; it is not stepped again.
            if (!closing) host.Step(timer.NextDelta());
            ApplyFullscreenRequest();
            UpdateAudio();
            double stepped = timer.Now;

            RL.BeginDrawing();
            double uiSeconds = DrawFrame();
            if (schedule?.Due(start - runStart) is string periodic && !Capture(periodic)) exit = ExitEnvironment;
            if (last && options.Screenshot != null && !Capture(options.Screenshot)) exit = ExitEnvironment;
            // The frame-rate wait happens inside EndDrawing; with no cap, the buffer swap counts too.
            RL.EndDrawing();
            Frames.Add((timer.Now - start) * 1000.0, (stepped - start) * 1000.0, uiSeconds * 1000.0, renderer!.Stats);
            if (Frames.InteractiveAfterMs == null && InteractiveWhen?.Invoke() == true) Frames.MarkInteractive(ProcessMemory.SinceStartMilliseconds());
            FrameCount++;
            if (FrameCount % WindowSampleFrames == 0) SampleWindowed();
        }
        RememberWindow();
        if (stopReason != null) host.Log.Info($"Stopping on {stopReason}: saving and closing");
        SaveAtExit();
        return exit;
    }

    private void SaveAtExit()
    {
        host.NotifyQuit();
        if (!host.Store.FlushIfDirty()) host.Log.Error($"the save could not be written: {host.Store.LastFlushError}");
    }

    /// <summary>The X server or the window is gone: no more frames can be drawn, but the save can still be written.</summary>
    private void OnDisplayLost(string what)
    {
        host.Log.Warning($"{what}; saving and closing");
        SaveAtExit();
        host.Log.Dispose();
        Environment.Exit(0);
    }

    /// <summary>Why the --screenshot name can never be written (a folder, not .png), or null.</summary>
    public static string? ScreenshotProblem(string path) => ScreenCapture.Problem(path);

    private bool Capture(string path)
    {
        if (ScreenCapture.Save(path, out string? error)) return true;
        host.Log.Error($"screenshot failed: {error}");
        return false;
    }

    private double DrawFrame()
    {
        renderer!.BeginFrame();
        RL.ClearBackground(Raylib_cs.Color.Black);
        DrawScene(renderer);
        double sceneDone = timer.Now;
        DrawUi();
        return timer.Now - sceneDone;
    }

    /// <summary>60 frames a second unless the game asks for another rate; no cap at all for --bench.</summary>
    private void ApplyFrameRate()
    {
        int wanted = options.Bench ? 0 : host.Application.TargetFrameRate > 0 ? host.Application.TargetFrameRate : TargetFps;
        if (wanted == appliedFrameRate) return;
        appliedFrameRate = wanted;
        RL.SetTargetFPS(wanted);
    }

    private void HandleWindow()
    {
        ApplyFrameRate();
        bool nowFocused = RL.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.Application.SetFocused(nowFocused);
            host.NotifyFocus(nowFocused);
            // Losing focus may be the last thing before the window is killed: save now.
            if (!nowFocused) host.Store.FlushIfDirty();
        }
    }

    /// <summary>
    /// The window's size as the game lays out for it. In full screen raylib keeps reporting the
    /// windowed size while the frame buffer (and the mouse) cover the monitor, so the frame
    /// buffer's size counts then.
    /// </summary>
    private void UpdateScreen()
    {
        fullscreen = RL.IsWindowFullscreen();
        host.Screen.FullScreen = fullscreen;
        if (fullscreen)
        {
            var dpi = RL.GetWindowScaleDPI();
            host.Screen.SetResolution((int)MathF.Round(RL.GetRenderWidth() / Math.Max(1f, dpi.X)), (int)MathF.Round(RL.GetRenderHeight() / Math.Max(1f, dpi.Y)));
        }
        else host.Screen.SetResolution(RL.GetScreenWidth(), RL.GetScreenHeight());
    }

    /// <summary>The game asks for full screen (or a window) by setting the screen's flag.</summary>
    private void ApplyFullscreenRequest()
    {
        if (host.Screen.FullScreen != fullscreen) RL.ToggleFullscreen();
    }

    private InputScript LoadScript(string path)
    {
        string text;
        try
        {
            // A pipe without a writer or an endless device would hang or exhaust memory here.
            text = System.Text.Encoding.UTF8.GetString(Storage.SafeFile.ReadAllBytes(path, MaxScriptBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new AppStartException($"cannot read input script {path}: {e.Message}");
        }
        try
        {
            return InputScript.Parse(text, RaylibKeys.IsKeyName);
        }
        catch (FormatException e)
        {
            throw new AppStartException(e.Message);
        }
    }

    public void Dispose()
    {
        if (!open) return;
        open = false;
        CloseLayers();
        renderer?.Dispose();
        renderer = null;
        RL.CloseWindow();
    }
}
