/*
 * Builds the demo's canvas and keeps its moving parts running. Build creates the root, adds this
 * behaviour to it, lays out the nodes through DemoUi and stores the few graphics that change later
 * in the behaviour's fields. From then on Update drives the timer, the bar and the frame rate from
 * the host's clock, while Clicked runs from the button's listener. The coins, hearts, level and
 * facts are written once and stay as they are.
 */
using System.Globalization;
using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Demo;

/// <summary>
/// The demo's canvas: a title banner, counters, a radial timer and a bar that run, and a panel with
/// a button that counts its clicks (logged, so a scripted click can be checked from outside).
/// </summary>
public sealed class DemoHud : Behaviour
{
    /// <summary>
    /// Build fills in these four references, and Update and Clicked use them without a null check,
    /// so create this behaviour through Build only.
    /// </summary>
    private Image? timer;
    private Image? bar;
    private Text? fps;
    private Text? buttonLabel;
    /// <summary>
    /// Seconds per frame, averaged. Starting at 1/60 keeps the first readings plausible and the
    /// division in Update away from zero.
    /// </summary>
    private float smoothedDelta = 1f / 60f;
    private int clicks;

    /// <summary>Builds the canvas under a new root object.</summary>
    public static DemoHud Build(EngineHost host, int objects, int particles, Transform funnel)
    {
        var root = new GameObject("DemoCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var hud = root.AddComponent<DemoHud>();
        var t = root.Transform;
        // Passed as both anchor and pivot, so an offset is the gap between the two edges: -24
        // leaves 24 units above the banner.
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);

        // A level badge that rides above the funnel.
        var badge = DemoUi.Node("Level", t, Vector2.Zero, Vector2.Zero, new Vector2(150, 64));
        DemoUi.Image(host, badge, "panel_blue");
        DemoUi.Label(DemoUi.Fill("Text", badge.Transform, 4), "LV 3", 38, Color.White);
        var follow = badge.GameObject.AddComponent<WorldAnchor>();
        follow.Target = funnel;
        // The funnel's origin is at ground level and its rim about 13.3 up, so 15 clears it.
        follow.Offset = new Vector3(0, 15, 0);

        var banner = DemoUi.Node("Banner", t, top, new Vector2(0, -24), new Vector2(620, 124), top);
        DemoUi.Image(host, banner, "panel_header");
        DemoUi.Label(DemoUi.Fill("Title", banner.Transform, 8), "STORMGROW", 68, Color.White);

        var coins = DemoUi.Node("Coins", t, new Vector2(0, 1), new Vector2(40, -180), new Vector2(230, 72), new Vector2(0, 1));
        DemoUi.Image(host, coins, "panel_dark");
        DemoUi.Image(host, DemoUi.Node("Icon", coins.Transform, new Vector2(0, 0.5f), new Vector2(38, 0), new Vector2(64, 64)), "coin");
        DemoUi.Label(DemoUi.Node("Amount", coins.Transform, new Vector2(0, 0.5f), new Vector2(80, 0), new Vector2(140, 60), new Vector2(0, 0.5f)), "1 250", 40, Color.White, TextAnchor.MiddleLeft);

        var hearts = DemoUi.Node("Hearts", t, new Vector2(1, 1), new Vector2(-40, -180), new Vector2(170, 72), new Vector2(1, 1));
        DemoUi.Image(host, hearts, "panel_dark");
        DemoUi.Image(host, DemoUi.Node("Icon", hearts.Transform, new Vector2(0, 0.5f), new Vector2(38, 0), new Vector2(64, 64)), "heart");
        DemoUi.Label(DemoUi.Node("Amount", hearts.Transform, new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(70, 60), new Vector2(0, 0.5f)), "5", 40, Color.White, TextAnchor.MiddleLeft);

        var clock = DemoUi.Node("Timer", t, new Vector2(1, 1), new Vector2(-52, -280), new Vector2(96, 96), new Vector2(1, 1));
        DemoUi.Image(host, clock, "circle", new Color(0.1f, 0.15f, 0.3f, 0.6f));
        hud.timer = DemoUi.Image(host, DemoUi.Fill("Fill", clock.Transform, 6), "circle", new Color(1f, 0.8f, 0.25f));
        // Must follow DemoUi.Image, which sets the type to sliced or simple itself; Update's fill
        // amount needs the filled type. The bar below follows the same order.
        hud.timer.Type = ImageType.Filled;
        hud.timer.FillMethod = FillMethod.Radial360;

        var track = DemoUi.Node("Bar", t, top, new Vector2(0, -290), new Vector2(360, 44), top);
        DemoUi.Image(host, track, "bar_bg");
        hud.bar = DemoUi.Image(host, DemoUi.Fill("Fill", track.Transform, 6), "bar_fill", new Color(0.45f, 0.9f, 0.35f));
        hud.bar.Type = ImageType.Filled;
        hud.bar.FillMethod = FillMethod.Horizontal;

        var panel = DemoUi.Node("Panel", t, bottom, new Vector2(0, 36), new Vector2(690, 380), bottom);
        DemoUi.Image(host, panel, "panel_dark");
        DemoUi.Label(DemoUi.Node("Heading", panel.Transform, top, new Vector2(0, -22), new Vector2(640, 56), top), "Backend demo", 46, new Color(1f, 0.85f, 0.3f));
        string facts = string.Create(CultureInfo.InvariantCulture, $"{objects} objects · up to {particles} particles");
        DemoUi.Label(DemoUi.Node("Facts", panel.Transform, top, new Vector2(0, -82), new Vector2(640, 44), top), facts, 30, Color.White);
        // Empty until Update writes the first reading.
        hud.fps = DemoUi.Label(DemoUi.Node("Fps", panel.Transform, top, new Vector2(0, -126), new Vector2(640, 36), top), "", 26, new Color(0.75f, 0.85f, 1f));

        // Centred 186 canvas units above the screen's bottom (the panel sits 36 up): 134 pixels at 540 × 960.
        var button = DemoUi.Node("Button", panel.Transform, bottom, new Vector2(0, 186 - 36), new Vector2(360, 112));
        var face = DemoUi.Image(host, button, "btn_green");
        var b = button.GameObject.AddComponent<Button>();
        b.TargetGraphic = face;
        hud.buttonLabel = DemoUi.Label(DemoUi.Fill("Label", button.Transform, 10), "TAP ME", 44, Color.White);
        b.OnClick.AddListener(hud.Clicked);
        return hud;
    }

    /// <summary>
    /// Counts first, so the first click shows and logs 1, and label and log line carry the same
    /// number.
    /// </summary>
    private void Clicked()
    {
        clicks++;
        buttonLabel!.Content = string.Create(CultureInfo.InvariantCulture, $"Clicked {clicks}");
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Demo button clicked {clicks}"));
    }

    protected override void Update()
    {
        var clock = EngineHost.Current.Time;
        float t = clock.Time;
        // Fills from empty to just short of full every 6 seconds, then starts again: at 9 seconds,
        // 1.5 % 1 gives 0.5.
        timer!.FillAmount = t / 6f % 1f;
        // Swings between 0.05 and 0.95, so the bar is never quite empty or full; one swing takes
        // about 7 seconds.
        bar!.FillAmount = 0.5f + 0.45f * MathF.Sin(t * 0.9f);
        // Moves 5% of the way to the newest frame time, so one slow frame barely shows: a 100 ms
        // frame after a steady 16.7 ms gives 20.8 ms, or 48 frames per second. Unscaled time keeps
        // the figure independent of game speed.
        smoothedDelta += (clock.UnscaledDeltaTime - smoothedDelta) * 0.05f;
        // Refreshing every 15th frame keeps the number readable.
        if (clock.FrameCount % 15 == 0 && smoothedDelta > 0f)
            fps!.Content = string.Create(CultureInfo.InvariantCulture, $"{1f / smoothedDelta:0} frames per second");
    }
}
