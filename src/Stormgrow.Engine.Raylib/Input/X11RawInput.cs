namespace Stormgrow.Engine.Raylib.Input;

/// <summary>
/// Every press and release of the left mouse button and of the keys in <see cref="X11Keys"/>, in
/// order, from the X server's raw input events (XInput 2.2) on a connection of our own. raylib's
/// GLFW keeps only the button's state at each frame and folds a quick run of one key into key
/// repeat, so a click or a key tap between two frames would be lost. Raw events come from every
/// window; the caller decides which belong to ours. <see cref="TryOpen"/> gives null where there is
/// no X server or no XInput 2.2.
/// </summary>
internal sealed unsafe class X11RawInput : IDisposable
{
    private nint display;
    private readonly int opcode;

    private X11RawInput(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    public static X11RawInput? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            return Open();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static X11RawInput? Open()
    {
        nint display = X11Native.XOpenDisplay(0);
        if (display == 0) return null;
        int major = 2, minor = 2;
        if (X11Native.XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
            || X11Native.XIQueryVersion(display, ref major, ref minor) != 0
            || major < 2 || (major == 2 && minor < 2))
        {
            X11Native.XCloseDisplay(display);
            return null;
        }
        byte* bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        foreach (int e in (ReadOnlySpan<int>)[X11Native.XIRawKeyPress, X11Native.XIRawKeyRelease, X11Native.XIRawButtonPress, X11Native.XIRawButtonRelease])
            bits[e >> 3] |= (byte)(1 << (e & 7));
        // XIEventMask: device id, mask length, mask pointer.
        byte* mask = stackalloc byte[16];
        *(int*)mask = X11Native.XIAllMasterDevices;
        *(int*)(mask + 4) = 4;
        *(byte**)(mask + 8) = bits;
        X11Native.XISelectEvents(display, X11Native.XDefaultRootWindow(display), mask, 1);
        X11Native.XFlush(display);
        return new X11RawInput(display, opcode);
    }

    /// <summary>Appends every event that arrived since the last call, in order.</summary>
    public void Drain(List<RawInputEvent> into)
    {
        if (display == 0) return;
        byte* e = stackalloc byte[X11Native.EventSize];
        while (X11Native.XPending(display) > 0)
        {
            X11Native.XNextEvent(display, e);
            if (*(int*)e != X11Native.GenericEvent || *(int*)(e + X11Native.CookieExtension) != opcode) continue;
            if (X11Native.XGetEventData(display, e) == 0) continue;
            int type = *(int*)(e + X11Native.CookieEvType);
            int detail = *(int*)(*(byte**)(e + X11Native.CookieData) + X11Native.RawDetail);
            X11Native.XFreeEventData(display, e);
            switch (type)
            {
                case X11Native.XIRawButtonPress or X11Native.XIRawButtonRelease when detail == 1:
                    into.Add(new RawInputEvent(type == X11Native.XIRawButtonPress, IsButton: true));
                    break;
                case X11Native.XIRawKeyPress or X11Native.XIRawKeyRelease
                    when X11Keys.TryGet(X11Native.XkbKeycodeToKeysym(display, (uint)detail, 0, 0), out var key):
                    into.Add(new RawInputEvent(type == X11Native.XIRawKeyPress, IsButton: false, key));
                    break;
            }
        }
    }

    public void Dispose()
    {
        if (display == 0) return;
        X11Native.XCloseDisplay(display);
        display = 0;
    }
}
