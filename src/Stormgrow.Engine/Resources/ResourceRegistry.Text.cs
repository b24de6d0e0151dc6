using System.Text;

namespace Stormgrow.Engine.Resources;

// Text resources: files under the content folder, found as ".txt" then ".json".
public sealed partial class ResourceRegistry
{
    private static readonly string[] textExtensions = { ".txt", ".json" };

    private string contentRoot = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>The folder text resources are read from; by default "content" next to the executable.</summary>
    public string ContentRoot
    {
        get => contentRoot;
        set => contentRoot = Path.GetFullPath(value);
    }

    /// <summary>A text file under the content folder (".txt" or ".json"), or null when missing or unreadable.</summary>
    public string? LoadText(string path)
    {
        string? file = FindTextFile(path);
        if (file == null)
        {
            LogMissing("text", path);
            return null;
        }
        try
        {
            // Encoding.UTF8 with byte-order-mark detection drops a leading BOM.
            return File.ReadAllText(file, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot read text resource {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>Whether <see cref="LoadText"/> would find a file for this path (nothing is logged).</summary>
    public bool TextExists(string path) => FindTextFile(path) != null;

    /// <summary>
    /// Names (without extension, relative to the content folder, in order) of the text files directly
    /// inside a content folder, such as "JsonData/LevelData/Level 1". Empty, with a warning, when the
    /// folder does not exist.
    /// </summary>
    public List<string> ListText(string folder)
    {
        var names = new List<string>();
        string? full = folder.Length == 0 ? contentRoot : ResourcePath.Resolve(contentRoot, folder);
        if (full == null || !Directory.Exists(full))
        {
            LogMissing("folder", folder);
            return names;
        }
        try
        {
            foreach (string file in Directory.EnumerateFiles(full))
            {
                string extension = Path.GetExtension(file);
                if (Array.IndexOf(textExtensions, extension) < 0) continue;
                string name = Path.GetFileNameWithoutExtension(file);
                string path = folder.Length == 0 ? name : folder + "/" + name;
                if (ResourcePath.IsValid(path) && !names.Contains(path)) names.Add(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Cannot list text resources in {folder}: {e.Message}");
        }
        names.Sort(StringComparer.Ordinal);
        return names;
    }

    private string? FindTextFile(string path)
    {
        string? basePath = ResourcePath.Resolve(contentRoot, path);
        if (basePath == null) return null;
        foreach (string extension in textExtensions)
        {
            string file = basePath + extension;
            if (File.Exists(file)) return file;
        }
        return null;
    }
}
