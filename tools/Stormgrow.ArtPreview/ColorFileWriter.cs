namespace Stormgrow.ArtPreview;

/// <summary>Writes the tornado colour files (filled in with the tornado models).</summary>
internal static class ColorFileWriter
{
    public static int WriteAll(string folder)
    {
        Directory.CreateDirectory(folder);
        return 0;
    }
}
