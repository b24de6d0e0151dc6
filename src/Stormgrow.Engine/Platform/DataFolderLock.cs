using System.Runtime.InteropServices;
using Stormgrow.Engine.Storage;

namespace Stormgrow.Engine.Platform;

/// <summary>
/// One game per data folder: an exclusive lock on "stormgrow.lock" held for the whole run. The kernel
/// drops it when the process ends, however it ends, so a killed game never leaves the folder locked.
/// The file itself stays; it holds nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "stormgrow.lock";

    private const int LockExclusive = 2, LockNonBlocking = 4;

    private readonly IDisposable handle;

    private DataFolderLock(IDisposable handle) => this.handle = handle;

    /// <summary>
    /// Takes the lock on <paramref name="folder"/> (which exists). Null with <paramref name="inUse"/> set
    /// when another process holds it; null with <paramref name="inUse"/> false when the lock file cannot
    /// be opened (a read-only folder), in which case nothing can be saved there anyway.
    /// </summary>
    public static DataFolderLock? TryTake(string folder, out bool inUse)
    {
        inUse = false;
        string path = Path.Combine(folder, FileName);
        if (OperatingSystem.IsWindows())
        {
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
            }
            catch (IOException)
            {
                inUse = File.Exists(path);
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        }

        Microsoft.Win32.SafeHandles.SafeFileHandle fd;
        try
        {
            // Opening never truncates nor writes, so a second game leaves the file as it found it.
            fd = SafeFile.OpenPosix(path, SafeFile.PosixOpen.Lock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        if (Flock(fd, LockExclusive | LockNonBlocking) == 0) return new DataFolderLock(fd);
        int errno = Marshal.GetLastPInvokeError();
        fd.Dispose();
        inUse = errno is 11 or 35; // EWOULDBLOCK on Linux, macOS
        return null;
    }

    public void Dispose() => handle.Dispose();

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int Flock(Microsoft.Win32.SafeHandles.SafeFileHandle fd, int operation);
}
