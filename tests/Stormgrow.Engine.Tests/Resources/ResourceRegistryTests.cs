/*
 * Checks the two sources behind ResourceRegistry: objects registered in memory under a path and
 * type, and text files read from ContentRoot. Every test gets its own host and a temporary content
 * folder, which WriteContent fills. Lookups that fail return null or an empty list and leave a
 * message in the log, so many tests compare host.Log.Lines as well as the result. Only Register
 * throws on a bad path.
 */
using System.Text;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Resources;

public sealed class ResourceRegistryTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly TempFolder temp = new();

    public ResourceRegistryTests()
    {
        // The tests read messages back from host.Log.Lines, so capturing has to be on before the
        // first lookup.
        host.Log.Capture = true;
        // The content folder is a subfolder of the temporary one, which leaves room for files that
        // lie outside the root but are still cleaned up.
        ContentPath = temp.File("content");
        Directory.CreateDirectory(ContentPath);
        host.Resources.ContentRoot = ContentPath;
    }

    public void Dispose()
    {
        host.Dispose();
        temp.Dispose();
    }

    private string ContentPath { get; }

    private ResourceRegistry Resources => host.Resources;

    /// <summary>
    /// Creates missing parent folders first, since File.WriteAllText does not. The bom flag decides
    /// whether the encoding writes a byte order mark.
    /// </summary>
    private void WriteContent(string relative, string text, bool bom = false)
    {
        string path = Path.Combine(ContentPath, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text, new UTF8Encoding(bom));
    }

    [Fact]
    public void LoadReturnsTheResourceOfTheAskedTypeAndAnotherTypeCountsAsMissing()
    {
        var apple = new Template("Apple", () => new GameObject("Apple"));
        var icon = new Sprite("Apple");
        Resources.Register("Prefab/Item/Apple", apple);
        // The same path holds two resources of different types, so the second registration must
        // not replace the first.
        Resources.Register("Prefab/Item/Apple", icon);

        Assert.Same(apple, Resources.Load<Template>("Prefab/Item/Apple"));
        Assert.Same(icon, Resources.Load<Sprite>("Prefab/Item/Apple"));
        Assert.Null(Resources.Load<AudioClip>("Prefab/Item/Apple"));
        Assert.Equal(new[] { "Resource not found: AudioClip Prefab/Item/Apple" }, host.Log.Lines.Select(l => l.Message));
        Assert.Equal(LogLevel.Warning, host.Log.Lines[0].Level);
    }

    [Fact]
    public void ALaterRegistrationReplacesTheEarlierOne()
    {
        Resources.Register("Sound/Collect", new AudioClip("first"));
        var second = new AudioClip("second");
        Resources.Register("Sound/Collect", second);
        Assert.Same(second, Resources.Load<AudioClip>("Sound/Collect"));
        // Also shows that the replaced clip is gone from folder listings and not merely hidden
        // from Load.
        Assert.Single(Resources.LoadAll<AudioClip>("Sound"));
    }

    [Fact]
    public void ExistsIsSilentAndLoadOfAnythingFindsRegisteredSubtypes()
    {
        var clip = new AudioClip("Chest");
        Resources.Register("Sound/Chest", clip);
        Assert.True(Resources.Exists<AudioClip>("Sound/Chest"));
        Assert.False(Resources.Exists<Sprite>("Sound/Chest"));
        Assert.False(Resources.Exists<AudioClip>("Sound/Nope"));
        // The asked type may be a base of the registered one, so object matches the AudioClip.
        Assert.Same(clip, Resources.Load<object>("Sound/Chest"));
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void LoadAllTakesTheFolderOnlyNotNamesThatMerelyShareThePrefix()
    {
        Resources.Register("Atlas/UI/Btn_3", new Sprite("Btn_3"));
        Resources.Register("Atlas/UI/Btn_1", new Sprite("Btn_1"));
        Resources.Register("Atlas/UI/Deep/Star", new Sprite("Star"));
        // The folder name continues with an x, so a plain prefix match on Atlas/UI would wrongly
        // include it.
        Resources.Register("Atlas/UIx/Other", new Sprite("Other"));
        Resources.Register("Atlas/UI/Clip", new AudioClip("Clip"));

        var names = Resources.LoadAll<Sprite>("Atlas/UI").Select(s => s.Name);
        // Subfolders count, so Deep/Star is listed, while the AudioClip is filtered out by type.
        // The result is sorted, although Btn_3 was registered first.
        Assert.Equal(new[] { "Btn_1", "Btn_3", "Star" }, names);
        Assert.Empty(Resources.LoadAll<Sprite>("Atlas/None"));
    }

    [Fact]
    public void LoadTextPrefersTxtThenJsonAndStripsTheByteOrderMark()
    {
        // Without stripping, the text would begin with an extra U+FEFF character and the first key
        // would not match.
        WriteContent("refdata/language.txt", "Key\tCN\n简体", bom: true);
        WriteContent("JsonData/itemData.json", "{\"a\":1}");
        WriteContent("JsonData/both.txt", "from txt");
        WriteContent("JsonData/both.json", "from json");

        Assert.Equal("Key\tCN\n简体", Resources.LoadText("refdata/language"));
        Assert.Equal("{\"a\":1}", Resources.LoadText("JsonData/itemData"));
        Assert.Equal("from txt", Resources.LoadText("JsonData/both"));
        Assert.True(Resources.TextExists("JsonData/both"));
        Assert.Empty(host.Log.Lines);
    }

    [Fact]
    public void MissingTextIsLoggedOnceAndGivesNull()
    {
        // The file exists, but csv is not an extension that text lookup tries.
        WriteContent("refdata/other.csv", "x");
        Assert.Null(Resources.LoadText("refdata/other"));
        Assert.False(Resources.TextExists("refdata/other"));
        // A single line is expected after both calls, so TextExists must stay silent.
        Assert.Equal(new[] { "Resource not found: text refdata/other" }, host.Log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void TextThatCannotBeReadIsLoggedAsAnError()
    {
        // A folder named like the file: it exists as a path but cannot be read as text.
        WriteContent("broken.txt/inner.txt", "x");
        Assert.Null(Resources.LoadText("broken"));
        Assert.Single(host.Log.Lines);
    }

    [Fact]
    public void ListTextGivesSortedNamesWithoutExtensionsOnce()
    {
        WriteContent("JsonData/LevelData/Level 2.txt", "2");
        WriteContent("JsonData/LevelData/Level 1.txt", "1");
        // Shares its name with the txt file, so both collapse into one entry. The md file and the
        // one in Sub are left out, the latter because the listing does not descend.
        WriteContent("JsonData/LevelData/Level 1.json", "1");
        WriteContent("JsonData/LevelData/notes.md", "-");
        WriteContent("JsonData/LevelData/Sub/Level 9.txt", "9");

        Assert.Equal(new[] { "JsonData/LevelData/Level 1", "JsonData/LevelData/Level 2" }, Resources.ListText("JsonData/LevelData"));
        // The listed names are full content paths without extension, so they can be handed
        // straight to LoadText.
        foreach (string name in Resources.ListText("JsonData/LevelData")) Assert.NotNull(Resources.LoadText(name));
        Assert.Empty(Resources.ListText("JsonData/None"));
        Assert.Contains("Resource not found: folder JsonData/None", host.Log.Lines.Select(l => l.Message));
    }

    /// <summary>
    /// Covers parent segments, absolute and drive paths, backslashes, a NUL character and empty
    /// segments. The last entry resolves to a place inside the root and is still refused, because
    /// any parent segment is enough.
    /// </summary>
    public static TheoryData<string> BadPaths => new()
    {
        "../x",
        "/etc/passwd",
        "a/../../b",
        "a\\b",
        "C:/x",
        "a\0b",
        "",
        "a//b",
        "a/",
        "..",
        "refdata/../secret",
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void PathsThatCouldLeaveTheRootAreMissingAndLogged(string path)
    {
        // Files that a careless join would reach.
        File.WriteAllText(temp.File("x.txt"), "outside");
        WriteContent("secret.txt", "inside, but only by a path with ..");

        Assert.Null(Resources.LoadText(path));
        Assert.Null(Resources.Load<Sprite>(path));
        Assert.False(Resources.Exists<Sprite>(path));
        // The empty path is swapped for a slash, so ListText is not asked about an empty string
        // here.
        Assert.Empty(Resources.ListText(path.Length == 0 ? "/" : path));
        // Only the first two lines are compared, because ListText logs missing folders as well.
        Assert.Equal(
            new[] { $"Resource not found: text {path}", $"Resource not found: Sprite {path}" },
            host.Log.Lines.Take(2).Select(l => l.Message));
        Assert.Throws<ArgumentException>(() => Resources.Register(path, new Sprite("bad")));
    }

    [Fact]
    public void ContentRootDefaultsToTheContentFolderNextToTheExecutable()
    {
        // Uses a new host because the constructor has already overridden the root of the shared
        // one.
        using var fresh = new EngineHost();
        Assert.Equal(Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "content")), fresh.Resources.ContentRoot);
    }
}
