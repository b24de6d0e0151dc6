/*
 * Checks that RecentCache keeps an entry only while it is in use, with frames as its clock. Add
 * and TryGet count as use, and EndFrame closes a frame and drops what has been idle too long.
 */
using Stormgrow.Engine.Raylib.Text;

namespace Stormgrow.Engine.Raylib.Tests.Text;

public class RecentCacheTests
{
    [Fact]
    public void An_entry_lives_while_it_is_asked_for_and_goes_a_frame_after_it_was_last_used()
    {
        var cache = new RecentCache<string, int>();
        cache.Add("timer 02:46", 1);
        cache.Add("score", 2);
        cache.EndFrame();
        // Only the score is asked for in these frames, so the timer ages out while the score
        // stays.
        for (int frame = 0; frame < 5; frame++)
        {
            Assert.True(cache.TryGet("score", out int score));
            Assert.Equal(2, score);
            cache.EndFrame();
        }
        Assert.False(cache.TryGet("timer 02:46", out _));
        Assert.Equal(1, cache.Count);
        cache.EndFrame();
        Assert.True(cache.TryGet("score", out _)); // one idle frame is forgiven
        // The first call closes the frame of the last hit; the next two frames are idle, one more
        // than is forgiven.
        cache.EndFrame();
        cache.EndFrame();
        cache.EndFrame();
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void Adding_again_replaces_and_clearing_forgets_everything()
    {
        var cache = new RecentCache<(string, float), string>();
        cache.Add(("a", 10f), "first");
        cache.Add(("a", 10f), "second");
        Assert.True(cache.TryGet(("a", 10f), out var value));
        Assert.Equal("second", value);
        Assert.False(cache.TryGet(("a", 12f), out _));
        cache.Clear();
        Assert.False(cache.TryGet(("a", 10f), out _));
    }
}
