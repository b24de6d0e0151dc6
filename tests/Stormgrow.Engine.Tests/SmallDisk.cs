using System.Diagnostics;

namespace Stormgrow.Engine.Tests;

/// <summary>
/// A full disk of our own: a tiny tmpfs mounted on a fresh folder and filled to the last block, so every
/// write there ends in "no space left on device". Needs the right to mount (root in a container);
/// <see cref="Mount"/> says why not otherwise. <see cref="MakeRoom"/> frees the space again.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private readonly string filler;

    private SmallDisk(string path)
    {
        Path = path;
        filler = System.IO.Path.Combine(path, ".filler");
    }

    public string Path { get; }

    /// <summary>A mounted, full disk, or null with <paramref name="unavailable"/> saying why there is none.</summary>
    public static SmallDisk? Mount(out string? unavailable)
    {
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "stormgrow-disk-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        if (Run("mount", "-t", "tmpfs", "-o", "size=256k", "tmpfs", path) is string error)
        {
            Directory.Delete(path);
            unavailable = "cannot mount a small disk here: " + error;
            return null;
        }
        unavailable = null;
        var disk = new SmallDisk(path);
        disk.Fill();
        return disk;
    }

    /// <summary>Fills every free block; files can still be created (inodes are left), not written.</summary>
    public void Fill()
    {
        using var stream = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true) stream.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    public void MakeRoom() => File.Delete(filler);

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try
        {
            Directory.Delete(Path, true);
        }
        catch (IOException)
        {
            // Still mounted somewhere: left for the system's temp cleaning.
        }
    }

    private static string? Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string a in args) info.ArgumentList.Add(a);
            using var process = Process.Start(info)!;
            string error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : error.Trim();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return e.Message;
        }
    }
}
