using Stormgrow.Engine.Resources;
using Stormgrow.Game.Art.Ui;

namespace Stormgrow.Tools;

/// <summary>
/// The game's icon as files, painted in software as the window's own is (no display needed): PNG files
/// in the freedesktop theme layout, one per size, or one Windows icon file with every size.
/// </summary>
public static class AppIconFiles
{
    public const string FileName = "stormgrow.png";

    /// <summary>Writes &lt;dir&gt;/&lt;n&gt;x&lt;n&gt;/apps/stormgrow.png for each size; returns how many.</summary>
    public static int WriteTheme(string dir)
    {
        var icons = AppIcon.PaintAll();
        foreach (var (size, rgba) in icons)
        {
            string folder = Path.Combine(dir, $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, FileName), PngCodec.Encode(size, size, rgba));
        }
        return icons.Count;
    }

    /// <summary>Writes one .ico holding every size as a PNG; returns how many.</summary>
    public static int WriteIco(string file)
    {
        var images = AppIcon.PaintAll().Select(i => (i.Size, PngCodec.Encode(i.Size, i.Size, i.Rgba))).ToList();
        File.WriteAllBytes(file, IcoFile.Encode(images));
        return images.Count;
    }
}
