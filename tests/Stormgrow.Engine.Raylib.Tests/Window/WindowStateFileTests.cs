using Stormgrow.Engine.Raylib.Window;

namespace Stormgrow.Engine.Raylib.Tests.Window;

public sealed class WindowStateFileTests : IDisposable
{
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
        if (content != null) File.WriteAllText(FilePath, content);
        Assert.Null(WindowStateFile.Load(FilePath));
    }

    [Fact]
    public void A_position_without_both_coordinates_is_dropped()
    {
        File.WriteAllText(FilePath, "{\"width\":540,\"height\":960,\"fullscreen\":true,\"x\":5}");
        Assert.Equal(new WindowState(540, 960, true), WindowStateFile.Load(FilePath));
    }

    [Fact]
    public void A_folder_that_cannot_take_the_file_is_a_reason_not_a_crash()
    {
        Directory.CreateDirectory(FilePath + ".tmp");
        Assert.False(WindowStateFile.Save(FilePath, new WindowState(540, 960, false), out string? error));
        Assert.False(string.IsNullOrEmpty(error));
    }
}
