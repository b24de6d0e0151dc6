/*
 * Turns the screen's safe area into anchor fractions for the panel. Start finds the panel and
 * applies the area once; Update applies it again when the orientation changes. ApplySafeArea works
 * out a margin for each side, drops the sides the type leaves out, raises each to its minimum and
 * writes the anchors. The fractions are of the whole screen, so the panel's parent has to cover
 * the screen.
 */
using System.Globalization;
using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI.SafeAreaPlugin;

/// <summary>Fits its panel into the screen's safe area through the panel's anchors, on the chosen sides.</summary>
public sealed class SafeAreaAdapter : Behaviour
{
    public SafeAreaType safeAreaType { get; set; } = SafeAreaType.FullScreen;
    private readonly bool adaptOnFirstFrame = true;
    private readonly bool adaptOnOrientationChange = true;
    public bool useTop { get; set; } = true;
    public bool useBottom { get; set; } = true;
    public bool useLeft { get; set; } = true;
    public bool useRight { get; set; } = true;
    public float minTopMargin { get; }
    public float minBottomMargin { get; }
    public float minLeftMargin { get; set; }
    public float minRightMargin { get; }
    public bool showDebugInfo { get; set; }
    public RectTransform? rectTransform { get; private set; }
    public Canvas? rootCanvas { get; private set; }
    private Rect lastSafeArea;
    private ScreenOrientation lastOrientation;

    protected override void Start()
    {
        rectTransform = Transform as RectTransform;
        // Without a RectTransform the field stays null, which turns Update and ApplySafeArea into
        // no-ops.
        if (rectTransform == null)
        {
            Log.Error("SafeAreaAdapter需要RectTransform组件!");
            return;
        }
        // Starts at the parent and stops at the nearest canvas above, not the outermost one.
        for (var t = Transform.Parent; t != null && rootCanvas == null; t = t.Parent) rootCanvas = t.GameObject.GetComponent<Canvas>();
        lastOrientation = Host.Screen.Orientation;
        if (adaptOnFirstFrame) ApplySafeArea();
    }

    protected override void Update()
    {
        if (rectTransform == null || !adaptOnOrientationChange) return;
        var orientation = Host.Screen.Orientation;
        if (orientation == lastOrientation) return;
        lastOrientation = orientation;
        ApplySafeArea();
    }

    public void ApplySafeArea()
    {
        if (rectTransform == null) return;
        var screen = Host.Screen;
        var safe = screen.SafeArea;
        // An unchanged area returns before the sides and margins are read, so set those before the
        // first application.
        if (safe == lastSafeArea) return;
        lastSafeArea = safe;
        float w = screen.Width, h = screen.Height;
        // The area's Y counts from the bottom. On a 1000 by 2000 screen, Y 60 and height 1840 give
        // bottom 60 and top 100.
        float left = safe.X, bottom = safe.Y, right = w - (safe.X + safe.Width), top = h - (safe.Y + safe.Height);
        bool keepTop, keepBottom, keepLeft, keepRight;
        (keepTop, keepBottom, keepLeft, keepRight) = safeAreaType switch
        {
            SafeAreaType.TopOnly => (true, false, false, false),
            SafeAreaType.BottomOnly => (false, true, false, false),
            SafeAreaType.SidesOnly => (false, false, true, true),
            SafeAreaType.Custom => (useTop, useBottom, useLeft, useRight),
            _ => (true, true, true, true),
        };
        // A side left out counts as 0 but still gets its minimum margin.
        left = MathF.Max(keepLeft ? left : 0f, minLeftMargin);
        bottom = MathF.Max(keepBottom ? bottom : 0f, minBottomMargin);
        right = MathF.Max(keepRight ? right : 0f, minRightMargin);
        top = MathF.Max(keepTop ? top : 0f, minTopMargin);
        // With bottom 60 and top 100 of 2000, the vertical anchors become 0.03 and 0.95.
        rectTransform.AnchorMin = new Vector2(left / w, bottom / h);
        rectTransform.AnchorMax = new Vector2(1f - right / w, 1f - top / h);
        // Zero offsets put the panel's edges exactly on the anchors; any left over would shift
        // them.
        rectTransform.OffsetMin = Vector2.Zero;
        rectTransform.OffsetMax = Vector2.Zero;
        if (showDebugInfo)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "SafeArea Applied: {0}, Margins: {1}", safe,
                new Vector4(left, bottom, right, top)));
    }
}
