/*
 * Checks how LevelLoader turns level text into data, and how LevelJson writes and reads records.
 * The loader has three outcomes that callers must keep apart: data, null without a log line for a
 * missing or blank file, and null with a "Malformed JSON" line for a broken one. Tests write text
 * through the host, load it by a path without the .txt ending, and read the host's log lines where
 * the outcome is reported there.
 */
using System.Numerics;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class LevelLoaderTests : IDisposable
{
    private readonly WorldTestHost world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void ReadsObjectsAndSkipsEveryOtherKey()
    {
        // The text mixes known keys with unknown ones, partial vectors, a null, and values of odd
        // types under BalloonData and OilData. None of these may stop the load or disturb the
        // fields checked below.
        world.WriteText("JsonData/LevelData/Level 5.txt", """
            {
              "InstantiateData": [
                { "itemId": "Apple", "extra": 3, "itemData": [
                  { "pos": { "x": 1.5, "y": 0, "z": -2 }, "rot": { "y": 90 }, "bId": 4, "sk": true, "cont": "x", "oLvl": 2, "spId": 7 },
                  { "pos": { "x": 3 }, "Pos": { "x": 99 } } ] }
              ],
              "BlockData": [ { "CanShuffle": true, "Pos": { "x": 1, "y": 2, "z": 3 }, "Size": 2 } ],
              "SpawnerData": [ { "YRot": 4.5, "pfbId": "a", "Spacing": { "x": 1 } } ],
              "BalloonData": [ 1, { "any": "thing" } ], "MudData": null, "OilData": "text",
              "GroundConfig": { "GroundJson": "{}", "GroundSkin": "s" },
              "Unknown": { "deep": [ 1, 2 ] }
            }
            """);

        var data = new LevelLoader().LoadLevelData("JsonData/LevelData/Level 5")!;

        var group = Assert.Single(data.InstantiateData);
        Assert.Equal("Apple", group.itemId);
        Assert.Equal(new System.Numerics.Vector3(1.5f, 0, -2), group.itemData[0].pos);
        Assert.Equal(90f, group.itemData[0].rot.Y);
        Assert.Equal(7, group.itemData[0].spId);
        // Keys are case-sensitive: "Pos" is not "pos".
        Assert.Equal(3f, group.itemData[1].pos.X);
        Assert.Equal(2, data.BlockData[0].Size);
        Assert.Equal("s", data.GroundConfig.GroundSkin);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    public void MissingOrEmptyFileGivesNothingQuietly(string? text)
    {
        // A null argument means that no file is written at all, while "null" is a file holding the
        // JSON literal. Both must end in a null result.
        if (text != null) world.WriteText("JsonData/LevelData/Level 9.txt", text);

        Assert.Null(new LevelLoader().LoadLevelData("JsonData/LevelData/Level 9"));
        Assert.DoesNotContain(world.Lines, l => l.StartsWith("Malformed", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("{ \"InstantiateData\": [ ")]
    [InlineData("{ \"InstantiateData\": 5 }")]
    [InlineData("{ \"InstantiateData\": [ { \"itemData\": [ { \"pos\": 1 } ] } ] }")]
    public void MalformedFileIsLoggedAndTreatedAsMissing(string text)
    {
        // The rows are a cut-off text, a number where a list belongs, and a number where a nested
        // vector belongs. The last shows that an error deep inside drops the whole level, not just
        // one object.
        world.WriteText("JsonData/LevelData/Level 9.txt", text);

        Assert.Null(new LevelLoader().LoadLevelData("JsonData/LevelData/Level 9"));
        Assert.Contains(world.Lines, l => l.StartsWith("Malformed JSON in JsonData/LevelData/Level 9", StringComparison.Ordinal));
    }

    [Fact]
    public void EmptyLevelIsStillALevel()
    {
        // An empty object gives a level with an empty list, not null, so callers can tell "no
        // objects" from "no file".
        world.WriteText("JsonData/LevelData/Level 3.txt", "{}");

        var data = new LevelLoader().LoadLevelData("JsonData/LevelData/Level 3");

        Assert.NotNull(data);
        Assert.Empty(data.InstantiateData);
    }

    [Fact]
    public void BellReportCountsOnlyBellGroups()
    {
        // The id only has to contain "LittleBell", so the third group counts too. The number
        // reported is that of the group's instances, 2 and 1, and the groups are not added
        // together.
        var data = WorldTestHost.Level(
            WorldTestHost.Group("LittleBell", Vector3.Zero, Vector3.Zero),
            WorldTestHost.Group("Apple", Vector3.Zero),
            WorldTestHost.Group("Gold_LittleBell_2", Vector3.Zero));

        new LevelLoader().PrintBellPositions(data);

        Assert.Equal(["物品 ID：LittleBell，实例数量：2", "物品 ID：Gold_LittleBell_2，实例数量：1"], world.Lines.Where(l => l.StartsWith("物品", StringComparison.Ordinal)));
    }

    [Fact]
    public void WrittenRecordsReadBackTheSame()
    {
        var decor = new SceneDecorationData { sceneName = "S" };
        // The rotation is a unit quaternion (0.25 + 0.75 = 1), a 60 degree turn about Y. Comparing
        // it exactly means the written numbers must keep full float precision and include w.
        decor.decorItems.Add(new DecorItem { name = "Tree", position = new(1, 2, 3), rotation = new(0, 0.5f, 0, 0.8660254f), scale = new(2, 2, 2) });

        string text = LevelJson.Write(decor, pretty: true);
        var back = LevelJson.Parse<SceneDecorationData>(text, "test")!;

        Assert.Contains("\n", text);
        Assert.Contains("\"w\"", text);
        Assert.Equal(decor.decorItems[0].rotation, back.decorItems[0].rotation);
        Assert.Equal(decor.decorItems[0].scale, back.decorItems[0].scale);
    }
}
