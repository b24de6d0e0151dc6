namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Everything a text's layout depends on; where its box sits is added when drawing. Sizes are kept to
/// a sixteenth of a pixel: a label on a moving, scaled canvas jitters in the last bits of its box every
/// frame, and must not be laid out again for that. A box width that cannot matter (no wrapping, no
/// best fit) is left out altogether, and so is a height that cannot (no best fit, and no line to
/// clip: one line that does not wrap); the alignment is made up for when drawing.
/// </summary>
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
    public const float Step = 1f / 16f;

    /// <summary>
    /// Neither wrapped, clipped nor fitted: the layout is the same at every size drawn from one atlas
    /// size, only scaled, so one layout serves a label whose size animates.
    /// </summary>
    public bool Scales => !Wrap && !ClipLines && BestFitMax <= 0f;

    public static TextLayoutKey Of(in TextRequest r)
    {
        bool fits = r.BestFitMax > 0f;
        // Clipping keeps the first line always: a text that is one line whatever the box cannot be clipped.
        bool clips = r.ClipLines && (r.Wrap || r.Text.Contains('\n'));
        float width = r.Wrap || fits ? Quantize(r.Box.Width) : 0f;
        float height = clips || fits ? Quantize(r.Box.Height) : 0f;
        return new(r.Text, width, height, Quantize(r.Size), r.AlignX, r.AlignY, r.Wrap, clips, r.LineSpacing, r.BestFitMin, r.BestFitMax);
    }

    private static float Quantize(float v) => MathF.Round(v / Step) * Step;
}
