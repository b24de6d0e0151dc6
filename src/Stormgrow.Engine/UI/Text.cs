using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.UI;

/// <summary>
/// A text label. Outline and shadow are properties of the label (a zero distance switches each
/// off) rather than separate effect components, so the draw list carries everything the backend
/// needs in one entry. Font size is in canvas units; the backend measures, wraps and fits.
/// </summary>
public sealed class Text : Graphic
{
    private int fontSize = 28;
    private string content = string.Empty;

    public string Content
    {
        get => content;
        set => content = value ?? string.Empty;
    }

    public int FontSize
    {
        get => fontSize;
        set => fontSize = Math.Max(1, value);
    }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    public FontStyle FontStyle { get; set; } = FontStyle.Normal;

    /// <summary>Line height as a multiple of the font's own.</summary>
    public float LineSpacing { get; set; } = 1f;

    public TextOverflow HorizontalOverflow { get; set; } = TextOverflow.Wrap;

    public TextOverflow VerticalOverflow { get; set; } = TextOverflow.Wrap;

    /// <summary>Shrink or grow the font between the two sizes below so the text fits.</summary>
    public bool BestFit { get; set; }

    public int BestFitMinSize { get; set; } = 10;

    public int BestFitMaxSize { get; set; } = 40;

    public Color OutlineColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Outline thickness in canvas units; 0 draws none.</summary>
    public float OutlineDistance { get; set; }

    public Color ShadowColor { get; set; } = new(0, 0, 0, 0.5f);

    /// <summary>Shadow offset in canvas units (x right, y up); zero draws none.</summary>
    public Vector2 ShadowDistance { get; set; }
}
