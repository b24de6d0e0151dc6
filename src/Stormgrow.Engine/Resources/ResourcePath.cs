namespace Stormgrow.Engine.Resources;

/// <summary>
/// Rules for resource paths: forward-slash separated names that can never reach outside their root.
/// </summary>
public static class ResourcePath
{
    /// <summary>
    /// False for an empty path, one with "..", a backslash, a colon (drive letters), a control
    /// character (NUL included), a leading or trailing slash or an empty segment.
    /// </summary>
    public static bool IsValid(string? path)
    {
        if (string.IsNullOrEmpty(path)) return false;
        if (path.Contains("..", StringComparison.Ordinal)) return false;
        if (path[0] == '/' || path[^1] == '/' || path.Contains("//", StringComparison.Ordinal)) return false;
        foreach (char c in path)
            if (c < ' ' || c == '\\' || c == ':' || c == '\u007f') return false;
        return !Path.IsPathRooted(path);
    }

    /// <summary>The full file-system path of a resource under <paramref name="root"/>, or null when it would leave it.</summary>
    public static string? Resolve(string root, string? path)
    {
        if (!IsValid(path)) return null;
        string fullRoot = Path.GetFullPath(root);
        string full = Path.GetFullPath(Path.Combine(fullRoot, path!));
        string inside = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(inside, StringComparison.Ordinal) ? full : null;
    }
}
