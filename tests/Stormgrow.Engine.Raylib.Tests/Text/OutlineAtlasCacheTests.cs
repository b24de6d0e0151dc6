/*
 * Checks that OutlineAtlasCache builds an atlas through its factory only when a font and radius
 * pair is first asked for, and disposes what it holds. The factory from NewCache records each
 * FakeAtlas in a shared list, so tests can see what was built, in which order, and how often it
 * was freed.
 */
using Stormgrow.Engine.Raylib.Text;

namespace Stormgrow.Engine.Raylib.Tests.Text;

public class OutlineAtlasCacheTests
{
    private sealed class FakeAtlas(int font, int steps) : IDisposable
    {
        public (int Font, int Steps) Key { get; } = (font, steps);

        /// <summary>
        /// A count and not a flag, so that a second Dispose shows up.
        /// </summary>
        public int Disposed { get; private set; }

        public void Dispose() => Disposed++;
    }

    private readonly List<FakeAtlas> built = new();

    private OutlineAtlasCache<FakeAtlas> NewCache() => new((font, steps) =>
    {
        var atlas = new FakeAtlas(font, steps);
        built.Add(atlas);
        return atlas;
    });

    [Fact]
    public void Atlases_are_made_on_first_use_once_per_font_and_radius()
    {
        var cache = NewCache();
        Assert.Empty(built);
        var first = cache.Get(0, 8);
        Assert.Same(first, cache.Get(0, 8));
        Assert.NotSame(first, cache.Get(0, 9));
        Assert.NotSame(first, cache.Get(1, 8));
        Assert.Equal([(0, 8), (0, 9), (1, 8)], built.Select(a => a.Key));
        Assert.Equal(3, cache.Count);
    }

    [Fact]
    public void Clearing_frees_every_atlas_once_and_the_next_use_makes_a_fresh_one()
    {
        var cache = NewCache();
        var old = cache.Get(2, 4);
        cache.Get(0, 1);
        cache.Clear();
        Assert.All(built, a => Assert.Equal(1, a.Disposed));
        Assert.Equal(0, cache.Count);
        var fresh = cache.Get(2, 4);
        Assert.NotSame(old, fresh);
        cache.Dispose();
        Assert.Equal(1, fresh.Disposed);
        // Still one: disposing the cache must not free again what Clear already freed.
        Assert.Equal(1, old.Disposed);
    }
}
