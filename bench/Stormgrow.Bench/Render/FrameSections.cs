using System.Diagnostics;
using System.Globalization;

namespace Stormgrow.Bench.Render;

/// <summary>
/// Milliseconds of named parts of a frame, kept per frame so medians can be printed beside the
/// frame's: where our frame spends its time and where the bare loop spends its own.
/// </summary>
internal sealed class FrameSections
{
    private readonly string[] names;
    private readonly List<double>[] times;
    private readonly Stopwatch clock = new();
    private int part;
    private double lastMark;

    public FrameSections(params string[] names)
    {
        this.names = names;
        times = names.Select(_ => new List<double>()).ToArray();
    }

    public void StartFrame()
    {
        clock.Restart();
        part = 0;
        lastMark = 0;
    }

    /// <summary>Ends the current part; parts are marked in the order they were named.</summary>
    public void Mark()
    {
        double now = clock.Elapsed.TotalMilliseconds;
        times[part++].Add(now - lastMark);
        lastMark = now;
    }

    public void Forget()
    {
        foreach (var t in times) t.Clear();
    }

    public string Medians() => string.Join(", ", names.Select((n, i) =>
        string.Create(CultureInfo.InvariantCulture, $"{n} {MatchRenderComparison.Median(times[i]):0.00}")));
}
