using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.Enemies;

/// <summary>
/// Keeps the edge tips that share it apart. Every frame the tips claim their spot on the border in
/// turn; a tip whose spot is taken by an earlier one, or that would cover one of the panels in
/// <see cref="avoid"/>, slides along the border (round the corners if need be) to the nearest free
/// spot. Spots are measured along the border's perimeter, in screen pixels.
/// </summary>
public sealed class TipSpread
{
    /// <summary>Panels no tip may cover while they are shown (the ranking board).</summary>
    public readonly List<RectTransform> avoid = new();

    // Perimeter intervals closed to the next tip, before widening by its own half span.
    private readonly List<(float Centre, float Half)> taken = new();
    private readonly List<Rect> panels = new();
    private readonly List<(float From, float To)> closed = new();
    private int frame = -1;

    /// <summary>
    /// The free spot on <paramref name="border"/> nearest to <paramref name="point"/> (both in screen
    /// pixels) for a tip that needs <paramref name="halfAlong"/> either side along the border (x along
    /// the top and bottom, y along the left and right) and
    /// covers <paramref name="halfBox"/> around its centre, kept <paramref name="cornerClear"/> away from
    /// the corners along the border; the spot is then taken for this frame.
    /// </summary>
    public Vector2 Claim(Rect border, Vector2 point, Vector2 halfAlong, Vector2 halfBox, float cornerClear = 0f)
    {
        StartFrame();
        float length = 2f * (border.Width + border.Height);
        if (!(length > 0f)) return point;
        closed.Clear();
        // The side the tip ends on is not known yet, so it keeps its larger span from the others.
        float own = MathF.Max(halfAlong.X, halfAlong.Y);
        foreach (var (centre, half) in taken) closed.Add((centre - half - own, centre + half + own));
        foreach (var panel in panels) ClosePanel(border, panel, halfBox);
        // Near a corner the names of two sides' tips would run into each other.
        if (cornerClear > 0f)
        {
            foreach (float corner in (ReadOnlySpan<float>)[0f, border.Height, border.Height + border.Width, 2f * border.Height + border.Width])
                closed.Add((corner - cornerClear, corner + cornerClear));
        }
        MergeClosed();

        float wanted = ToPerimeter(border, point);
        float best = wanted, bestDistance = float.PositiveInfinity;
        if (IsFree(wanted, length)) bestDistance = 0f;
        else
        {
            foreach (var (from, to) in closed)
            {
                foreach (float candidate in (ReadOnlySpan<float>)[from, to])
                {
                    float s = Wrap(candidate, length);
                    float distance = MathF.Abs(Wrap(s - wanted + length / 2f, length) - length / 2f);
                    if (distance >= bestDistance || !IsFree(s, length)) continue;
                    best = s;
                    bestDistance = distance;
                }
            }
        }
        taken.Add((best, OnHorizontalSide(border, best, length) ? halfAlong.X : halfAlong.Y));
        return bestDistance == 0f ? point : AtPerimeter(border, best);
    }

    // A new frame forgets the tips placed before and reads where the panels are now.
    private void StartFrame()
    {
        if (frame == GameTime.FrameCount) return;
        frame = GameTime.FrameCount;
        taken.Clear();
        panels.Clear();
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var rect in avoid)
        {
            if (!rect.IsAlive() || !rect.GameObject.ActiveInHierarchy) continue;
            rect.GetLocalCorners(corners);
            var ui = rect.Host.Ui;
            var a = ui.LocalToScreenPoint(rect, new Vector2(corners[0].X, corners[0].Y));
            var b = ui.LocalToScreenPoint(rect, new Vector2(corners[2].X, corners[2].Y));
            panels.Add(Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)));
        }
    }

    // Where along each side a tip of the given half size would overlap the panel.
    private void ClosePanel(Rect border, Rect panel, Vector2 half)
    {
        float w = border.Width, h = border.Height;
        bool nearLeft = panel.xMin < border.xMin + half.X && panel.xMax > border.xMin - half.X;
        bool nearRight = panel.xMin < border.xMax + half.X && panel.xMax > border.xMax - half.X;
        bool nearTop = panel.yMin < border.yMax + half.Y && panel.yMax > border.yMax - half.Y;
        bool nearBottom = panel.yMin < border.yMin + half.Y && panel.yMax > border.yMin - half.Y;
        float low = panel.yMin - half.Y - border.yMin, high = panel.yMax + half.Y - border.yMin;
        float left = panel.xMin - half.X - border.xMin, right = panel.xMax + half.X - border.xMin;
        if (nearLeft) Close(low, high, 0f, h);
        if (nearTop) Close(h + left, h + right, h, h + w);
        if (nearRight) Close(h + w + (h - high), h + w + (h - low), h + w, 2f * h + w);
        if (nearBottom) Close(2f * h + w + (w - right), 2f * h + w + (w - left), 2f * h + w, 2f * (h + w));
    }

    private void Close(float from, float to, float sideStart, float sideEnd)
    {
        from = MathF.Max(from, sideStart);
        to = MathF.Min(to, sideEnd);
        if (to > from) closed.Add((from, to));
    }

    // Intervals that touch or overlap become one, so the spot where two meet (a panel's two sides
    // at a corner, two tips side by side) is not mistaken for a gap.
    private void MergeClosed()
    {
        closed.Sort(static (a, b) => a.From.CompareTo(b.From));
        int kept = 0;
        for (int i = 0; i < closed.Count; i++)
        {
            if (kept > 0 && closed[i].From <= closed[kept - 1].To + 1e-3f)
            {
                closed[kept - 1] = (closed[kept - 1].From, MathF.Max(closed[kept - 1].To, closed[i].To));
                continue;
            }
            closed[kept++] = closed[i];
        }
        closed.RemoveRange(kept, closed.Count - kept);
    }

    private bool IsFree(float s, float length)
    {
        foreach (var (from, to) in closed)
        {
            float span = to - from;
            if (span >= length) return false;
            float into = Wrap(s - from, length);
            // Small slack so a spot on an interval's own end counts as outside it.
            if (into > 1e-3f && into < span - 1e-3f) return false;
        }
        return true;
    }

    // The top runs from h to h + w along the perimeter, the bottom from 2h + w to the end.
    private static bool OnHorizontalSide(Rect border, float s, float length)
    {
        s = Wrap(s, length);
        float h = border.Height, w = border.Width;
        return (s > h && s < h + w) || s > 2f * h + w;
    }

    private static float Wrap(float s, float length)
    {
        float r = s % length;
        return r < 0f ? r + length : r;
    }

    /// <summary>
    /// Distance along the border from its lower left corner: up the left side, right along the top,
    /// down the right side and back along the bottom. A point off the border goes to the nearest side.
    /// </summary>
    public static float ToPerimeter(Rect border, Vector2 point)
    {
        float w = border.Width, h = border.Height;
        float x = Math.Clamp(point.X, border.xMin, border.xMax), y = Math.Clamp(point.Y, border.yMin, border.yMax);
        float toLeft = x - border.xMin, toRight = border.xMax - x, toBottom = y - border.yMin, toTop = border.yMax - y;
        float nearest = MathF.Min(MathF.Min(toLeft, toRight), MathF.Min(toBottom, toTop));
        if (nearest == toLeft) return y - border.yMin;
        if (nearest == toTop) return h + (x - border.xMin);
        if (nearest == toRight) return h + w + (border.yMax - y);
        return 2f * h + w + (border.xMax - x);
    }

    /// <summary>The border point at a distance along the perimeter (see <see cref="ToPerimeter"/>).</summary>
    public static Vector2 AtPerimeter(Rect border, float s)
    {
        float w = border.Width, h = border.Height;
        s = Wrap(s, 2f * (w + h));
        if (s <= h) return new Vector2(border.xMin, border.yMin + s);
        if (s <= h + w) return new Vector2(border.xMin + (s - h), border.yMax);
        if (s <= 2f * h + w) return new Vector2(border.xMax, border.yMax - (s - h - w));
        return new Vector2(border.xMax - (s - 2f * h - w), border.yMin);
    }
}
