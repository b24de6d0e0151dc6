using Stormgrow.Engine.Painting;
using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Engine.Resources;

/// <summary>
/// The content a program makes at start-up instead of shipping it: the UI atlas, the sounds and the
/// window icon at each size (straight-alpha RGBA, top row first). A backend calls each once, on worker
/// threads, and turns the results into a texture, clips and icons; it never sees the recipes.
/// </summary>
public sealed record ProceduralContent(
    Func<PaintedAtlas> PaintAtlas,
    Func<IReadOnlyList<SynthesizedSound>> SynthesizeSounds,
    Func<IReadOnlyList<(int Size, byte[] Rgba)>> PaintIcons);
