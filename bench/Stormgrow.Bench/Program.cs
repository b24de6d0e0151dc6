using BenchmarkDotNet.Running;
using Stormgrow.Bench.Render;

namespace Stormgrow.Bench;

public static class Program
{
    /// <summary>
    /// "render [objects] [frames]" runs the windowed renderer comparison on a synthetic city,
    /// "render-match [level] [frames] [screenshot dir]" the same on the real match view; anything
    /// "match-shots W H level tornado-level file [bigger]" writes a picture of a match; anything
    /// else goes to BenchmarkDotNet.
    /// </summary>
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render") return RenderComparison.Run(args[1..]);
        if (args.Length > 0 && args[0] == "render-match") return MatchRenderComparison.Run(args[1..]);
        if (args.Length > 0 && args[0] == "match-shots") return MatchScreenshots.Run(args[1..]);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
