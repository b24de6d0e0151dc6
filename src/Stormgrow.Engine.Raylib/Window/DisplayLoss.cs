using System.Runtime.InteropServices;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// When the X server goes away (the session ends, the server crashes, xkill) Xlib calls its fatal I/O
/// handler, and when our window is destroyed under us every later request fails with an X error; in
/// both cases Xlib's own handlers end the process with code 1 and nothing saved. Ours run first, on
/// the thread that was talking to the server (the main one), so the game can save; they then end the
/// process themselves.
/// </summary>
internal static class DisplayLoss
{
    // Kept here so the collector never frees the delegates Xlib calls.
    private static IoErrorHandler? ioHandler;
    private static ErrorHandler? errorHandler;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int IoErrorHandler(nint display);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(nint display, nint errorEvent);

    /// <summary>Runs <paramref name="lost"/> (which must not return) with what happened when the display is lost.</summary>
    public static void Install(Action<string> lost)
    {
        if (!OperatingSystem.IsLinux()) return;
        ioHandler = _ =>
        {
            lost("The connection to the display was lost");
            return 0;
        };
        // XErrorEvent on 64-bit Linux: error_code at byte 32, request_code at 33.
        errorHandler = (_, e) =>
        {
            lost($"The display refused a request (X error {Marshal.ReadByte(e, 32)}, request {Marshal.ReadByte(e, 33)}): the window is gone");
            return 0;
        };
        try
        {
            _ = XSetIOErrorHandler(ioHandler);
            _ = XSetErrorHandler(errorHandler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            ioHandler = null;
            errorHandler = null;
        }
    }

    [DllImport("libX11.so.6")]
    private static extern nint XSetIOErrorHandler(IoErrorHandler handler);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(ErrorHandler handler);
}
