namespace Stormgrow.Engine.Storage;

/// <summary>
/// Opening files in a folder someone else may have tampered with. Nothing written follows a symbolic
/// link: new files are created exclusively (a name already taken is cleared or bypassed), appends refuse
/// a link or a special file. Reads take only regular files up to a size limit and never wait on a FIFO.
/// Every refusal is an <see cref="IOException"/> whose message says why, so callers' usual handling applies.
/// </summary>
public static partial class SafeFile
{
    private const int TempAttempts = 8;

    /// <summary>Opens <paramref name="path"/> for appending, creating it when missing.</summary>
    public static FileStream OpenAppend(string path)
    {
        var stream = OperatingSystem.IsWindows() ? OpenAppendManaged(path) : Wrap(path, OpenPosix(path, PosixOpen.Append), FileAccess.Write);
        if (!stream.CanSeek)
        {
            stream.Dispose();
            throw NotRegular(path);
        }
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>A new, empty file at <paramref name="path"/>; fails when anything (a link included) is there already.</summary>
    public static FileStream CreateNew(string path) => new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>
    /// A new temporary file next to <paramref name="path"/>: "path.tmp", after removing a stale file or
    /// link of that name, or "path.tmp-xxxxxxxx" when a folder stands there or the name is taken meanwhile.
    /// </summary>
    public static FileStream CreateTemp(string path, out string tempPath)
    {
        IOException? last = null;
        for (int attempt = 0; attempt < TempAttempts; attempt++)
        {
            tempPath = attempt == 0 ? path + ".tmp" : $"{path}.tmp-{Random.Shared.Next():x8}";
            // Unlinking removes a planted link itself, never what it points at.
            if (attempt == 0 && !Directory.Exists(tempPath)) TryDelete(tempPath);
            try
            {
                return CreateNew(tempPath);
            }
            catch (IOException e) when (Directory.Exists(tempPath) || File.Exists(tempPath) || IsLink(tempPath))
            {
                last = e;
            }
        }
        throw new IOException($"cannot create a temporary file next to {path}: {last?.Message}", last);
    }

    /// <summary>Replaces <paramref name="path"/> whole: a synced temporary file renamed over it.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        string? temp = null;
        try
        {
            using (var stream = CreateTemp(path, out temp))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }
            // A rename replaces a link at the name instead of writing through it.
            File.Move(temp, path, true);
            temp = null;
        }
        finally
        {
            if (temp != null) TryDelete(temp);
        }
    }

    /// <summary>
    /// The bytes of a regular file (a link to one is fine), refusing a folder, a FIFO, a device that never
    /// ends and anything above <paramref name="limit"/> bytes.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int limit)
    {
        if (Directory.Exists(path)) throw new IOException($"{path} is a folder, not a file");
        using var stream = OperatingSystem.IsWindows()
            ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1)
            : Wrap(path, OpenPosix(path, PosixOpen.Read), FileAccess.Read);
        if (!stream.CanSeek) throw NotRegular(path);
        if (stream.Length > limit) throw TooLarge(path, limit);
        var buffer = new MemoryStream();
        var chunk = new byte[16384];
        int read;
        // A device such as /dev/zero reports no length and never ends: the limit stops it.
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > limit) throw TooLarge(path, limit);
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>Whether <paramref name="path"/> is a symbolic link (dangling or not).</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Removes a file or link if it is there; a failure is left for the next attempt.</summary>
    public static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Whatever stays is bypassed under a fresh name or reported by the caller's own write.
        }
    }

    private static FileStream OpenAppendManaged(string path)
    {
        if (IsLink(path)) throw LinkRefused(path);
        return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read, 1);
    }

    private static FileStream Wrap(string path, Microsoft.Win32.SafeHandles.SafeFileHandle handle, FileAccess access)
    {
        try
        {
            return new FileStream(handle, access, 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            handle.Dispose();
            throw new IOException($"cannot use {path}: {e.Message}", e);
        }
    }

    internal static IOException LinkRefused(string path) =>
        new($"{path} is a symbolic link; it is not followed");

    private static IOException NotRegular(string path) =>
        new($"{path} is not a regular file (a pipe or a device?)");

    private static IOException TooLarge(string path, int limit) =>
        new($"{path} is larger than {limit} bytes, far more than it could ever hold");
}
