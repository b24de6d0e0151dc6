using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.UI;

/// <summary>Sets its canvas's scale factor from the screen size, checked every layout pass.</summary>
public sealed class CanvasScaler : Behaviour
{
    private float matchWidthOrHeight;

    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    public Vector2 ReferenceResolution { get; set; } = new(750f, 1334f);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 matches the width, 1 the height; clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set => matchWidthOrHeight = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The factor used in <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>
    /// The scale factor for a screen of the given size. An empty screen (a minimised window) or a
    /// degenerate reference gives null: the canvas keeps the factor it had.
    /// </summary>
    public float? ComputeScaleFactor(Vector2 screenSize)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize)
            return float.IsFinite(ScaleFactor) && ScaleFactor > 0f ? ScaleFactor : null;
        var reference = ReferenceResolution;
        if (!(screenSize.X > 0f && screenSize.Y > 0f && reference.X > 0f && reference.Y > 0f)) return null;
        float w = screenSize.X / reference.X;
        float h = screenSize.Y / reference.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), matchWidthOrHeight)),
        };
    }
}
