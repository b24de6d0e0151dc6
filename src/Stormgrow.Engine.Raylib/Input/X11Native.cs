/*
 * Binds the libX11 and libXi functions with which X11RawInput opens a connection, selects raw
 * events on the root window and drains them. Calls work on the handle from XOpenDisplay until
 * XCloseDisplay ends it. The libraries load on first call, so a missing one throws
 * DllNotFoundException there, which TryOpen turns into null.
 */
using System.Runtime.InteropServices;

namespace Stormgrow.Engine.Raylib.Input;

/// <summary>The few libX11 and libXi calls the raw input reader and the display check need.</summary>
internal static unsafe partial class X11Native
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int GenericEvent = 35;
    public const int XIAllMasterDevices = 1;
    /// <summary>
    /// Event types double as bit numbers in the selection mask: 13 sets bit 5 of byte 1, 16 sets
    /// bit 0 of byte 2.
    /// </summary>
    public const int XIRawKeyPress = 13;
    public const int XIRawKeyRelease = 14;
    public const int XIRawButtonPress = 15;
    public const int XIRawButtonRelease = 16;

    /// <summary>Bytes of an XEvent (a union of 24 longs).</summary>
    public const int EventSize = 192;

    // Offsets in XGenericEventCookie and XIRawEvent on 64-bit systems.
    public const int CookieExtension = 32;
    public const int CookieEvType = 36;
    public const int CookieData = 48;
    /// <summary>
    /// Counted from the address stored at CookieData, not from the event itself; readable only
    /// until XFreeEventData.
    /// </summary>
    public const int RawDetail = 56;

    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    public static partial int XDefaultScreen(nint display);

    [LibraryImport(X11)]
    public static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(X11)]
    public static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    /// <summary>
    /// Blocks on an empty queue, so Drain asks XPending first.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, byte* e);

    /// <summary>
    /// Zero means no data was fetched, so nothing is read or freed.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, byte* cookie);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    [LibraryImport(X11)]
    public static partial nuint XkbKeycodeToKeysym(nint display, uint keycode, int group, int level);

    /// <summary>
    /// Takes the wanted version in and gives the server's back; 0 is success.
    /// </summary>
    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nuint window, byte* masks, int count);
}
