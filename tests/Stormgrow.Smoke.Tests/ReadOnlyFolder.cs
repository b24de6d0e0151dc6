using System.Diagnostics;

namespace Stormgrow.Smoke.Tests;

/// <summary>
/// Makes a folder that cannot be written, for root as well: permission bits stop other users, and
/// root (which ignores them) is stopped by the immutable attribute where the file system has it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public static class ReadOnlyFolder
{
    /// <summary>Null once the folder is read-only; otherwise why it could not be made so.</summary>
    public static string? Make(string folder)
    {
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute);
        if (!CanWrite(folder)) return null;
        Run("chattr", "+i", folder);
        if (!CanWrite(folder)) return null;
        Release(folder);
        return "cannot make a folder read-only here (root, and no chattr +i on this file system)";
    }

    /// <summary>Writable again, so it can be deleted.</summary>
    public static void Release(string folder)
    {
        if (!Directory.Exists(folder)) return;
        Run("chattr", "-i", folder);
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool CanWrite(string folder)
    {
        string probe = Path.Combine(folder, ".probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
            process.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No such tool: the folder stays as it was.
        }
    }
}
