using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Engine.UI;

/// <summary>A sprite (or a plain coloured rectangle without one) drawn simple, sliced, tiled or filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;
    private int fillOrigin;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; the meaning depends on <see cref="FillMethod"/> (0..3).</summary>
    public int FillOrigin
    {
        get => fillOrigin;
        set => fillOrigin = Math.Clamp(value, 0, 3);
    }

    /// <summary>Fraction drawn by a filled image, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fillAmount;
    }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Sliced images: draw the centre part.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Simple and filled images keep the sprite's aspect, centred on the pivot's side.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Sizes the rectangle to the sprite's pixels at the canvas's reference density.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null || !Sprite.HasTexture) return;
        var rt = RectTransform;
        float refPpu = Canvas?.ReferencePixelsPerUnit ?? 100f;
        var size = Sprite.Size / (Sprite.PixelsPerUnit / refPpu);
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = size;
    }

    /// <summary>The part of the local rectangle the sprite covers, after aspect preservation.</summary>
    internal Rect DrawRect(Rect r)
    {
        if (!PreserveAspect || Sprite == null || Sprite.Size.X <= 0 || Sprite.Size.Y <= 0
            || (Type != ImageType.Simple && Type != ImageType.Filled) || r.Width <= 0 || r.Height <= 0)
            return r;
        float spriteRatio = Sprite.Size.X / Sprite.Size.Y;
        float rectRatio = r.Width / r.Height;
        var pivot = RectTransform.Pivot;
        if (spriteRatio > rectRatio)
        {
            float h = r.Width / spriteRatio;
            return new Rect(r.X, r.Y + (r.Height - h) * pivot.Y, r.Width, h);
        }
        float w = r.Height * spriteRatio;
        return new Rect(r.X + (r.Width - w) * pivot.X, r.Y, w, r.Height);
    }
}
