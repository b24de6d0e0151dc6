using System.Diagnostics;

namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Finds font files: a bold sans through fontconfig (DejaVu Sans Bold preferred), known paths when
/// fontconfig is missing, and a font that covers Chinese when one is installed.
/// </summary>
internal static class FontLocator
{
    private static readonly string[] KnownLatin =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    private static readonly string[] KnownCjk =
    [
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/truetype/arphic/uming.ttc",
        "C:\\Windows\\Fonts\\msyh.ttc",
    ];

    /// <summary>A bold sans font file, or null when none can be found.</summary>
    public static string? Latin()
    {
        string? matched = Usable(Run("fc-match", "-f", "%{file}", "DejaVu Sans:bold"));
        return matched ?? KnownLatin.FirstOrDefault(File.Exists);
    }

    /// <summary>A font file that covers Chinese, or null. raylib reads TrueType (.ttf/.otf); collections are skipped.</summary>
    public static string? Cjk()
    {
        string? listed = Run("fc-list", ":lang=zh", "file");
        if (listed != null)
        {
            foreach (var line in listed.Split('\n'))
            {
                string? file = Usable(line.Trim().TrimEnd(':').Trim());
                if (file != null) return file;
            }
        }
        return KnownCjk.Select(Usable).FirstOrDefault(f => f != null);
    }

    /// <summary>The path if it names an existing font raylib can load.</summary>
    internal static string? Usable(string? path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        string ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext is not (".ttf" or ".otf")) return null;
        return File.Exists(path) ? path : null;
    }

    private static string? Run(string program, params string[] args)
    {
        try
        {
            var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in args) info.ArgumentList.Add(a);
            using var p = Process.Start(info);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            return p.WaitForExit(5000) && p.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
