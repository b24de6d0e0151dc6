/*
 * Holds two growing buffers for one canvas, draw items and hit entries, each with its own count.
 * Clear resets the counts but keeps the arrays, and AddHit and AddItem then append in call order,
 * doubling a full array.
 */
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.UI;

/// <summary>
/// What one canvas draws, in drawing order, rebuilt by each layout pass into the same buffers.
/// Also keeps every active graphic (drawn or not) for hit tests.
/// </summary>
public sealed class UiCanvasDrawList
{
    private UiDrawItem[] items = new UiDrawItem[32];
    private HitEntry[] hits = new HitEntry[32];

    internal UiCanvasDrawList(Canvas canvas) => Canvas = canvas;

    public Canvas Canvas { get; }

    public int SortingOrder { get; internal set; }

    public int Count { get; private set; }

    /// <summary>
    /// Take this again after AddItem: growth replaces the array, and an older span keeps showing
    /// the former one.
    /// </summary>
    public ReadOnlySpan<UiDrawItem> Items => items.AsSpan(0, Count);

    public ref readonly UiDrawItem this[int index]
    {
        get
        {
            // The cast turns a negative index into a huge one, so one comparison covers both ends.
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ref items[index];
        }
    }

    internal int HitCount { get; private set; }

    internal bool Used { get; set; }

    internal int RegistrationIndex { get; set; }

    /// <summary>
    /// The index must be below HitCount; it is not checked here.
    /// </summary>
    internal ref readonly HitEntry Hit(int index) => ref hits[index];

    internal void Clear()
    {
        // Wipes the used entries so the buffer does not keep old graphics referenced.
        Array.Clear(items, 0, Count);
        Array.Clear(hits, 0, HitCount);
        Count = 0;
        HitCount = 0;
    }

    /// <summary>
    /// Returns the index of the new entry, for use with Hit.
    /// </summary>
    internal int AddHit(Graphic graphic, UiQuad quad, bool hasClip, Rect clip, bool blocks)
    {
        if (HitCount == hits.Length) Array.Resize(ref hits, hits.Length * 2);
        hits[HitCount] = new HitEntry(graphic, quad, hasClip, clip, blocks);
        return HitCount++;
    }

    internal void AddItem(in UiDrawItem item)
    {
        if (Count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    internal readonly record struct HitEntry(Graphic Graphic, UiQuad Quad, bool HasClip, Rect Clip, bool Blocks);
}
