/*
 * Keeps a hollow frame fitted around the control that has the focus. Build makes the canvas, a
 * full-screen area and a frame of four bars, and puts this component on the area. LateUpdate then
 * shows or hides the frame and, while it shows, converts the focus rectangle from screen to area
 * coordinates and resizes the frame; the bars follow through their anchors.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI;

/// <summary>
/// The visible keyboard and pad focus: a yellow frame around the control that Enter or A would
/// press, drawn on its own canvas above every window and overlay, shown only while keys navigate.
/// </summary>
public sealed class FocusFrame : Behaviour
{
    public const int SortingOrder = 32000;
    private const float Thickness = 8f;
    private const float Margin = 6f;

    private static readonly Color Yellow = new(1f, 0.86f, 0.1f, 1f);

    private RectTransform? frame;

    protected override void LateUpdate()
    {
        if (frame == null || Transform is not RectTransform area) return;
        var ui = Host.Ui;
        bool show = ui.FocusedControl != null;
        if (frame.GameObject.ActiveSelf != show) frame.GameObject.SetActive(show);
        if (!show) return;
        var r = ui.FocusRect;
        // The corners are converted because the canvas is scaled, so its units need not equal
        // screen pixels.
        var min = ui.ScreenToLocalPoint(area, new Vector2(r.xMin, r.yMin));
        var max = ui.ScreenToLocalPoint(area, new Vector2(r.xMax, r.yMax));
        frame.AnchoredPosition = (min + max) * 0.5f;
        // Both sides grow by margin plus thickness: a 200 by 60 control gets a 228 by 88 frame.
        // The bars take the outer 8 units, which leaves a gap of 6.
        frame.SizeDelta = Vector2.Abs(max - min) + new Vector2(2f * (Margin + Thickness));
    }

    /// <summary>The canvas with the frame, hidden until a navigation key is used.</summary>
    public static GameObject Build(Transform parent)
    {
        var panel = UiFactory.Rect("FocusPanel", parent);
        panel.AddComponent<Canvas>().SortingOrder = SortingOrder;
        panel.AddComponent<CanvasScaler>().ScreenMatchMode = ScreenMatchMode.Expand;
        var area = UiFactory.FullScreen("Area", panel.Transform);
        var frame = UiKit.Node("Frame", area.Transform, Vector2.Zero, new Vector2(100f, 100f));
        Bar(frame.Transform, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f));
        Bar(frame.Transform, "Bottom", Vector2.Zero, new Vector2(1f, 0f));
        Bar(frame.Transform, "Left", Vector2.Zero, new Vector2(0f, 1f));
        Bar(frame.Transform, "Right", new Vector2(1f, 0f), Vector2.One);
        frame.SetActive(false);
        // The component sits on the area, which stays active, so that it can show the frame again
        // after hiding it.
        area.AddComponent<FocusFrame>().frame = (RectTransform)frame.Transform;
        return panel;
    }

    private static void Bar(Transform frame, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var bar = UiFactory.Rect(name, frame);
        var rect = (RectTransform)bar.Transform;
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        // The pivot lies on the bar's own edge of the frame, so its thickness grows inwards: the
        // top bar's is (0.5, 1).
        rect.Pivot = (anchorMin + anchorMax) * 0.5f;
        bool horizontal = anchorMin.Y == anchorMax.Y;
        // Zero along the stretched axis means exactly the frame's length.
        rect.SizeDelta = horizontal ? new Vector2(0f, Thickness) : new Vector2(Thickness, 0f);
        rect.AnchoredPosition = Vector2.Zero;
        var image = bar.AddComponent<Image>();
        image.Color = Yellow;
        image.RaycastTarget = false;
    }
}
