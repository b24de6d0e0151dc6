using System.Globalization;
using Stormgrow.Engine.Raylib.Renderer;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>What each frame cost, for the --bench summary.</summary>
public sealed class FrameLog
{
    /// <summary>Frames left out of the summary while caches fill and the JIT settles.</summary>
    public const int WarmUpFrames = 30;

    private readonly List<(double Ms, double StepMs, double UiMs, int DrawCalls, int Flushes, long Triangles, int Instances, int Particles)> frames = new();

    /// <summary>One frame: its whole time, the parts spent in the engine step and in the UI pass, and what was drawn.</summary>
    internal void Add(double milliseconds, double stepMilliseconds, double uiMilliseconds, RenderStats stats) =>
        frames.Add((milliseconds, stepMilliseconds, uiMilliseconds, stats.DrawCalls, stats.BatchFlushes, stats.Triangles, stats.Instances, stats.Particles));

    /// <summary>Median and 95th percentile frame time with the mean drawing costs, after the warm-up.</summary>
    public string Summary()
    {
        var measured = frames.Count > WarmUpFrames * 2 ? frames.Skip(WarmUpFrames).ToList() : frames;
        if (measured.Count == 0) return "no frames";
        var ms = measured.Select(f => f.Ms).Order().ToArray();
        double median = ms[ms.Length / 2];
        double p95 = ms[Math.Min(ms.Length - 1, (int)(ms.Length * 0.95))];
        return string.Create(CultureInfo.InvariantCulture,
            $"{measured.Count} frames: median {median:0.00} ms ({1000 / median:0} fps), p95 {p95:0.00} ms, " +
            $"engine step {Median(measured.Select(f => f.StepMs)):0.00} ms, UI pass {Median(measured.Select(f => f.UiMs)):0.00} ms; " +
            $"{measured.Average(f => f.DrawCalls):0} mesh draws + {measured.Average(f => f.Flushes):0} batch flushes, " +
            $"{measured.Average(f => (double)f.Triangles):0} triangles, {measured.Average(f => f.Instances):0} mesh instances, {measured.Average(f => f.Particles):0} particles a frame");
    }

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
