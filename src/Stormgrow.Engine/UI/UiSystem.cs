using System.Numerics;

namespace Stormgrow.Engine.UI;

/// <summary>
/// Canvases, layout, draw lists and pointer routing of one host. Each layout pass (and each input
/// pass) walks the enabled canvases once, lays out their groups, and rebuilds per-canvas draw
/// lists into reused buffers; the backend reads <see cref="DrawLists"/> and needs no scene walk.
/// </summary>
public sealed partial class UiSystem
{
    private readonly EngineHost host;
    private readonly List<Canvas> canvases = new();
    private readonly List<UiCanvasDrawList> lists = new();
    private readonly List<UiCanvasDrawList> drawOrder = new();

    internal UiSystem(EngineHost host) => this.host = host;

    /// <summary>One list per drawing canvas, bottom first (ascending sorting order).</summary>
    public IReadOnlyList<UiCanvasDrawList> DrawLists => drawOrder;

    /// <summary>Enabled canvases in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>Pixels the pointer must travel from its press before a drag starts.</summary>
    public float DragThreshold { get; set; } = 10f;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    /// <summary>Runs each frame after LateUpdate: layout, then fresh draw lists.</summary>
    internal void Layout() => Refresh();

    /// <summary>A screen point (pixels, bottom-left origin) in the canvas's own units, relative to its pivot.</summary>
    public Vector2 ScreenToCanvasPoint(Canvas canvas, Vector2 screenPosition) =>
        ScreenToLocalPoint(canvas.RectTransform, screenPosition);

    /// <summary>A point in the canvas's units (relative to its pivot) in screen pixels.</summary>
    public Vector2 CanvasToScreenPoint(Canvas canvas, Vector2 canvasPosition) =>
        LocalToScreenPoint(canvas.RectTransform, canvasPosition);

    /// <summary>A screen point in a rect transform's local space (its pivot at the origin).</summary>
    public Vector2 ScreenToLocalPoint(RectTransform rect, Vector2 screenPosition)
    {
        DriveRootOf(rect);
        var p = Vector3.Transform(new Vector3(screenPosition, 0f), rect.WorldToLocalMatrix);
        return new Vector2(p.X, p.Y);
    }

    public Vector2 LocalToScreenPoint(RectTransform rect, Vector2 localPosition)
    {
        DriveRootOf(rect);
        var p = Vector3.Transform(new Vector3(localPosition, 0f), rect.LocalToWorldMatrix);
        return new Vector2(p.X, p.Y);
    }

    // Conversions between passes still see the current screen size.
    private void DriveRootOf(RectTransform rect)
    {
        var canvas = rect.GameObject.GetComponentInParent<Canvas>();
        if (canvas != null) DriveRoot(canvas.RootCanvas);
    }

    private Vector2 ScreenSize => new(host.Screen.Width, host.Screen.Height);
}
