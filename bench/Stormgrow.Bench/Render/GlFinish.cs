using System.Runtime.InteropServices;

namespace Stormgrow.Bench.Render;

/// <summary>
/// Waits until software GL has rasterised everything submitted so far, so a frame can be split into
/// the submitting thread's work and the raster threads' work.
/// </summary>
internal static partial class GlFinish
{
    [LibraryImport("libGL.so.1", EntryPoint = "glFinish")]
    private static partial void Finish();

    public static void Wait() => Finish();
}
