/*
 * Checks how the game's data folder is chosen, prepared and guarded against a second running game.
 * ResolvePath only works out the path, from an override or from environment values that the tests
 * supply through Env. Prepare goes on to create the folder and take a lock file in it, and reports
 * failure through IsWritable, InUse and Problem instead of throwing. The lock lasts until the
 * returned object is disposed, so the order of Prepare and Dispose matters.
 */
using Stormgrow.Engine.Platform;

namespace Stormgrow.Engine.Tests.Platform;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// Builds a lookup that replaces the real environment, so results don't depend on the machine.
    /// Other names give null, as for a variable that is not set.
    /// </summary>
    private static Func<string, string?> Env(string? xdg, string? home) =>
        name => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        };

    /// <summary>
    /// XDG_DATA_HOME counts only if it is an absolute path; "relative/xdg" is passed over and the
    /// path is built from HOME.
    /// </summary>
    [Theory]
    [InlineData("/data/xdg", "/home/u", "/data/xdg/stormgrow")]
    [InlineData(null, "/home/u", "/home/u/.local/share/stormgrow")]
    [InlineData("", "/home/u", "/home/u/.local/share/stormgrow")]
    [InlineData("relative/xdg", "/home/u", "/home/u/.local/share/stormgrow")]
    public void ThePathComesFromXdgDataHomeElseHome(string? xdg, string home, string expected) =>
        Assert.Equal(expected, DataFolder.ResolvePath(null, Env(xdg, home)));

    /// <summary>
    /// An override is used as it is, without a "stormgrow" folder added; a relative one is resolved
    /// against the current directory.
    /// </summary>
    [Fact]
    public void TheOverrideWinsAndIsMadeAbsolute()
    {
        Assert.Equal("/srv/save", DataFolder.ResolvePath("/srv/save", Env("/data/xdg", "/home/u")));
        Assert.Equal(Path.GetFullPath("rel"), DataFolder.ResolvePath("rel", Env("/data/xdg", "/home/u")));
    }

    [Fact]
    public void PrepareCreatesTheFolderAndLeavesNoProbeBehindOnlyItsLock()
    {
        // HOME points nowhere usable, so success shows that it wasn't needed.
        using var folder = DataFolder.Prepare(null, Env(temp.Path, "/nonexistent"));
        Assert.True(folder.IsWritable);
        Assert.False(folder.InUse);
        Assert.Null(folder.Problem);
        Assert.Equal(temp.File("stormgrow"), folder.Path);
        Assert.True(Directory.Exists(folder.Path));
        Assert.Equal([Path.Combine(folder.Path, DataFolderLock.FileName)], Directory.GetFileSystemEntries(folder.Path));
    }

    [Fact]
    public void ASecondGameOnTheSameFolderIsToldItIsInUseAndTouchesNothing()
    {
        string path = temp.File("data");
        // Disposed by hand further down and again at the end of the scope, so a second Dispose
        // must do no harm.
        using var first = DataFolder.Prepare(path);
        File.WriteAllText(Path.Combine(path, "save.json"), "{}");
        // Name, write time and length together reveal a file that the refused second game added,
        // removed or rewrote.
        var before = Directory.GetFileSystemEntries(path).Select(p => (p, File.GetLastWriteTimeUtc(p), new FileInfo(p).Length)).ToList();

        using var second = DataFolder.Prepare(path);

        Assert.True(second.InUse);
        Assert.False(second.IsWritable);
        Assert.Equal($"The game is already running with the data folder {path}; close it first, or choose another folder with --data-dir.", second.Problem);
        Assert.Equal(before, Directory.GetFileSystemEntries(path).Select(p => (p, File.GetLastWriteTimeUtc(p), new FileInfo(p).Length)).ToList());

        // Once the first game has gone, the folder is free again.
        first.Dispose();
        using var third = DataFolder.Prepare(path);
        Assert.True(third.IsWritable);
    }

    [Fact]
    public void AFolderThatCannotBeCreatedIsReportedNotThrown()
    {
        // A plain file stands where a parent folder is needed, so creating the folder fails
        // whatever the user's rights.
        File.WriteAllText(temp.File("file"), "");
        var folder = DataFolder.Prepare(Path.Combine(temp.File("file"), "data"));
        Assert.False(folder.IsWritable);
        Assert.StartsWith($"Cannot write to the data folder {folder.Path} (", folder.Problem);
        Assert.EndsWith("choose another folder with --data-dir.", folder.Problem);
    }

    [Fact]
    public void AnInvalidOverrideIsReportedNotThrown()
    {
        // A path can't contain a NUL character, so this fails while the path is being worked out,
        // before the disk is touched.
        var folder = DataFolder.Prepare("bad\0path");
        Assert.False(folder.IsWritable);
        Assert.NotNull(folder.Problem);
    }
}
