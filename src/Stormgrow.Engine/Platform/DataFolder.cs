namespace Stormgrow.Engine.Platform;

/// <summary>
/// The folder for the save, log and analytics files: --data-dir when given, else
/// $XDG_DATA_HOME/stormgrow, else ~/.local/share/stormgrow. <see cref="Prepare"/> creates it and
/// finds out whether it can be written, so the executable can say so instead of crashing later. A
/// writable folder is locked for the run (<see cref="DataFolderLock"/>): dispose it at exit.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string AppFolderName = "stormgrow";

    private readonly DataFolderLock? folderLock;

    private DataFolder(string path, bool isWritable, string? problem, DataFolderLock? folderLock = null, bool inUse = false)
    {
        Path = path;
        IsWritable = isWritable;
        Problem = problem;
        this.folderLock = folderLock;
        InUse = inUse;
    }

    /// <summary>The absolute folder path (it may not exist when <see cref="IsWritable"/> is false).</summary>
    public string Path { get; }

    public bool IsWritable { get; }

    /// <summary>Another game holds the folder's lock; nothing was written, and nothing may be.</summary>
    public bool InUse { get; }

    /// <summary>A sentence for the player explaining why the folder cannot be used; null when it can.</summary>
    public string? Problem { get; }

    /// <summary>
    /// Where the data folder is, without touching the disk. A relative override is taken from the
    /// current folder; a relative XDG_DATA_HOME is ignored, as the XDG rules require.
    /// </summary>
    public static string ResolvePath(string? overridePath, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrEmpty(overridePath)) return System.IO.Path.GetFullPath(overridePath);

        string? xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg))
            return System.IO.Path.Combine(xdg, AppFolderName);

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home) || !System.IO.Path.IsPathRooted(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = AppContext.BaseDirectory;
        return System.IO.Path.Combine(home, ".local", "share", AppFolderName);
    }

    /// <summary>
    /// Resolves the folder, creates it, takes its lock and checks that a file can be written in it. Never
    /// throws. A folder locked by another game is reported through <see cref="InUse"/> before any file in
    /// it is touched.
    /// </summary>
    public static DataFolder Prepare(string? overridePath, Func<string, string?>? environment = null)
    {
        string path;
        try
        {
            path = ResolvePath(overridePath, environment);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return new DataFolder(overridePath ?? "", false, $"The data folder \"{overridePath}\" is not a valid path: {e.Message}");
        }

        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Unwritable(path, e.Message);
        }

        var folderLock = DataFolderLock.TryTake(path, out bool inUse);
        if (inUse)
        {
            return new DataFolder(path, false,
                $"The game is already running with the data folder {path}; close it first, or choose another folder with --data-dir.",
                inUse: true);
        }
        try
        {
            // Writing (not just the folder's permission bits) is the only reliable test; a new name is
            // never a link planted for us.
            string probe = System.IO.Path.Combine(path, $".write-test-{Environment.ProcessId}-{Random.Shared.Next():x8}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return new DataFolder(path, true, null, folderLock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folderLock?.Dispose();
            return Unwritable(path, e.Message);
        }
    }

    /// <summary>Lets the next game have the folder.</summary>
    public void Dispose() => folderLock?.Dispose();

    private static DataFolder Unwritable(string path, string reason) =>
        new(path, false, $"Cannot write to the data folder {path} ({reason}). Progress will not be saved; choose another folder with --data-dir.");
}
