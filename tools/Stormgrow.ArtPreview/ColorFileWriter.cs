using Stormgrow.Game.Tornado.Models;

namespace Stormgrow.ArtPreview;

/// <summary>Writes the 25 tornado colour files into a folder (content/JsonData/Color in the repo).</summary>
internal static class ColorFileWriter
{
    public static int WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        int count = 0;
        foreach (var (name, text) in TornadoColorFiles.All())
        {
            File.WriteAllText(Path.Combine(folder, name + ".json"), text);
            count++;
        }
        return count;
    }
}
