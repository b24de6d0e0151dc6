namespace Stormgrow.Engine.Raylib.Text;

/// <summary>Everything a text's layout depends on; where its box sits is added when drawing.</summary>
internal readonly record struct TextLayoutKey(
    string Text,
    float Width,
    float Height,
    float Size,
    float AlignX,
    float AlignY,
    bool Wrap,
    bool ClipLines,
    float LineSpacing,
    float BestFitMin,
    float BestFitMax)
{
    public static TextLayoutKey Of(in TextRequest r) =>
        new(r.Text, r.Box.Width, r.Box.Height, r.Size, r.AlignX, r.AlignY, r.Wrap, r.ClipLines, r.LineSpacing, r.BestFitMin, r.BestFitMax);
}
