/*
 * Turns the canvas hierarchy into per-canvas lists of draw items and hit entries, which pointer
 * and navigation code then search. Refresh empties the lists, fits the live root canvases to the
 * screen with DriveRoot, and lets Walk descend their objects, applying layout and handing alpha,
 * raycast blocking and clip down to children. AddGraphic records the hit entry and, if something
 * would show, a draw item. ListFor marks a canvas's list as used; unmarked lists are dropped and
 * the rest sorted into drawOrder. Hit tests see the last Refresh, so later changes need another.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Until the first Refresh sets this, ProcessInput refreshes even for a resting pointer, as
    /// there would be no lists to search.
    /// </summary>
    private bool hasRefreshed;

    /// <summary>
    /// Lowest order first, as hit tests read drawOrder from the end. The registration index settles
    /// ties because List.Sort is not stable: equal canvases could otherwise swap places between
    /// passes.
    /// </summary>
    private static readonly Comparison<UiCanvasDrawList> ByOrder = static (a, b) =>
    {
        int c = a.SortingOrder.CompareTo(b.SortingOrder);
        return c != 0 ? c : a.RegistrationIndex.CompareTo(b.RegistrationIndex);
    };

    /// <summary>
    /// Lays out every enabled canvas and rebuilds the draw lists and hit lists. Runs in the layout
    /// pass and again before pointer routing, so hits always match what was last laid out.
    /// </summary>
    public void Refresh()
    {
        hasRefreshed = true;
        foreach (var l in lists)
        {
            l.Used = false;
            l.Clear();
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            // Nested canvases are skipped because Walk meets them under their root; starting from
            // them too would add their graphics twice.
            if (!canvas.IsAlive || !canvas.IsActiveAndEnabled || !canvas.IsRootCanvas) continue;
            DriveRoot(canvas);
            Walk(canvas.Transform, ListFor(canvas), canvas, 1f, true, false, default);
        }
        for (int i = lists.Count - 1; i >= 0; i--)
            if (!lists[i].Used) lists.RemoveAt(i);
        drawOrder.Clear();
        drawOrder.AddRange(lists);
        drawOrder.Sort(ByOrder);
    }

    private UiCanvasDrawList ListFor(Canvas canvas)
    {
        UiCanvasDrawList? list = null;
        foreach (var l in lists)
        {
            if (l.Canvas == canvas)
            {
                list = l;
                break;
            }
        }
        if (list == null)
        {
            list = new UiCanvasDrawList(canvas);
            lists.Add(list);
        }
        list.Used = true;
        list.SortingOrder = canvas.SortingOrder;
        list.RegistrationIndex = canvases.IndexOf(canvas);
        return list;
    }

    // A root canvas covers the screen: its world space is screen pixels, one canvas unit being
    // ScaleFactor pixels.
    private void DriveRoot(Canvas canvas)
    {
        var rt = canvas.RectTransform;
        var screen = ScreenSize;
        var scaler = canvas.GameObject.GetComponent<CanvasScaler>();
        if (scaler != null && scaler.IsActiveAndEnabled && scaler.ComputeScaleFactor(screen) is float f) canvas.ScaleFactor = f;
        float s = canvas.ScaleFactor;
        var half = new Vector2(0.5f, 0.5f);
        if (rt.AnchorMin != half) rt.AnchorMin = half;
        if (rt.AnchorMax != half) rt.AnchorMax = half;
        if (rt.Pivot != half) rt.Pivot = half;
        // Size in canvas units: a 1920x1080 screen at factor 1.5 gives 1280x720.
        var size = Vector2.Max(screen, Vector2.Zero) / s;
        if (rt.SizeDelta != size) rt.SizeDelta = size;
        if (rt.Rotation != Quaternion.Identity) rt.Rotation = Quaternion.Identity;
        // Cancels the parent's scale so the world scale comes out as s: with s = 1.5 under a
        // parent scaled by 2, the local scale is 0.75.
        var parentScale = rt.Parent?.LossyScale ?? Vector3.One;
        var scale = new Vector3(s / NonZero(parentScale.X), s / NonZero(parentScale.Y), 1f / NonZero(parentScale.Z));
        if (rt.LocalScale != scale) rt.LocalScale = scale;
        var centre = new Vector3(screen.X * 0.5f, screen.Y * 0.5f, 0f);
        if (Vector3.DistanceSquared(rt.Position, centre) > 1e-8f) rt.Position = centre;
    }

    /// <summary>
    /// A parent scale of practically zero counts as 1, which keeps DriveRoot from dividing by zero.
    /// </summary>
    private static float NonZero(float v) => MathF.Abs(v) < 1e-12f ? 1f : v;

    /// <summary>
    /// State is passed by value, so what an object changes reaches its descendants but not its
    /// siblings. Parents are added before children and earlier siblings before later ones;
    /// TopmostHit searches backwards and relies on that order to find the graphic on top.
    /// </summary>
    private void Walk(Transform t, UiCanvasDrawList list, Canvas canvas, float alpha, bool blocks, bool hasClip, Rect clip)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy || go.IsDestroyPending) return;

        var nested = go.GetComponent<Canvas>();
        if (nested != null && nested != canvas)
        {
            if (!nested.IsActiveAndEnabled) return;
            // An overriding canvas is sorted apart from its parent in its own list, yet still
            // inherits alpha, blocking and clip. Without the override its graphics stay in the
            // enclosing list.
            if (nested.OverrideSorting)
            {
                list = ListFor(nested);
                canvas = nested;
            }
        }

        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.IsActiveAndEnabled)
        {
            // Under a parent at 0.5, a group at 0.8 gives 0.4, or 0.8 if it ignores parents. Once
            // blocks is false, only a group ignoring its parents can turn it on again.
            if (group.IgnoreParentGroups)
            {
                alpha = group.Alpha;
                blocks = group.BlocksRaycasts;
            }
            else
            {
                alpha *= group.Alpha;
                blocks &= group.BlocksRaycasts;
            }
        }

        // Size and arrangement are settled before the matrix and rectangle are read below and
        // before the children are visited, so quads match the new layout.
        var fitter = go.GetComponent<ContentSizeFitter>();
        if (fitter != null && fitter.IsActiveAndEnabled) fitter.Apply();
        var layout = go.GetComponent<LayoutGroup>();
        if (layout != null && layout.IsActiveAndEnabled) layout.Arrange();

        var graphic = go.GetComponent<Graphic>();
        if (graphic != null)
        {
            if (graphic.IsActiveAndEnabled && !graphic.IsDestroyPending && t is RectTransform rt) AddGraphic(list, canvas, graphic, rt, alpha, blocks, hasClip, clip);
            else graphic.Depth = -1;
        }

        // Comes after the object's own graphic, so a clipper cuts its descendants and not itself.
        // The clip is an axis-aligned box: a rotated clipper cuts to the bounds around its
        // corners.
        var clipper = go.GetComponent<UiClipper>();
        if (clipper != null && clipper.IsActiveAndEnabled && t is RectTransform crt)
        {
            var box = UiQuad.FromRect(crt.Rect, crt.LocalToWorldMatrix).Bounds;
            clip = hasClip ? Intersect(clip, box) : box;
            hasClip = true;
        }

        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), list, canvas, alpha, blocks, hasClip, clip);
    }

    private static void AddGraphic(UiCanvasDrawList list, Canvas canvas, Graphic graphic, RectTransform rt,
        float alpha, bool blocks, bool hasClip, Rect clip)
    {
        var m = rt.LocalToWorldMatrix;
        var rect = rt.Rect;
        var quad = UiQuad.FromRect(rect, m);
        // Recorded before the visibility checks below, so a transparent or mask-hidden graphic
        // still has a hit entry; TopmostHit tests the clip itself.
        graphic.Depth = list.AddHit(graphic, quad, hasClip, clip, blocks);

        if (hasClip && !clip.Overlaps(quad.Bounds)) return;
        if (graphic.GameObject.GetComponent<Mask>() is { ShowMaskGraphic: false } mask && mask.IsActiveAndEnabled) return;
        var c = graphic.Color * graphic.Tint;
        c = c.WithAlpha(c.A * alpha);
        if (c.A <= 0f) return;

        // Length of the transformed local x axis, so rotation does not affect it: scaled by 2 and
        // turned 90 degrees, (0, 2) still gives 2.
        float pixelScale = new Vector2(m.M11, m.M12).Length();
        switch (graphic)
        {
            case Image image:
                var sprite = image.Sprite;
                float spriteScale = sprite == null ? pixelScale : pixelScale * canvas.ReferencePixelsPerUnit / sprite.PixelsPerUnit;
                var drawRect = image.DrawRect(rect);
                list.AddItem(new UiDrawItem
                {
                    Kind = UiDrawKind.Image,
                    Graphic = graphic,
                    Quad = drawRect == rect ? quad : UiQuad.FromRect(drawRect, m),
                    Color = c,
                    Clipped = hasClip,
                    ClipRect = clip,
                    PixelScale = pixelScale,
                    Sprite = sprite,
                    ImageType = image.Type,
                    FillMethod = image.FillMethod,
                    FillOrigin = image.FillOrigin,
                    FillAmount = image.FillAmount,
                    FillClockwise = image.FillClockwise,
                    FillCenter = image.FillCenter,
                    SpritePixelScale = spriteScale,
                });
                break;
            case RawImage raw:
                list.AddItem(new UiDrawItem
                {
                    Kind = UiDrawKind.RawImage,
                    Graphic = graphic,
                    Quad = quad,
                    Color = c,
                    Clipped = hasClip,
                    ClipRect = clip,
                    PixelScale = pixelScale,
                    TextureId = raw.TextureId,
                    Texture = raw.Texture,
                    UvRect = raw.UvRect,
                });
                break;
            case Text text:
                if (text.Content.Length == 0) return;
                // Lengths become pixels: font size 20 at pixelScale 1.5 is 30. LineSpacing is
                // passed on unscaled.
                list.AddItem(new UiDrawItem
                {
                    Kind = UiDrawKind.Text,
                    Graphic = graphic,
                    Quad = quad,
                    Color = c,
                    Clipped = hasClip,
                    ClipRect = clip,
                    PixelScale = pixelScale,
                    Text = text.Content,
                    FontSize = text.FontSize * pixelScale,
                    Alignment = text.Alignment,
                    FontStyle = text.FontStyle,
                    LineSpacing = text.LineSpacing,
                    HorizontalOverflow = text.HorizontalOverflow,
                    VerticalOverflow = text.VerticalOverflow,
                    BestFit = text.BestFit,
                    BestFitMinSize = text.BestFitMinSize * pixelScale,
                    BestFitMaxSize = text.BestFitMaxSize * pixelScale,
                    OutlineColor = text.OutlineColor.WithAlpha(text.OutlineColor.A * alpha),
                    OutlineDistance = text.OutlineDistance * pixelScale,
                    ShadowColor = text.ShadowColor.WithAlpha(text.ShadowColor.A * alpha),
                    ShadowOffset = text.ShadowDistance * pixelScale,
                });
                break;
        }
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        // Raising max to at least min keeps disjoint boxes from giving a negative size: spans 0 to
        // 10 and 20 to 30 give 20 to 20, which is empty.
        var max = Vector2.Max(min, Vector2.Min(a.Max, b.Max));
        return Rect.FromMinMax(min, max);
    }
}
