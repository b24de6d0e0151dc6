/*
 * Feeds made-up frame times to a FrameLog and checks phrases of the text it sums them up in.
 * Frames count from zero in the order of the Add calls, and both firstFrame and the frame numbers
 * in the text follow that count.
 */
using Stormgrow.Engine.Raylib.Renderer;
using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow.Engine.Raylib.Tests.Window;

public class FrameLogTests
{
    private static FrameLog Log(params double[] milliseconds)
    {
        var log = new FrameLog();
        foreach (double ms in milliseconds) log.Add(ms, 0, 0, new RenderStats());
        return log;
    }

    [Fact]
    public void The_summary_starts_at_the_asked_frame()
    {
        // Ten slow menu frames, then five fast match frames: only the match is summed up.
        var log = Log([.. Enumerable.Repeat(50.0, 10), .. Enumerable.Repeat(4.0, 5)]);
        // Over all 15 frames the eighth slowest is a 50 ms one, so leaving out the menu changes
        // the median from 50 to 4.
        Assert.StartsWith("5 frames: median 4.00 ms (250 fps)", log.Summary(firstFrame: 10));
        Assert.StartsWith("15 frames: median 50.00 ms", log.Summary());
    }

    [Fact]
    public void Boot_time_and_peak_memory_are_printed_when_known()
    {
        var log = Log(10, 10, 10);
        Assert.DoesNotContain("interactive", log.Summary());
        log.MarkInteractive(812.4);
        log.Add(10, 0, 0, new RenderStats());
        // The first mark wins: it came after three frames, hence frame 2, and this later one
        // changes nothing.
        log.MarkInteractive(900);
        string text = log.Summary(peakResidentBytes: 200L * 1024 * 1024, managedHeap: (48L << 20, 20L << 20));
        Assert.Contains("interactive after 812 ms (frame 2)", text);
        Assert.Contains("peak memory 200.0 MB", text);
        Assert.Contains("managed heap 48.0 MB committed, 20.0 MB in use", text);
    }

    [Fact]
    public void The_summary_counts_what_the_frames_allocated_but_not_the_log_itself()
    {
        var stats = new RenderStats();
        var log = new FrameLog();
        // Hundreds of frames make the log's own list grow several times, which must not count.
        for (int i = 0; i < 300; i++) log.Add(1, 0, 0, stats);
        // Allocated between two Add calls, so it is charged to the next frame, number 300.
        var kept = new byte[10_000];
        log.Add(1, 0, 0, stats);
        log.Add(1, 0, 0, stats);
        string text = log.Summary(firstFrame: 290);
        GC.KeepAlive(kept);
        Assert.True(text.Contains("over 12 frames", StringComparison.Ordinal), text);
        Assert.Contains("1 frames allocated anything, most in frame 300: ", text);
        // Reads the number after the first "allocated ", which is ten characters long. The range
        // leaves room for the array's header.
        long bytes = long.Parse(text[(text.IndexOf("allocated ", StringComparison.Ordinal) + 10)..].Split(' ')[0]);
        Assert.InRange(bytes, 10_000, 11_000);
    }
}
