namespace Stormgrow.Game.Tests.Fuzz;

/// <summary>
/// The shipped content (copied to the test output under "content/") as seeds, and a scratch
/// folder that stands in for the content or data folder while a damaged copy is loaded.
/// </summary>
internal sealed class FuzzContent : IDisposable
{
    private readonly TempDir dir = new();

    public static string ShippedRoot => Path.Combine(AppContext.BaseDirectory, "content");

    public string Root => dir.Path;

    public static byte[] Shipped(string relative) => File.ReadAllBytes(Path.Combine(ShippedRoot, relative));

    /// <summary>Every shipped file directly inside a content folder.</summary>
    public static List<byte[]> ShippedFolder(string folder) =>
        Directory.GetFiles(Path.Combine(ShippedRoot, folder)).Order(StringComparer.Ordinal).Select(File.ReadAllBytes).ToList();

    public string Write(string relative, byte[] bytes)
    {
        string path = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose() => dir.Dispose();
}
