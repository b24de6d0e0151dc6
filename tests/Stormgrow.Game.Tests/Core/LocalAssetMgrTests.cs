/*
 * Covers the loaders that put a folder before a name and ask the engine's resources for it, and
 * the file helpers that read and write on disk. A resource loader that finds nothing logs one line
 * of its own and returns null. The tests register resources by full path, or write files in a
 * temporary folder, then compare both the result and the exact log lines. They use a bare engine
 * host, without booting the game.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class LocalAssetMgrTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly TempDir dir = new();

    public LocalAssetMgrTests()
    {
        // The tests judge by the logged lines as much as by the results, so capture goes on before
        // any load. Table text is read below the content root, here the temporary folder.
        host.Log.Capture = true;
        host.Resources.ContentRoot = dir.Path;
    }

    public void Dispose()
    {
        // The host goes first, since its content root points into the folder deleted next.
        host.Dispose();
        dir.Dispose();
    }

    private static LocalAssetMgr Assets => LocalAssetMgr.Instance;

    private IEnumerable<string> Lines => host.Log.Lines.Select(l => l.Message);

    private static Template Tree(string name) => new(name, () => new GameObject(name));

    /// <summary>
    /// Each row holds a path, a loader call and the exact line expected. The call is wrapped in a
    /// function so that it runs inside the test, against that test's host, and not while the rows
    /// are being built.
    /// </summary>
    public static TheoryData<string, Func<object?>, string> Missing => new()
    {
        { "ui/Win_NoWindow", () => Assets.Load_UI("NoWindow"), "Failed UIPrb_Local from ui/Win_NoWindow" },
        { "ui/Prefab/NoPart", () => Assets.Load_UIPrefab("NoPart"), "Failed Load_UIPrefab from ui/Prefab/NoPart" },
        { "Prefab/NoItem", () => Assets.Load_Prefab("NoItem"), "Failed Load_UIPrefab from Prefab/NoItem" },
        { "Atlas/Avatar/NoFace", () => Assets.Load_Avatar("NoFace"), "Failed Load_UIPrefab from Atlas/Avatar/NoFace" },
        { "Atlas/Anim/NoAnim", () => Assets.Load_Anim("NoAnim"), "Failed Load_Anim from Atlas/Anim/NoAnim" },
        { "Sound/NoClip", () => Assets.Load_Music("NoClip"), "Failed Load_Music from Sound/NoClip" },
        { "Atlas/UI/NoSprite", () => Assets.Load_UISprite("UI", "NoSprite"), "Load_UISprite: sprite = Atlas/UI/NoSprite, failed!" },
        { "Data/NoAsset", () => Assets.Load_Asset<Template>("Data", "NoAsset"), "Failed Load_Asset from Data/NoAsset" },
        { "Prefab/../secret", () => Assets.Load_Prefab("../secret"), "Failed Load_UIPrefab from Prefab/../secret" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void MissingResourceLogsTheLoadersOwnLineOnceAndGivesNothing(string path, Func<object?> load, string message)
    {
        Assert.Null(load());
        Assert.Equal(new[] { message }, Lines);
        // The sprite loader alone ends its line with ", failed!"; without that suffix each message
        // must end in the path that was tried.
        Assert.EndsWith(path, message.Replace(", failed!", "", StringComparison.Ordinal));
    }

    [Fact]
    public void LoadersPutTheirFolderInFront()
    {
        var window = Tree("Win_Shop");
        var sprite = new Sprite("Btn_3");
        var clip = new AudioClip("Collect");
        host.Resources.Register("ui/Win_Shop", window);
        host.Resources.Register("Atlas/UI/Btn_3", sprite);
        host.Resources.Register("Sound/Collect", clip);
        // A name may hold a subfolder: "Particle/FX_Eat" becomes "Prefab/Particle/FX_Eat".
        host.Resources.Register("Prefab/Particle/FX_Eat", Tree("FX_Eat"));
        host.Resources.Register("ui/Prefab/WindowMask", Tree("WindowMask"));

        Assert.Same(window, Assets.Load_UI("Shop"));
        Assert.Same(sprite, Assets.Load_UISprite("UI", "Btn_3"));
        Assert.Same(clip, Assets.Load_Music("Collect"));
        Assert.NotNull(Assets.Load_Prefab("Particle/FX_Eat"));
        Assert.NotNull(Assets.Load_UIPrefab("WindowMask"));
        Assert.Same(clip, Assets.Load_Asset<AudioClip>("Sound", "Collect"));
        Assert.Empty(Lines);
    }

    [Fact]
    public void ResourceOfAnotherKindCountsAsMissing()
    {
        // The path exists but holds a sprite, while the loader asks for a template, so the result
        // is the same as for no resource at all.
        host.Resources.Register("Prefab/Apple", new Sprite("Apple"));
        Assert.Null(Assets.Load_Prefab("Apple"));
        Assert.Contains("Failed Load_UIPrefab from Prefab/Apple", Lines);
    }

    [Fact]
    public void TableTextIsHandedToTheCallbackAndAMissingTableStillCallsBack()
    {
        Directory.CreateDirectory(dir.File("refdata"));
        File.WriteAllText(dir.File("refdata/units.txt"), "a\tb\n");
        var got = new List<string?>();

        Assets.Load_RefData("units", got.Add);
        // The callback still comes, with null, so a caller waiting on its tables is not left
        // hanging but has to handle the null.
        Assets.Load_RefData("nothing", got.Add);

        Assert.Equal(new[] { "a\tb\n", null }, got);
        Assert.Equal(new[] { "Failed Load_RefData from refdata/nothing" }, Lines);
    }

    [Fact]
    public void SceneLoadIsAnnouncedAndImmediate()
    {
        host.Scenes.Register("City", _ => new GameObject("Ground"));
        Assets.Load_Scene("City");
        Assert.Contains("Load_Scene : City", Lines);
        Assert.Equal("City", host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void DataFilesRoundTripInTheEditorFolder()
    {
        Assets.EditorFilePath = dir.File("Editor");
        Assets.CreateOrOpenFile("level_7", "{\"a\":1}");
        // Writing the same name again replaces the text, so only the second value is read back,
        // with a line break added at the end. Names are given without the ".dp" extension, which
        // shows up in the listing.
        Assets.CreateOrOpenFile("level_7", "{\"a\":2}");
        string? read = null;
        Assets.LoadFile(Assets.EditorFilePath, "level_7", t => read = t);

        Assert.Equal("{\"a\":2}\n", read);
        Assert.Equal(new[] { Path.Combine(Assets.EditorFilePath, "level_7.dp") }, Assets.GetAllDP(Assets.EditorFilePath, SearchOption.TopDirectoryOnly));
        Assert.Empty(Lines);
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("sub/file")]
    [InlineData("")]
    public void DataFileNamesCannotLeaveTheFolder(string name)
    {
        Assets.EditorFilePath = dir.File("Editor");
        Assets.CreateOrOpenFile(name, "x");
        Assert.False(File.Exists(dir.File("escape.dp")));
        // A refused name may leave the folder unmade, and GetFiles throws on a missing folder,
        // hence the check before listing.
        Assert.Empty(Directory.Exists(Assets.EditorFilePath) ? Directory.GetFiles(Assets.EditorFilePath, "*", SearchOption.AllDirectories) : []);
        Assert.Single(Lines);
    }

    [Fact]
    public void ReadingAMissingDataFileLogsAndDoesNotCallBack()
    {
        bool called = false;
        Assets.LoadFile(dir.Path, "absent", _ => called = true);
        // Unlike the table loader, this one does not call back on failure; the log line is the
        // only sign.
        Assert.False(called);
        Assert.Single(Lines);
    }

    [Fact]
    public void PictureListingMakesTheFolderAndListsPngBeforeJpg()
    {
        string folder = dir.File("shots");
        // Listing a folder that does not exist gives an empty result and creates it; the writes
        // below rely on that.
        Assert.Empty(Assets.GetAllPng(folder, SearchOption.TopDirectoryOnly));
        File.WriteAllText(Path.Combine(folder, "b.jpg"), "");
        File.WriteAllText(Path.Combine(folder, "a.png"), "");
        Assert.Equal(new[] { "a.png", "b.jpg" }, Assets.GetAllPng(folder, SearchOption.TopDirectoryOnly).Select(Path.GetFileName));
    }

    [Fact]
    public void InitUsesThePlatformSeparator()
    {
        // Mixes both separators, so one of them is wrong on whichever platform runs the test and
        // must be gone after Init.
        Assets.EditorFilePath = "data\\Editor/sub";
        Assets.Init();
        char other = Path.DirectorySeparatorChar == '/' ? '\\' : '/';
        Assert.DoesNotContain(other, Assets.EditorFilePath);
    }
}
