using System.Runtime.InteropServices;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// When the X server goes away (the session ends, the server crashes), Xlib calls its fatal I/O handler
/// and then exits the process. Ours runs first, on the thread that was talking to the server (the main
/// one), so the game can save; it then ends the process itself.
/// </summary>
internal static class DisplayLoss
{
    // Kept here so the collector never frees the delegate Xlib calls.
    private static IoErrorHandler? handler;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(nint display);

    /// <summary>Runs <paramref name="lost"/> (which must not return) when the display connection breaks.</summary>
    public static void Install(Action lost)
    {
        if (!OperatingSystem.IsLinux()) return;
        handler = _ =>
        {
            lost();
            return 0;
        };
        try
        {
            _ = XSetIOErrorHandler(handler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            handler = null;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XSetIOErrorHandler(IoErrorHandler handler);
}
