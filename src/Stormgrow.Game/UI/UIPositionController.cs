using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI;

/// <summary>Holds a UI element on the screen border, where a ray from the centre at <see cref="angle"/> degrees leaves the screen.</summary>
public sealed class UIPositionController : Behaviour
{
    private RectTransform? rectTransform;

    /// <summary>Width over height when it started.</summary>
    private float screenAspectRatio;

    /// <summary>Degrees counter-clockwise from the right.</summary>
    public float angle { get; }

    protected override void Awake() => rectTransform = Transform as RectTransform;

    protected override void Start()
    {
        var screen = Host.Screen;
        screenAspectRatio = (float)screen.Width / screen.Height;
    }

    protected override void Update()
    {
        if (rectTransform == null) return;
        var screen = Host.Screen;
        rectTransform.AnchoredPosition = BorderPoint(angle, screen.Width / 2f, screen.Height / 2f);
    }

    /// <summary>Where the ray from the centre at the angle meets the border of a screen with these half sizes.</summary>
    public static Vector2 BorderPoint(float degrees, float halfWidth, float halfHeight)
    {
        float a = degrees % 360f;
        if (a < 0f) a += 360f;
        float rad = a * MathF.PI / 180f;
        float x = MathF.Cos(rad), y = MathF.Sin(rad);
        Vector2 p;
        if (MathF.Abs(x) > MathF.Abs(y))
        {
            float side = MathF.Sign(x) * halfWidth;
            p = new Vector2(side, y / x * side);
            if (MathF.Abs(p.Y) > halfHeight) p = new Vector2(x / y * MathF.Sign(y) * halfHeight, MathF.Sign(y) * halfHeight);
        }
        else
        {
            float side = MathF.Sign(y) * halfHeight;
            p = new Vector2(x / y * side, side);
            if (MathF.Abs(p.X) > halfWidth) p = new Vector2(MathF.Sign(x) * halfWidth, y / x * MathF.Sign(x) * halfWidth);
        }
        return p;
    }
}
