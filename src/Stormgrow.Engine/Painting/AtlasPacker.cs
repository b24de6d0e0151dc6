using System.Collections.ObjectModel;
using System.Runtime.CompilerServices;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Painting;

/// <summary>
/// Shelf packer: places images, tallest first, in rows of the smallest power-of-two atlas that holds
/// them all. Every image gets a ring of padding filled by extruding its edge pixels, so bilinear
/// sampling at a sprite's border reads the sprite's own colours.
/// </summary>
public sealed class AtlasPacker
{
    public AtlasPacker(int maxSize = 2048, int padding = 2)
    {
        if (maxSize <= 0 || (maxSize & (maxSize - 1)) != 0)
        {
            throw new ArgumentException("The atlas size limit must be a power of two.", nameof(maxSize));
        }
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        MaxSize = maxSize;
        Padding = padding;
    }

    public int MaxSize { get; }

    public int Padding { get; }

    public PaintedAtlas Pack(IReadOnlyList<AtlasImage> images)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var image in images)
        {
            if (!names.Add(image.Name))
            {
                throw new ArgumentException($"Two atlas images are named \"{image.Name}\".", nameof(images));
            }
        }
        // Stable order: tallest first, then widest, then by name, so the same input packs the same way.
        var order = images.OrderByDescending(i => i.Canvas.Height).ThenByDescending(i => i.Canvas.Width)
            .ThenBy(i => i.Name, StringComparer.Ordinal).ToList();
        var (width, height, places) = ChooseSize(order);
        var pixels = new byte[width * height * 4];
        var regions = new Dictionary<string, AtlasRegion>(StringComparer.Ordinal);
        // Places never overlap (padding included), so images can be converted and copied in parallel.
        Parallel.For(0, order.Count, i =>
        {
            var canvas = order[i].Canvas;
            Blit(pixels, width, canvas.ToRgba32(), canvas.Width, canvas.Height, places[i].X, places[i].Y);
        });
        for (int i = 0; i < order.Count; i++)
        {
            var image = order[i];
            var (x, y) = places[i];
            regions[image.Name] = new AtlasRegion(new Rect(x, y, image.Canvas.Width, image.Canvas.Height),
                image.BorderLeft, image.BorderBottom, image.BorderRight, image.BorderTop);
        }
        return new PaintedAtlas(width, height, pixels, new ReadOnlyDictionary<string, AtlasRegion>(regions));
    }

    private (int Width, int Height, (int X, int Y)[] Places) ChooseSize(List<AtlasImage> order)
    {
        // Try sizes by growing area, wide before tall, and keep the first that fits.
        var sizes = new List<(int W, int H)>();
        for (int w = 1; w <= MaxSize; w *= 2)
        {
            for (int h = 1; h <= MaxSize; h *= 2)
            {
                if (h <= w && w <= h * 2)
                {
                    sizes.Add((w, h));
                }
            }
        }
        foreach (var (w, h) in sizes.OrderBy(s => (long)s.W * s.H).ThenByDescending(s => s.W))
        {
            var places = TryShelves(order, w, h);
            if (places is not null)
            {
                return (w, h, places);
            }
        }
        throw new InvalidOperationException($"The images do not fit in a {MaxSize}x{MaxSize} atlas.");
    }

    private (int X, int Y)[]? TryShelves(List<AtlasImage> order, int width, int height)
    {
        // First fit: an image goes on the first shelf tall enough with room left, else opens a new shelf.
        var places = new (int X, int Y)[order.Count];
        var shelves = new List<(int Y, int Height, int Used)>();
        int top = 0;
        for (int i = 0; i < order.Count; i++)
        {
            int w = order[i].Canvas.Width + 2 * Padding, h = order[i].Canvas.Height + 2 * Padding;
            if (w > width)
            {
                return null;
            }
            int shelf = shelves.FindIndex(s => s.Height >= h && s.Used + w <= width);
            if (shelf < 0)
            {
                if (top + h > height)
                {
                    return null;
                }
                shelves.Add((top, h, 0));
                top += h;
                shelf = shelves.Count - 1;
            }
            var (y, shelfHeight, used) = shelves[shelf];
            places[i] = (used + Padding, y + Padding);
            shelves[shelf] = (y, shelfHeight, used + w);
        }
        return places;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Blit(byte[] atlas, int atlasWidth, byte[] source, int w, int h, int x, int y)
    {
        int stride = w * 4;
        for (int dy = -Padding; dy < h + Padding; dy++)
        {
            // Rows above and below repeat the first and last row; each row's ends repeat its edge pixels.
            int sy = Math.Clamp(dy, 0, h - 1);
            var row = source.AsSpan(sy * stride, stride);
            var target = atlas.AsSpan(((y + dy) * atlasWidth + x - Padding) * 4, (w + 2 * Padding) * 4);
            for (int p = 0; p < Padding; p++)
            {
                row[..4].CopyTo(target[(p * 4)..]);
                row[^4..].CopyTo(target[((Padding + w + p) * 4)..]);
            }
            row.CopyTo(target[(Padding * 4)..]);
        }
    }
}
