using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// A text to draw in a box given in window pixels (top-left origin, y down). Alignment is 0, 0.5
/// or 1 from the left and from the top. Outline and shadow are drawn when their size is above zero.
/// </summary>
internal readonly record struct TextRequest(
    string Text,
    Rect Box,
    float Size,
    float AlignX,
    float AlignY,
    bool Wrap,
    bool ClipLines,
    float LineSpacing,
    Color Color,
    Color OutlineColor,
    float OutlineSize,
    Color ShadowColor,
    Vector2 ShadowOffset,
    float BestFitMin = 0f,
    float BestFitMax = 0f);
