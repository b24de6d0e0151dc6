/*
 * Writes window states to a real file in a temporary folder and reads them back. Load answers null
 * for anything it cannot use, and Save reports failure through its result and an error text, so
 * neither should throw on bad content or a blocked path. The damage test also passes what was
 * loaded to WindowPlacement.Fit, the step that makes odd but readable numbers usable.
 */
using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow.Engine.Raylib.Tests.Window;

public sealed class WindowStateFileTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case starts with an empty folder.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("stormgrow-window-").FullName;

    private string FilePath => Path.Combine(folder, WindowStateFile.FileName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(540, 960, false, 120, -40)]
    [InlineData(1280, 720, true, null, null)]
    public void A_saved_state_reads_back_the_same(int width, int height, bool fullscreen, int? x, int? y)
    {
        var state = new WindowState(width, height, fullscreen, x, y);
        Assert.True(WindowStateFile.Save(FilePath, state, out string? error), error);
        Assert.Equal(state, WindowStateFile.Load(FilePath));
        // No temporary file may stay behind after a successful save.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[540, 960]")]
    [InlineData("{\"width\":540}")]
    [InlineData("{\"width\":\"540\",\"height\":960}")]
    [InlineData("{\"width\":1e40,\"height\":960}")]
    [InlineData("{\"width\":540,\"height\":960,\"x\":")]
    public void A_missing_or_damaged_file_is_not_remembered(string? content)
    {
        // Null stands for a file that was never written.
        if (content != null) File.WriteAllText(FilePath, content);
        Assert.Null(WindowStateFile.Load(FilePath));
    }

    [Fact]
    public void Whatever_a_damaged_file_holds_the_window_still_lands_on_the_screen()
    {
        var screen = new MonitorArea(0, 0, 1280, 1024);
        // The fixed seed repeats the same damage in each run, so a failure can be reproduced.
        var random = new Random(22);
        byte[] good = "{\"width\":540,\"height\":960,\"fullscreen\":false,\"x\":-2147483648,\"y\":2147483647}"u8.ToArray();
        for (int i = 0; i < 3000; i++)
        {
            var bytes = good.ToList();
            // One to three edits per round; the count is checked because removals could empty the
            // list.
            for (int edits = random.Next(1, 4); edits > 0 && bytes.Count > 0; edits--)
            {
                int at = random.Next(bytes.Count);
                switch (random.Next(3))
                {
                    case 0: bytes[at] = (byte)random.Next(256); break;
                    case 1: bytes.RemoveAt(at); break;
                    // The bound 21 is the length of this string and must change with it.
                    default: bytes.Insert(at, (byte)"-0123456789e.,:{}[]\"x"[random.Next(21)]); break;
                }
            }
            File.WriteAllBytes(FilePath, [.. bytes]);
            // Most important are the files that still parse: unreadable ones are skipped here, and
            // only their not throwing is tested.
            if (WindowStateFile.Load(FilePath) is not WindowState loaded) continue;
            var fitted = WindowPlacement.Fit(loaded, [screen]);
            Assert.InRange(fitted.Width, AppSettings.MinWindowSize, screen.Width);
            Assert.InRange(fitted.Height, AppSettings.MinWindowSize, screen.Height);
            // The upper bound subtracts the window's own size, so the far edge is inside the
            // screen too.
            Assert.InRange(fitted.X!.Value, 0, screen.Width - fitted.Width);
            Assert.InRange(fitted.Y!.Value, 0, screen.Height - fitted.Height);
        }
    }

    [Fact]
    public void A_position_without_both_coordinates_is_dropped()
    {
        File.WriteAllText(FilePath, "{\"width\":540,\"height\":960,\"fullscreen\":true,\"x\":5}");
        // The size and full screen flag survive; only the half position goes.
        Assert.Equal(new WindowState(540, 960, true), WindowStateFile.Load(FilePath));
    }

    [Fact]
    public void A_folder_that_cannot_take_the_file_is_a_reason_not_a_crash()
    {
        // A folder sitting where the temporary file should go makes the write fail without relying
        // on access rights.
        Directory.CreateDirectory(FilePath + ".tmp");
        Assert.False(WindowStateFile.Save(FilePath, new WindowState(540, 960, false), out string? error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
