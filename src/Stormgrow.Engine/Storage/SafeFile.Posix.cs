/*
 * Opens files through libc's open for the SafeFile paths that run on systems other than Windows.
 * OpenPosix combines the flags for the requested PosixOpen, whose numbers differ between macOS and
 * Linux, and returns an owning handle that Wrap turns into a stream. A failed open becomes an
 * exception chosen by errno.
 */
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Stormgrow.Engine.Storage;

// open(2) with the flags managed code cannot ask for: no following links, never blocking on a FIFO.
public static partial class SafeFile
{
    private const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2;
    private const int CreateMode = 0x1A4; // 0644

    internal enum PosixOpen
    {
        Read,
        Append,
        Lock,
    }

    private static readonly bool mac = OperatingSystem.IsMacOS();
    /// <summary>
    /// Also true on an ARM Mac, so NoFollow has to test mac first.
    /// </summary>
    private static readonly bool armLinux = RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64;

    private static int Create => mac ? 0x200 : 0x40;

    private static int Append => mac ? 0x8 : 0x400;

    private static int NonBlocking => mac ? 0x4 : 0x800;

    private static int NoFollow => mac ? 0x100 : armLinux ? 0x8000 : 0x20000;

    private static int CloseOnExec => mac ? 0x1000000 : 0x80000;

    private static int LinkLoop => mac ? 62 : 40;

    private const int NoDeviceOrAddress = 6;

    internal static SafeFileHandle OpenPosix(string path, PosixOpen how)
    {
        // Read leaves out NoFollow, so a link to a regular file still opens. With NonBlocking a
        // FIFO opens for reading at once, and ReadAllBytes then rejects it through CanSeek.
        int flags = how switch
        {
            PosixOpen.Read => ReadOnly,
            PosixOpen.Append => WriteOnly | Append | Create | NoFollow,
            _ => ReadWrite | Create | NoFollow,
        } | NonBlocking | CloseOnExec;
        int fd = NativeOpen(path, flags, CreateMode);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        // Reads follow links, so for them this errno means a chain that cannot be resolved,
        // reported as a plain IOException below.
        if (errno == LinkLoop && how != PosixOpen.Read) throw LinkRefused(path);
        // A FIFO opened for writing without a reader: O_NONBLOCK turns the endless wait into ENXIO.
        if (errno == NoDeviceOrAddress) throw NotRegular(path);
        string reason = Marshal.GetPInvokeErrorMessage(errno);
        if (errno is 1 or 13) throw new UnauthorizedAccessException($"Access to the path '{path}' is denied: {reason}");
        if (errno == 2) throw new FileNotFoundException($"Could not find file '{path}'", path);
        throw new IOException($"cannot open {path}: {reason}");
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int NativeOpen([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);
}
