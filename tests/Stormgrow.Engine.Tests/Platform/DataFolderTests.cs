using Stormgrow.Engine.Platform;

namespace Stormgrow.Engine.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private static Func<string, string?> Env(string? xdg, string? home) =>
        name => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };

    [Theory]
    [InlineData("/data/xdg", "/home/u", "/data/xdg/stormgrow")]
    [InlineData(null, "/home/u", "/home/u/.local/share/stormgrow")]
    [InlineData("", "/home/u", "/home/u/.local/share/stormgrow")]
    [InlineData("relative/xdg", "/home/u", "/home/u/.local/share/stormgrow")]
    public void ThePathComesFromXdgDataHomeElseHome(string? xdg, string home, string expected) =>
        Assert.Equal(expected, DataFolder.ResolvePath(null, Env(xdg, home)));

    [Fact]
    public void TheOverrideWinsAndIsMadeAbsolute()
    {
        Assert.Equal("/srv/save", DataFolder.ResolvePath("/srv/save", Env("/data/xdg", "/home/u")));
        Assert.Equal(Path.GetFullPath("rel"), DataFolder.ResolvePath("rel", Env("/data/xdg", "/home/u")));
    }

    [Fact]
    public void PrepareCreatesTheFolderAndLeavesNoProbeBehind()
    {
        var folder = DataFolder.Prepare(null, Env(temp.Path, "/nonexistent"));
        Assert.True(folder.IsWritable);
        Assert.Null(folder.Problem);
        Assert.Equal(temp.File("stormgrow"), folder.Path);
        Assert.True(Directory.Exists(folder.Path));
        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedIsReportedNotThrown()
    {
        File.WriteAllText(temp.File("file"), "");
        var folder = DataFolder.Prepare(Path.Combine(temp.File("file"), "data"));
        Assert.False(folder.IsWritable);
        Assert.StartsWith($"Cannot write to the data folder {folder.Path} (", folder.Problem);
        Assert.EndsWith("choose another folder with --data-dir.", folder.Problem);
    }

    [Fact]
    public void AnInvalidOverrideIsReportedNotThrown()
    {
        var folder = DataFolder.Prepare("bad\0path");
        Assert.False(folder.IsWritable);
        Assert.NotNull(folder.Problem);
    }
}
