namespace Stormgrow.Engine.Raylib.Ui;

/// <summary>
/// Places rectangles one at a time in rows ("shelves") across a fixed width, for an atlas that is
/// filled while the game runs. A rectangle goes on the first shelf tall enough with room left, else
/// on a new shelf below; the height in use only grows. A gap is kept between neighbours so bilinear
/// sampling at one cell's edge never reaches the next.
/// </summary>
internal sealed class ShelfPacker
{
    private readonly List<(int Y, int Height, int Used)> shelves = new();

    public ShelfPacker(int width, int maxHeight, int gap = 1)
    {
        Width = width;
        MaxHeight = maxHeight;
        Gap = gap;
    }

    public int Width { get; }

    public int MaxHeight { get; }

    public int Gap { get; }

    /// <summary>Rows from the top that hold something.</summary>
    public int UsedHeight { get; private set; }

    /// <summary>A place for a width × height rectangle, or false when the atlas is full.</summary>
    public bool TryPlace(int width, int height, out PixelRect place)
    {
        place = default;
        // The gap goes after a rectangle, so the last one in a row or column may touch the edge.
        int w = width + Gap, h = height + Gap;
        if (width <= 0 || height <= 0 || width > Width) return false;
        for (int i = 0; i < shelves.Count; i++)
        {
            var (y, shelfHeight, used) = shelves[i];
            // A much taller shelf would waste its height on a small glyph; such a glyph opens its own.
            if (shelfHeight < h || shelfHeight > h * 2 + 8 || used + width > Width) continue;
            shelves[i] = (y, shelfHeight, used + w);
            place = new PixelRect(used, y, width, height);
            return true;
        }
        if (UsedHeight + height > MaxHeight) return false;
        shelves.Add((UsedHeight, h, w));
        place = new PixelRect(0, UsedHeight, width, height);
        UsedHeight = Math.Min(MaxHeight, UsedHeight + h);
        return true;
    }
}
