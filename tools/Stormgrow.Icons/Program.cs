using Stormgrow.Engine.Raylib.Assets;

// Writes the game's icon as PNG files in the freedesktop theme layout, one per size:
//   dotnet run --project tools/Stormgrow.Icons -- <dir>     gives <dir>/<n>x<n>/apps/stormgrow.png
// No display is needed: the icon is painted in software, as the window's own icon is.
if (args.Length != 1)
{
    await Console.Error.WriteLineAsync("usage: <dir>  (writes <dir>/<n>x<n>/apps/stormgrow.png for each icon size)");
    return 2;
}
foreach (int size in AppIcon.Sizes)
{
    string folder = Path.Combine(args[0], $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    PngWriter.Write(Path.Combine(folder, "stormgrow.png"), size, size, AppIcon.Rgba(size));
}
Console.WriteLine($"wrote {AppIcon.Sizes.Count} icons to {args[0]}");
return 0;
