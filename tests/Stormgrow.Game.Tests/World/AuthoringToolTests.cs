/*
 * Tests the measuring of an object's footprint and the item table that keeps the resulting levels.
 * The calculator cases build small box scenes and check diameter, level and log text. The table
 * cases point the shared ItemDataManager at the test's content folder, so UseDirectory has to run
 * before an item is added. The last case joins both halves: a measured level reaches the table and
 * then a copy of the same name.
 */
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class AuthoringToolTests : IDisposable
{
    private readonly WorldTestHost world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Upper bounds belong to the lower level: 2 is still level 1 and 2.01 is level 2, 11 is level
    /// 7 and 11.01 is level 8. NaN must come out as level 1, the same as a zero diameter.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(2f, 1)]
    [InlineData(2.01f, 2)]
    [InlineData(3.5f, 2)]
    [InlineData(5f, 3)]
    [InlineData(6.5f, 4)]
    [InlineData(8f, 5)]
    [InlineData(9.5f, 6)]
    [InlineData(11f, 7)]
    [InlineData(11.01f, 8)]
    [InlineData(float.NaN, 1)]
    public void FootprintLevels(float diameter, int level) => Assert.Equal(level, MeshDiameterCalculator.LevelOfDiameter(diameter));

    [Fact]
    public void TopLevelIsLogged()
    {
        MeshDiameterCalculator.LevelOfDiameter(12f);
        Assert.Contains("Item 的直径 12 属于最高等级", world.Lines);
    }

    /// <summary>
    /// The level is set to 5 beforehand to prove that measuring without a mesh resets it to 1 and
    /// does not leave the old value standing.
    /// </summary>
    [Fact]
    public void NoMeshMeasuresZero()
    {
        var calculator = new GameObject("Empty").AddComponent<MeshDiameterCalculator>();
        calculator.level = 5;

        calculator.CalculateDiameter();

        Assert.Equal((0f, 1), (calculator.diameter, calculator.level));
        Assert.Contains("未找到任何MeshFilter组件", world.Lines);
    }

    /// <summary>
    /// Height must not count: the seat is 9 tall, which would give level 6. The loose box is 2 long
    /// and scaled by two, so 4 is the widest side, and 3.5 &lt; 4 &lt;= 5 makes level 3.
    /// </summary>
    [Fact]
    public void WidestHorizontalSideOfAllMeshesCountsAndHiddenOnesDoNot()
    {
        var go = new GameObject("Bench");
        var seat = WorldTestHost.Child(go, "Seat");
        seat.AddComponent<MeshFilter>().Mesh = MeshFactory.Box(new Vector3(3f, 9f, 1f), Engine.Mathematics.Color.White);
        seat.AddComponent<MeshRenderer>();
        // Drawn by nobody: the local box, turned a quarter and scaled by two, is 2 wide and 4 deep.
        var loose = WorldTestHost.Child(go, "Loose");
        loose.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        loose.Transform.LocalScale = new Vector3(2, 2, 2);
        loose.AddComponent<MeshFilter>().Mesh = MeshFactory.Box(new Vector3(2f, 1f, 0.5f), Engine.Mathematics.Color.White);
        // A 20-unit box would win at once and give level 8, so the expected 4 also proves that
        // inactive children are left out.
        var hidden = WorldTestHost.Child(go, "Hidden");
        hidden.AddComponent<MeshFilter>().Mesh = MeshFactory.Box(20f, Engine.Mathematics.Color.White);
        hidden.SetActive(false);
        var calculator = go.AddComponent<MeshDiameterCalculator>();

        calculator.CalculateDiameter();

        Assert.Equal(2, calculator.meshBoundsArray.Length);
        Assert.Equal(4f, calculator.diameter, 3);
        Assert.Equal(3, calculator.level);
        Assert.Contains("物体 'Bench' 的直径: 4.00 单位，等级: 3", world.Lines);
    }

    /// <summary>
    /// No save is called here: AddOrUpdateItem writes the file itself, and Load then reads it back.
    /// The second "Apple" replaces level 1 with 2, and an unknown name answers -1.
    /// </summary>
    [Fact]
    public void TableKeepsLevelsOnDiskAndReadsThemBack()
    {
        var manager = ItemDataManager.Instance;
        manager.UseDirectory(world.ContentRoot);
        manager.AddOrUpdateItem("Apple", 1);
        manager.AddOrUpdateItem(new OrinalItem("Tower", 7));
        manager.AddOrUpdateItem("Apple", 2);

        manager.Load();

        Assert.Equal(2, manager.GetItemLevel("Apple"));
        Assert.Equal(-1, manager.GetItemLevel("Nobody"));
        Assert.True(manager.ContainsItem("Tower"));
        Assert.Contains("\n", File.ReadAllText(manager.dataPath));
        Assert.Contains("物品数据加载成功: " + manager.dataPath, world.Lines);
    }

    [Fact]
    public void EmptyPathWritesNothingAndBrokenFileLeavesAnEmptyTable()
    {
        var manager = ItemDataManager.Instance;
        manager.UseDirectory(world.ContentRoot);
        manager.AddOrUpdateItem("Apple", 1);
        File.WriteAllText(manager.dataPath, "{ nope");
        manager.Load();
        Assert.Empty(manager.GetAllItems());
        Assert.Contains(world.Lines, l => l.StartsWith("加载物品数据时出错: ", StringComparison.Ordinal));

        // With an empty path the update is logged and not written, so the broken text from above
        // must still be on disk under the earlier path.
        manager.dataPath = string.Empty;
        manager.AddOrUpdateItem("Pear", 2);
        Assert.Contains("数据路径为空，无法保存数据", world.Lines);
        Assert.Equal("{ nope", File.ReadAllText(Path.Combine(world.ContentRoot, "itemData.json")));
    }

    [Fact]
    public void MeasuringSetsTheTableAndMatchingCopiesLevels()
    {
        var measured = new GameObject("Measured");
        var ts = measured.AddComponent<TS>();
        var manager = ItemDataManager.Instance;
        manager.UseDirectory(world.ContentRoot);
        ts.orinalItemDataManager = manager;
        // The box is 7 wide, and 6.5 < 7 <= 8 makes level 5. The copy below carries the same name,
        // "Big", which ties it to the measured object.
        var big = WorldTestHost.Child(measured, "Big");
        big.AddComponent<MeshFilter>().Mesh = MeshFactory.Box(new Vector3(7f, 1f, 1f), Engine.Mathematics.Color.White);
        big.AddComponent<MeshRenderer>();
        big.AddComponent<MeshDiameterCalculator>();
        var items = new GameObject("Items");
        var copy = WorldTestHost.Child(items, "Big").AddComponent<ItemDataProxy>();
        ts.itemGo = items;

        ts.Calculate();
        ts.Match();

        Assert.Equal(5, manager.GetItemLevel("Big"));
        Assert.Equal(5, copy.Level);
    }
}
