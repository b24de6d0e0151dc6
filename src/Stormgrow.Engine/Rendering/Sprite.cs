using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// A named region of a texture atlas. The atlas is referred to by id; the backend maps the id to
/// its texture. Pixel rectangles and UVs use the atlas image's convention: origin at the top-left
/// corner, y down. Border is left, bottom, right, top in sprite pixels, for sliced drawing.
/// </summary>
public sealed class Sprite
{
    /// <summary>A sprite with no atlas region: drawn as a plain rectangle of its graphic's colour.</summary>
    public Sprite(string name)
        : this(name, NoAtlas, default, 0, 0)
    {
    }

    public Sprite(string name, int atlasId, Rect pixelRect, int atlasWidth, int atlasHeight,
        Vector4 border = default, float pixelsPerUnit = 100f)
    {
        Name = name;
        AtlasId = atlasId;
        PixelRect = pixelRect;
        Border = Vector4.Max(border, Vector4.Zero);
        PixelsPerUnit = pixelsPerUnit > 0f && float.IsFinite(pixelsPerUnit) ? pixelsPerUnit : 100f;
        UvRect = atlasWidth > 0 && atlasHeight > 0
            ? new Rect(pixelRect.X / atlasWidth, pixelRect.Y / atlasHeight, pixelRect.Width / atlasWidth, pixelRect.Height / atlasHeight)
            : new Rect(0, 0, 1, 1);
    }

    public const int NoAtlas = -1;

    public string Name { get; }

    /// <summary>The atlas texture this sprite lives on; <see cref="NoAtlas"/> for none.</summary>
    public int AtlasId { get; }

    public bool HasTexture => AtlasId != NoAtlas;

    /// <summary>Region in atlas pixels (top-left origin).</summary>
    public Rect PixelRect { get; }

    /// <summary>Region in 0..1 texture coordinates (top-left origin).</summary>
    public Rect UvRect { get; }

    /// <summary>Left, bottom, right, top borders in sprite pixels; zero means no slicing.</summary>
    public Vector4 Border { get; }

    public bool HasBorder => Border != Vector4.Zero;

    public float PixelsPerUnit { get; }

    public Vector2 Size => new(PixelRect.Width, PixelRect.Height);

    public override string ToString() => $"Sprite {Name}";
}
