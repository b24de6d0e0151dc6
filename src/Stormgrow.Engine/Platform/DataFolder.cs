namespace Stormgrow.Engine.Platform;

/// <summary>
/// The folder for the save, log and analytics files: --data-dir when given, else
/// $XDG_DATA_HOME/stormgrow, else ~/.local/share/stormgrow. <see cref="Prepare"/> creates it and
/// finds out whether it can be written, so the executable can say so instead of crashing later.
/// </summary>
public sealed class DataFolder
{
    public const string AppFolderName = "stormgrow";

    private DataFolder(string path, bool isWritable, string? problem)
    {
        Path = path;
        IsWritable = isWritable;
        Problem = problem;
    }

    /// <summary>The absolute folder path (it may not exist when <see cref="IsWritable"/> is false).</summary>
    public string Path { get; }

    public bool IsWritable { get; }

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

    /// <summary>Resolves the folder, creates it and checks that a file can be written in it. Never throws.</summary>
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
            // Writing (not just the folder's permission bits) is the only reliable test.
            string probe = System.IO.Path.Combine(path, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return new DataFolder(path, true, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolder(path, false,
                $"Cannot write to the data folder {path} ({e.Message}). Progress will not be saved; choose another folder with --data-dir.");
        }
    }
}
