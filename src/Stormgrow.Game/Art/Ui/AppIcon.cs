using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

/// <summary>
/// The game's icon: the UI's tornado over a green hill on a sky tile, drawn once on a 96-unit square
/// and scaled, so the window's icon and the exported files are the same picture at every size.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes a desktop asks for, from a menu entry to a launcher tile.</summary>
    public static readonly IReadOnlyList<int> Sizes = [16, 24, 32, 48, 64, 128, 256];

    private const float Design = 96f;

    public static PixelCanvas Draw(int size)
    {
        var canvas = new PixelCanvas(size, size);
        float k = size / Design;
        var tile = Shape.RoundedRect(new Rect(4, 4, 88, 88), 20).Scale(k);
        canvas.Fill(tile.Expand(2.5f * k), Hex(0x1E2A5A));
        canvas.Fill(tile, Paint.Vertical(tile.Bounds, Hex(0x7FD8FF), Hex(0x2F7BE6)));
        var hill = Shape.Ellipse(48, 104, 66, 28).Scale(k).Intersect(tile);
        canvas.Fill(hill, Paint.Vertical(hill.Bounds, Hex(0x8BE35F), Hex(0x3C9E45)));
        var funnel = UiAtlasRecipes.TornadoSwirl(9).Translate(0, 1).Scale(k);
        canvas.DropShadow(funnel, Shadow.WithAlpha(0.45f), new Vector2(0, 2.5f * k), MathF.Max(1, 3 * k));
        canvas.Fill(funnel, Paint.Vertical(funnel.Bounds, Color.White, Hex(0xD8E6F5)));
        Shine(canvas, tile, 0.3f);
        return canvas;
    }

    /// <summary>Straight-alpha RGBA bytes of the icon at one size, top row first.</summary>
    public static byte[] Rgba(int size) => Draw(size).ToRgba32(0);

    /// <summary>The icon at every one of <see cref="Sizes"/>.</summary>
    public static IReadOnlyList<(int Size, byte[] Rgba)> PaintAll() => [.. Sizes.Select(size => (size, Rgba(size)))];
}
