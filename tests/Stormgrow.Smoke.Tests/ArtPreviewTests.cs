namespace Stormgrow.Smoke.Tests;

/// <summary>The art preview tool on a virtual X screen, drawing through the game's renderer.</summary>
public sealed class ArtPreviewTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("stormgrow-preview-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [SkippableFact]
    public void The_menu_preview_is_a_full_picture_with_the_worlds_left_on_the_left()
    {
        string? reason = AppProcess.WindowUnavailable();
        Skip.If(reason != null, reason);

        var result = AppProcess.Run([temp, "menu"], virtualScreen: true, dll: AppProcess.ToolDll("Stormgrow.ArtPreview"));

        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.StdErr}");
        var png = PngImage.Decode(File.ReadAllBytes(Path.Combine(temp, "menu.png")));
        Assert.Equal((1280, 960), (png.Width, png.Height));
        int colours = png.DistinctColours();
        Assert.True(colours >= 1000, $"only {colours} distinct colours: the preview looks blank");

        // The menu world has its red-roofed house at x = -10 and the shop at x = +10; the preview camera
        // looks along +z, so the roof belongs in the left third of the buildings' band and not in the right.
        int left = RedPixels(png, 0, png.Width / 3);
        int right = RedPixels(png, png.Width * 2 / 3, png.Width);
        Assert.True(left > 10_000 && right < left / 50, $"red roof pixels: {left} in the left third, {right} in the right third");
    }

    private static int RedPixels(PngImage png, int x0, int x1)
    {
        int count = 0;
        for (int y = png.Height / 6; y < png.Height * 9 / 16; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                var (r, g, b) = png.Pixel(x, y);
                if (r > g + 60 && r > b + 60) count++;
            }
        }
        return count;
    }
}
