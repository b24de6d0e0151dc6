using Stormgrow.Engine.Resources;
using Stormgrow.Game.Art.Ui;
using Stormgrow.Icons;

// Writes the game's icon as PNG files in the freedesktop theme layout, one per size, or as one
// Windows icon file; no display is needed, the icon is painted in software as the window's own is:
//   dotnet run --project tools/Stormgrow.Icons -- <dir>           gives <dir>/<n>x<n>/apps/stormgrow.png
//   dotnet run --project tools/Stormgrow.Icons -- --ico <file>    gives a .ico with every size
if (args is ["--ico", string ico])
{
    var images = AppIcon.Sizes.Select(size => (size, PngCodec.Encode(size, size, AppIcon.Rgba(size)))).ToList();
    File.WriteAllBytes(ico, IcoFile.Encode(images));
    Console.WriteLine($"wrote {ico} with {images.Count} sizes");
    return 0;
}
if (args.Length != 1 || args[0].StartsWith("--", StringComparison.Ordinal))
{
    await Console.Error.WriteLineAsync("usage: <dir> (PNG files <dir>/<n>x<n>/apps/stormgrow.png) or --ico <file>");
    return 2;
}
foreach (int size in AppIcon.Sizes)
{
    string folder = Path.Combine(args[0], $"{size}x{size}", "apps");
    Directory.CreateDirectory(folder);
    File.WriteAllBytes(Path.Combine(folder, "stormgrow.png"), PngCodec.Encode(size, size, AppIcon.Rgba(size)));
}
Console.WriteLine($"wrote {AppIcon.Sizes.Count} icons to {args[0]}");
return 0;
