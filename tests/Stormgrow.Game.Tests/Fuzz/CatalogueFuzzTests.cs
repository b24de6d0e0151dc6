/*
 * Feeds damaged or null-ridden JSON to the two readers of the item data, ItemMgr and
 * ItemDataManager, and checks that neither ends up with null names. Each test first writes both
 * shipped files into the scratch folder, then Property overwrites just one of them, so its partner
 * stays intact. The host setup points ContentRoot at that folder, so the readers meet the damaged
 * copy instead of the shipped one.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tests.Fuzz;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Fuzz;

public sealed class CatalogueFuzzTests : IDisposable
{
    private const string HasItem = "JsonData/HasItem.json";
    private const string ItemTable = "JsonData/itemData.json";

    private readonly FuzzContent content = new();
    private readonly HostBatch hosts;

    public CatalogueFuzzTests() => hosts = new HostBatch(host => host.Resources.ContentRoot = content.Root);

    public void Dispose()
    {
        hosts.Dispose();
        content.Dispose();
    }

    [Theory]
    [InlineData(HasItem)]
    [InlineData(ItemTable)]
    public void A_damaged_catalogue_or_item_table_leaves_usable_level_maps(string damaged)
    {
        content.Write(HasItem, FuzzContent.Shipped(HasItem));
        content.Write(ItemTable, FuzzContent.Shipped(ItemTable));
        FuzzRun.Check(ContentMutator.Damaged([FuzzContent.Shipped(damaged)]), bytes => Property(damaged, bytes));
    }

    // A null table list (found by the fuzzer) and null entries or names.
    [Theory]
    [InlineData(HasItem, "{\"decorItems\":null}")]
    [InlineData(HasItem, "{\"decorItems\":[null,{\"name\":null,\"level\":2}]}")]
    [InlineData(ItemTable, "{\"items\":null}")]
    [InlineData(ItemTable, "{\"items\":[{\"itemName\":null}]}")]
    public void Null_catalogue_parts_leave_usable_maps(string damaged, string text)
    {
        content.Write(HasItem, FuzzContent.Shipped(HasItem));
        content.Write(ItemTable, FuzzContent.Shipped(ItemTable));
        Property(damaged, System.Text.Encoding.UTF8.GetBytes(text));
    }

    private void Property(string damaged, byte[] bytes)
    {
        hosts.Next();
        content.Write(damaged, bytes);

        var items = new ItemMgr();
        items.Init();
        // The range spans the whole of int, so any level passes; what counts is that the lookup
        // returns without throwing, even when the damage has removed "Apple".
        Assert.InRange(items.GetItemLevel("Apple"), int.MinValue, int.MaxValue);
        Assert.All(items.HasItemDic.Values, names => Assert.All(names, Assert.NotNull));
        items.Clear();

        // The authoring copies read the same item table their own way.
        var table = ItemDataManager.Instance;
        // This reader is handed the JsonData folder itself, whereas ItemMgr is given no path and
        // depends on the host's content root.
        table.UseDirectory(Path.Combine(content.Root, "JsonData"));
        Assert.All(table.GetAllItems().Keys, Assert.NotNull);
        // No assertion follows, because adding the component only has to succeed without an
        // exception.
        new GameObject("Preview").AddComponent<SceneSimulation>();
    }
}
