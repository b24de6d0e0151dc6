namespace Stormgrow.Game.Items.Templates;

/// <summary>
/// Every item template with its level and coins, in a fixed order. The level tools read it to
/// place and measure items; <see cref="ItemTemplates"/> registers a template for each entry.
/// </summary>
public static class ItemCatalogue
{
    private static readonly Lazy<IReadOnlyList<ItemCatalogueEntry>> all = new(Build);

    public static IReadOnlyList<ItemCatalogueEntry> All => all.Value;

    public static ItemCatalogueEntry? Find(string name)
    {
        foreach (var entry in All)
            if (entry.Name == name) return entry;
        return null;
    }

    private static IReadOnlyList<ItemCatalogueEntry> Build()
    {
        var list = new List<ItemCatalogueEntry>();
        list.AddRange(FoodItems.Entries());
        list.AddRange(CoinItems.Entries());
        list.AddRange(StreetItems.Entries());
        list.AddRange(CreatureItems.Entries());
        list.AddRange(VehicleItems.Entries());
        list.AddRange(BuildingItems.Entries());
        list.AddRange(EventItems.Entries());
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var entry in list)
        {
            if (!seen.Add(entry.Name)) throw new InvalidOperationException($"Item \"{entry.Name}\" is defined twice");
            if (entry.Level is < 1 or > 8) throw new InvalidOperationException($"Item \"{entry.Name}\" has level {entry.Level}");
        }
        return list;
    }
}
