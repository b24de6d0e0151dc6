using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Resources;

/// <summary>
/// Resources by path without extension. Text comes from the content folder; everything else
/// (templates, sprites, clips, materials, meshes) from registries filled in code. A missing resource
/// logs one warning and gives null; nothing here throws for a bad or unknown path.
/// </summary>
public sealed partial class ResourceRegistry
{
    // Path -> the resources registered there, one per registered type (a sprite and a template may
    // share a path, as they live in different registries).
    private readonly Dictionary<string, List<Entry>> entries = new(StringComparer.Ordinal);
    private readonly Logger log;

    internal ResourceRegistry(EngineHost host) => log = host.Log;

    private readonly record struct Entry(Type Kind, object Resource);

    /// <summary>Registers an object under a path; a later registration of the same type replaces the earlier one.</summary>
    public void Register<T>(string path, T resource) where T : class
    {
        ArgumentNullException.ThrowIfNull(resource);
        if (!ResourcePath.IsValid(path)) throw new ArgumentException($"Invalid resource path \"{path}\"", nameof(path));
        if (!entries.TryGetValue(path, out var list)) entries[path] = list = new List<Entry>(1);
        int index = list.FindIndex(e => e.Kind == typeof(T));
        if (index >= 0) list[index] = new Entry(typeof(T), resource);
        else list.Add(new Entry(typeof(T), resource));
    }

    /// <summary>The resource of this type under this path, or null (and a logged line) when missing.</summary>
    public T? Load<T>(string path) where T : class
    {
        var found = Find<T>(path);
        if (found == null) LogMissing(typeof(T).Name, path);
        return found;
    }

    /// <summary>Whether a resource of this type is registered under this path (nothing is logged).</summary>
    public bool Exists<T>(string path) where T : class => Find<T>(path) != null;

    /// <summary>Every resource of this type registered under <paramref name="folderPrefix"/>/…, in path order.</summary>
    public List<T> LoadAll<T>(string folderPrefix) where T : class
    {
        var result = new List<T>();
        if (folderPrefix.Length > 0 && !ResourcePath.IsValid(folderPrefix))
        {
            LogMissing("folder", folderPrefix);
            return result;
        }
        string prefix = folderPrefix.Length == 0 ? "" : folderPrefix + "/";
        var paths = new List<string>();
        foreach (string path in entries.Keys)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) paths.Add(path);
        paths.Sort(StringComparer.Ordinal);
        foreach (string path in paths)
            if (Pick<T>(entries[path]) is { } resource) result.Add(resource);
        return result;
    }

    private T? Find<T>(string path) where T : class =>
        ResourcePath.IsValid(path) && entries.TryGetValue(path, out var list) ? Pick<T>(list) : null;

    // The registry of exactly T first; otherwise anything registered that is a T (Load<object>).
    private static T? Pick<T>(List<Entry> list) where T : class
    {
        foreach (var entry in list)
            if (entry.Kind == typeof(T)) return (T)entry.Resource;
        foreach (var entry in list)
            if (entry.Resource is T resource) return resource;
        return null;
    }

    private void LogMissing(string kind, string? path) => log.Warning($"Resource not found: {kind} {path}");
}
