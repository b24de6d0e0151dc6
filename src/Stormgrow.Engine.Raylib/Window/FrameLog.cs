using System.Globalization;
using Stormgrow.Engine.Raylib.Renderer;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>What each frame cost, for the --bench summary.</summary>
public sealed class FrameLog
{
    /// <summary>Frames left out of the summary while caches fill and the JIT settles.</summary>
    public const int WarmUpFrames = 30;

    private readonly List<(double Ms, double StepMs, double UiMs, int DrawCalls, int Flushes, int UiDraws, long Triangles, int Instances, int Particles, long Allocated)> frames = new();

    // What the log itself allocated (its list growing), left out of the frames' figure.
    private long ownBytes;

    /// <summary>Frames logged so far.</summary>
    public int Count => frames.Count;

    /// <summary>Milliseconds from process start to the end of the first interactive frame, once it was seen.</summary>
    public double? InteractiveAfterMs { get; private set; }

    /// <summary>The frame index of <see cref="InteractiveAfterMs"/>.</summary>
    public int InteractiveFrame { get; private set; } = -1;

    /// <summary>
    /// One frame: its whole time, the parts spent in the engine step and in the UI pass, and what was
    /// drawn; and the bytes the drawing thread has allocated so far, so the summary can tell what frames allocate.
    /// </summary>
    internal void Add(double milliseconds, double stepMilliseconds, double uiMilliseconds, RenderStats stats)
    {
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        frames.Add((milliseconds, stepMilliseconds, uiMilliseconds, stats.DrawCalls, stats.BatchFlushes, stats.UiDraws, stats.Triangles, stats.Instances, stats.Particles, allocated - ownBytes));
        ownBytes += GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    /// <summary>Notes the first frame at which the game took input; later calls keep the first.</summary>
    public void MarkInteractive(double sinceStartMilliseconds)
    {
        if (InteractiveAfterMs != null) return;
        InteractiveAfterMs = sinceStartMilliseconds;
        InteractiveFrame = frames.Count - 1;
    }

    /// <summary>
    /// Median and 95th percentile frame time with the mean drawing costs, from <paramref name="firstFrame"/>
    /// on (after the warm-up when null), then the boot time, the peak memory and the managed heap when known.
    /// </summary>
    public string Summary(int? firstFrame = null, long? peakResidentBytes = null, (long Committed, long InUse)? managedHeap = null)
    {
        int from = Math.Min(frames.Count, firstFrame ?? (frames.Count > WarmUpFrames * 2 ? WarmUpFrames : 0));
        var measured = frames.Skip(from).ToList();
        string text;
        if (measured.Count == 0) text = "no frames";
        else
        {
            var ms = measured.Select(f => f.Ms).Order().ToArray();
            double median = ms[ms.Length / 2];
            double p95 = ms[Math.Min(ms.Length - 1, (int)(ms.Length * 0.95))];
            text = string.Create(CultureInfo.InvariantCulture,
                $"{measured.Count} frames: median {median:0.00} ms ({1000 / median:0} fps), p95 {p95:0.00} ms, " +
                $"engine step {Median(measured.Select(f => f.StepMs)):0.00} ms, UI pass {Median(measured.Select(f => f.UiMs)):0.00} ms; " +
                $"{measured.Average(f => f.DrawCalls):0} mesh draws + {measured.Average(f => f.Flushes):0} batch flushes + {measured.Average(f => f.UiDraws):0.0} UI draws, " +
                $"{measured.Average(f => (double)f.Triangles):0} triangles (max {measured.Max(f => f.Triangles)}), " +
                $"{measured.Average(f => f.Instances):0} mesh instances, {measured.Average(f => f.Particles):0} particles a frame" +
                $" (p95 / median {p95 / median:0.00})");
            text += "\n" + Allocations(from);
        }
        if (InteractiveAfterMs is double boot)
            text += string.Create(CultureInfo.InvariantCulture, $"\ninteractive after {boot:0} ms (frame {InteractiveFrame})");
        if (peakResidentBytes is long peak)
            text += string.Create(CultureInfo.InvariantCulture, $"\npeak memory {peak / (1024.0 * 1024.0):0.0} MB (resident high-water mark)");
        if (managedHeap is var (committed, inUse))
            text += string.Create(CultureInfo.InvariantCulture, $"\nmanaged heap {committed / (1024.0 * 1024.0):0.0} MB committed, {inUse / (1024.0 * 1024.0):0.0} MB in use after the last collection");
        return text;
    }

    // Bytes allocated from the end of the frame before the first measured one to the end of the last.
    private string Allocations(int from)
    {
        int start = Math.Max(0, from - 1);
        int counted = frames.Count - 1 - start;
        long total = frames[^1].Allocated - frames[start].Allocated;
        int allocating = 0, most = -1;
        long mostBytes = 0;
        for (int i = start + 1; i < frames.Count; i++)
        {
            long bytes = frames[i].Allocated - frames[i - 1].Allocated;
            if (bytes <= 0) continue;
            allocating++;
            if (bytes > mostBytes) (most, mostBytes) = (i, bytes);
        }
        string largest = most < 0 ? "" : string.Create(CultureInfo.InvariantCulture, $", most in frame {most}: {mostBytes} bytes");
        return string.Create(CultureInfo.InvariantCulture,
            $"allocated {total} bytes on the drawing thread over {counted} frames ({(counted > 0 ? total / (double)counted : 0):0} B a frame; {allocating} frames allocated anything{largest})");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
