namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Outline atlases made on first use per font atlas and radius, and kept until the fonts are rebuilt:
/// <see cref="Clear"/> frees them all, so a grown glyph set gets fresh ones.
/// </summary>
internal sealed class OutlineAtlasCache<TAtlas> : IDisposable where TAtlas : class, IDisposable
{
    private readonly Func<int, int, TAtlas> build;
    private readonly Dictionary<(int Font, int Steps), TAtlas> built = new();

    /// <param name="build">Makes the atlas for a font slot and a radius in half pixels.</param>
    public OutlineAtlasCache(Func<int, int, TAtlas> build) => this.build = build;

    public int Count => built.Count;

    public TAtlas Get(int font, int radiusSteps)
    {
        if (!built.TryGetValue((font, radiusSteps), out var atlas))
        {
            atlas = build(font, radiusSteps);
            built.Add((font, radiusSteps), atlas);
        }
        return atlas;
    }

    public void Clear()
    {
        foreach (var atlas in built.Values) atlas.Dispose();
        built.Clear();
    }

    public void Dispose() => Clear();
}
