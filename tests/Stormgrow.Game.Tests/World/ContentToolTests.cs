/*
 * Checks the shipped content folder and the tools that check, generate, preview and export. Tests
 * that read or measure content first create a ToolHost on a folder, either the shipped content
 * beside the test program or a temporary one, and keep it open while the tool works. The generator
 * cases take template footprints measured under such a host and test the placements against
 * CityLayout. The command line cases go through ToolVerbs.Run and judge its exit code and its two
 * text outputs.
 */
using System.Numerics;
using Stormgrow.Engine.Resources;
using Stormgrow.Game.Art.Ui;
using Stormgrow.Game.Data;
using Stormgrow.Game.Items.Templates;
using Stormgrow.Game.World;
using Stormgrow.Tools;

namespace Stormgrow.Game.Tests.World;

/// <summary>The shipped content against the code, and the tools that make it.</summary>
public sealed class ContentToolTests
{
    private static string ShippedContent => Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void ShippedContentPassesTheChecker()
    {
        using var host = ToolHost.Create(ShippedContent);
        // The checker takes skin colours from the rows in memory, as the fault test below shows by
        // filling them by hand, so the reference data is loaded before the check.
        RefDataMgr.Instance.InitBasic();

        var report = ContentChecker.Check(host);

        Assert.True(report.Ok, string.Join("\n", report.Errors));
        // The sum is 267, the same count the content-check verb prints. Adding or removing level
        // files means changing both places.
        Assert.Equal(60 + 201 + 6, report.LevelFiles);
    }

    /// <summary>
    /// Plants one small example of each fault in an otherwise empty folder, then looks for the
    /// exact message of each. Other errors may appear in the report too, since only the listed ones
    /// are looked for.
    /// </summary>
    [Fact]
    public void CheckerNamesEachKindOfFault()
    {
        using var dir = new TempDir();
        using var host = ToolHost.Create(dir.Path);
        void Write(string path, string text)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(dir.Path, path))!);
            File.WriteAllText(Path.Combine(dir.Path, path), text);
        }
        var catalogue = new HasItemData();
        // "Apple" has a template and is valid. It is also the only usable entry, at level 1, so
        // levels 3 and 6 have nothing to substitute.
        catalogue.decorItems.Add(new HasItem { name = "Apple", level = 1 });
        catalogue.decorItems.Add(new HasItem { name = "NoSuchTemplate", level = 1 });
        Write("JsonData/HasItem.json", LevelJson.Write(catalogue, pretty: true));
        // The table gives "Ghost" level 6, which its message must repeat. "Nobody" is in neither
        // list and so falls back to level 3.
        Write("JsonData/itemData.json", "{ \"items\": [ { \"itemName\": \"Ghost\", \"level\": 6 } ] }");
        Write("JsonData/LevelData/Level 18.txt", LevelJson.Write(WorldTestHost.Level(WorldTestHost.Group("Ghost", Vector3.Zero), WorldTestHost.Group("Nobody", Vector3.Zero)), pretty: false));
        // The text stops inside the array. Only the start of its message is compared below,
        // because the rest depends on the parse failure.
        Write("JsonData/LevelData/Level 19.txt", "{ \"InstantiateData\": [");
        // The first colour has no file at all. The second has one, but it names a part that its
        // model lacks.
        RefSkin.cacheMap[1] = new RefSkin { ItemId = 1, Color = "A_Gold" };
        RefSkin.cacheMap[2] = new RefSkin { ItemId = 2, Color = "B_Red" };
        Write("JsonData/Color/B_Red.json", "{ \"cId\": \"B_Red\", \"itemData\": [ { \"itemId\": \"NoSuchPart\", \"startColor\": [ \"FF0000\" ] } ] }");

        var report = ContentChecker.Check(host);

        Assert.False(report.Ok);
        Assert.Contains("HasItem: no template \"Prefab/Item/NoSuchTemplate\"", report.Errors);
        Assert.Contains("HasItem: the fallback \"Special_Cube_Blue\" is missing", report.Errors);
        Assert.Contains("JsonData/LevelData/Level 18: \"Ghost\" has no template and no level-6 substitute", report.Errors);
        Assert.Contains("JsonData/LevelData/Level 18: \"Nobody\" has no template and no level-3 substitute", report.Errors);
        Assert.Contains(report.Errors, e => e.StartsWith("JsonData/LevelData/Level 19: malformed JSON", StringComparison.Ordinal));
        Assert.Contains("JsonData/Color/A_Gold: missing", report.Errors);
        Assert.Contains("JsonData/Color/B_Red: the model has no part \"NoSuchPart\"", report.Errors);
        // The check also runs the other way: a template that exists in code but is missing from
        // the catalogue is an error.
        Assert.Contains("Prefab/Item/Banana: not in HasItem", report.Errors);
    }

    /// <summary>
    /// The measuring finishes before the host is disposed, and the returned dictionary is used
    /// after the host is gone.
    /// </summary>
    private static Dictionary<string, float> Footprints()
    {
        using var host = ToolHost.Create(ShippedContent);
        return ItemFootprints.Measure();
    }

    /// <summary>
    /// The second text comes from a new generator with freshly measured footprints, so equal output
    /// means that neither an earlier run nor the measuring changes the result. Comparing the
    /// written JSON covers whatever the file would hold.
    /// </summary>
    [Fact]
    public void GeneratorIsRepeatableAndGrowsWithTheLevel()
    {
        var generator = new LevelGenerator(Footprints());
        string first = LevelJson.Write(generator.Generate(LevelRecipe.ForLevel(7)), pretty: false);
        string again = LevelJson.Write(new LevelGenerator(Footprints()).Generate(LevelRecipe.ForLevel(7)), pretty: false);
        Assert.Equal(first, again);

        // Counts placed objects over all groups, not the groups themselves.
        int Count(int level) => generator.Generate(LevelRecipe.ForLevel(level)).InstantiateData.Sum(g => g.itemData.Count);
        Assert.True(Count(1) < Count(30) && Count(30) < Count(60));
        int coins = generator.Generate(LevelRecipe.ForCoins(3)).InstantiateData.Sum(g => g.itemData.Count);
        Assert.True(coins > Count(1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(33)]
    [InlineData(60)]
    public void GeneratedObjectsStandWhereTheStreetPlanAllows(int level)
    {
        var footprints = Footprints();
        var data = new LevelGenerator(footprints).Generate(LevelRecipe.ForLevel(level));
        // A generated template that is in neither set is held to the open ground rule below, so a
        // new building or vehicle must be added to its set here.
        var buildings = new HashSet<string> { "House_Small", "Shop", "House", "Apartment", "Tower", "Skyscraper" };
        var vehicles = new HashSet<string> { "Car", "Taxi", "Police_Car", "Van", "Bus" };

        foreach (var group in data.InstantiateData)
        {
            Assert.NotNull(ItemCatalogue.Find(group.itemId));
            // Footprints are full widths, so half of one is the radius used as clearance around
            // the centre.
            float r = footprints[group.itemId] * 0.5f;
            foreach (var item in group.itemData)
            {
                var p = item.pos;
                Assert.True(CityLayout.IsInCity(p.X, p.Z, 0f), $"{group.itemId} at {p} is outside the city");
                // The start lies at the origin, so the length of the position is the distance from
                // it.
                Assert.True(p.Length() >= LevelGenerator.StartClearance, $"{group.itemId} at {p} blocks the start");
                // Three rules apply. A building needs its centre inside a lot, a vehicle its
                // centre on the road with its radius clear of buildings, and anything else its
                // whole radius on open ground. Z of the world becomes the second coordinate of the
                // flat lot.
                if (buildings.Contains(group.itemId))
                    Assert.Contains(CityLayout.BuildingLots(), lot => lot.Contains(new Vector2(p.X, p.Z)));
                else if (vehicles.Contains(group.itemId))
                    Assert.True(CityLayout.IsOnRoad(p.X, p.Z, 0f) && !CityLayout.IsInBuilding(p.X, p.Z, r), $"{group.itemId} at {p} is off the street");
                else
                    Assert.True(CityLayout.IsOpenGround(p.X, p.Z, r), $"{group.itemId} at {p} is on a street or lot");
            }
        }
    }

    /// <summary>
    /// The renderer reports how many objects it drew, and that is compared with the placements in
    /// the same level file, loaded separately. The size limit only rules out a file that is almost
    /// empty.
    /// </summary>
    [Fact]
    public void PreviewDrawsEveryObjectOfTheFile()
    {
        using var dir = new TempDir();
        using var host = ToolHost.Create(ShippedContent);
        string file = dir.File("l.png");

        int drawn = LevelPreview.Render(18, isReward: false, file);

        var level = new LevelLoader().LoadLevelData("JsonData/LevelData/Level 18")!;
        Assert.Equal(level.InstantiateData.Sum(g => g.itemData.Count), drawn);
        Assert.True(new FileInfo(file).Length > 1000);
    }

    /// <summary>
    /// Covers no verb, an unknown verb, a file number that is not a number, and missing arguments.
    /// The message goes to the error output and nothing to the normal one; only its beginning is
    /// compared, so further help text may follow.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "usage: <verb> [arguments]")]
    [InlineData(new[] { "levelgen" }, "unknown verb \"levelgen\"")]
    [InlineData(new[] { "level-preview", "x" }, "usage: level-preview <file number> [coins] [out.png]")]
    [InlineData(new[] { "icons" }, "usage: icons <dir> | --ico <file>")]
    [InlineData(new[] { "icons", "--ico" }, "usage: icons <dir> | --ico <file>")]
    public void ToolsProgramRefusesBadUsageWithExitTwo(string[] args, string told)
    {
        var output = new StringWriter();
        var error = new StringWriter();

        int code = ToolVerbs.Run(args, output, error);

        Assert.Equal(2, code);
        Assert.StartsWith(told, error.ToString(), StringComparison.Ordinal);
        Assert.Equal("", output.ToString());
    }

    /// <summary>
    /// Both runs share one output writer, so the final text must hold the two messages in the order
    /// of the calls.
    /// </summary>
    [Fact]
    public void IconsVerbWritesTheIconAtEverySizeAsThemeFilesAndOneIco()
    {
        using var dir = new TempDir();
        var output = new StringWriter();

        Assert.Equal(0, ToolVerbs.Run(["icons", dir.Path], output, new StringWriter()));
        Assert.Equal(0, ToolVerbs.Run(["icons", "--ico", dir.File("s.ico")], output, new StringWriter()));

        foreach (int size in AppIcon.Sizes)
        {
            // Decoding the file and comparing pixels tests the picture itself, whatever way the
            // PNG was compressed.
            var (w, h, rgba) = PngCodec.Decode(File.ReadAllBytes(Path.Combine(dir.Path, $"{size}x{size}", "apps", "stormgrow.png")));
            Assert.Equal((size, size), (w, h));
            Assert.Equal(AppIcon.Rgba(size), rgba);
        }
        byte[] ico = File.ReadAllBytes(dir.File("s.ico"));
        // An ICO file starts with a reserved zero, type 1 and the image count, each as two bytes
        // with the low byte first. The zero high byte holds only while there are fewer than 256
        // sizes.
        Assert.Equal(new byte[] { 0, 0, 1, 0, (byte)AppIcon.Sizes.Count, 0 }, ico[..6]);
        Assert.Equal($"wrote {AppIcon.Sizes.Count} icons to {dir.Path}{Environment.NewLine}wrote {dir.File("s.ico")} with {AppIcon.Sizes.Count} sizes{Environment.NewLine}", output.ToString());
    }

    [Fact]
    public void ContentCheckVerbPassesTheShippedContent()
    {
        var output = new StringWriter();

        int code = ToolVerbs.Run(["content-check", ShippedContent], output, new StringWriter());

        Assert.Equal(0, code);
        Assert.EndsWith("267 level files checked, 0 errors" + Environment.NewLine, output.ToString(), StringComparison.Ordinal);
    }

}
