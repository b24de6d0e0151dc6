using System.Numerics;

namespace Stormgrow.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>True when the pointer was over a hit-testable graphic at the start of this frame.</summary>
    public bool IsPointerOverUi { get; private set; }

    /// <summary>
    /// Lays out, then writes the topmost hit graphic of every canvas under the point, topmost canvas
    /// first. The first result is the one pointer events go to. Returns the number of results.
    /// </summary>
    public int RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Refresh();
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            var list = drawOrder[i];
            int hit = TopmostHit(list, screenPosition);
            if (hit < 0) continue;
            var g = list.Hit(hit).Graphic;
            results.Add(new RaycastResult(g, list.Canvas, hit, list.SortingOrder, screenPosition));
        }
        return results.Count;
    }

    /// <summary>Whether any canvas has a hit-testable graphic at this point (lays out first).</summary>
    public bool IsOverUi(Vector2 screenPosition)
    {
        Refresh();
        return TopmostGraphic(screenPosition) != null;
    }

    /// <summary>The topmost hit graphic at the point as of the last layout (cheap: lays out nothing).</summary>
    public Graphic? GraphicAt(Vector2 screenPosition) => TopmostGraphic(screenPosition);

    // Against the lists of the last refresh.
    private Graphic? TopmostGraphic(Vector2 p)
    {
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            int hit = TopmostHit(drawOrder[i], p);
            if (hit >= 0) return drawOrder[i].Hit(hit).Graphic;
        }
        return null;
    }

    private bool OnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= host.Screen.Width && p.Y <= host.Screen.Height;

    private int TopmostHit(UiCanvasDrawList list, Vector2 p)
    {
        if (!OnScreen(p)) return -1;
        for (int i = list.HitCount - 1; i >= 0; i--)
        {
            ref readonly var h = ref list.Hit(i);
            if (!h.Blocks || !h.Graphic.RaycastTarget || !h.Graphic.IsAlive) continue;
            if (h.HasClip && !h.Clip.Contains(p)) continue;
            if (h.Quad.Contains(p)) return i;
        }
        return -1;
    }
}
