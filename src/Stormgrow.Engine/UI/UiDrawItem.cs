using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Engine.UI;

/// <summary>
/// One graphic ready to draw: its quad in screen pixels, final colour (tint and group alpha
/// applied), clip rectangle, and the image or text parameters with sizes already in pixels.
/// </summary>
public readonly struct UiDrawItem
{
    public UiDrawKind Kind { get; init; }

    /// <summary>
    /// The source graphic, for identification only; everything to draw is in this item. A graphic
    /// destroyed by a timed destroy at the end of the frame is no longer alive: skip such items.
    /// </summary>
    public Graphic Graphic { get; init; }

    public UiQuad Quad { get; init; }

    public Color Color { get; init; }

    /// <summary>Whether <see cref="ClipRect"/> applies (the graphic sits under a mask).</summary>
    public bool Clipped { get; init; }

    /// <summary>Screen-pixel rectangle outside which nothing of this item is drawn.</summary>
    public Rect ClipRect { get; init; }

    /// <summary>Screen pixels per canvas unit for this graphic (canvas scale times its own scale).</summary>
    public float PixelScale { get; init; }

    public Sprite? Sprite { get; init; }

    public ImageType ImageType { get; init; }

    public FillMethod FillMethod { get; init; }

    public int FillOrigin { get; init; }

    public float FillAmount { get; init; }

    public bool FillClockwise { get; init; }

    public bool FillCenter { get; init; }

    /// <summary>Screen pixels per sprite pixel, for slice borders and tiles.</summary>
    public float SpritePixelScale { get; init; }

    /// <summary>Raw images: the texture id and the part of it shown (top-left origin).</summary>
    public int TextureId { get; init; }

    /// <summary>Raw images: the texture object when the image holds one (see <see cref="RawImage.Texture"/>).</summary>
    public Texture2D? Texture { get; init; }

    public Rect UvRect { get; init; }

    public string? Text { get; init; }

    /// <summary>Font size in pixels.</summary>
    public float FontSize { get; init; }

    public TextAnchor Alignment { get; init; }

    public FontStyle FontStyle { get; init; }

    public float LineSpacing { get; init; }

    public TextOverflow HorizontalOverflow { get; init; }

    public TextOverflow VerticalOverflow { get; init; }

    public bool BestFit { get; init; }

    /// <summary>Best-fit range in pixels.</summary>
    public float BestFitMinSize { get; init; }

    public float BestFitMaxSize { get; init; }

    public Color OutlineColor { get; init; }

    /// <summary>Outline thickness in pixels; 0 for none.</summary>
    public float OutlineDistance { get; init; }

    public Color ShadowColor { get; init; }

    /// <summary>Shadow offset in pixels (x right, y up); zero for none.</summary>
    public Vector2 ShadowOffset { get; init; }
}
