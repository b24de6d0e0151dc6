namespace Stormgrow.Engine.Raylib.Assets;

/// <summary>
/// The UI's sprite set, painted from vector shapes: panels, buttons, bars, badges and icons. White
/// sprites are meant to be tinted by the UI; coins, gems, hearts, chests and prizes are in full colour.
/// </summary>
public static partial class UiAtlasRecipes
{
    private static readonly Lazy<IReadOnlyList<AtlasRecipe>> Recipes = new(() =>
        [.. Basics(), .. Panels(), .. Buttons(), .. Controls(), .. Glyphs(), .. MoreGlyphs(), .. Prizes(), .. Treasure(), .. PowerUps(), .. Extras()]);

    public static IReadOnlyList<AtlasRecipe> All => Recipes.Value;

    public static AtlasRecipe Get(string name) =>
        All.FirstOrDefault(r => r.Name == name) ?? throw new KeyNotFoundException($"No atlas recipe named \"{name}\".");

    /// <summary>Paints every recipe and packs them into one atlas.</summary>
    public static PaintedAtlas Build(AtlasPacker? packer = null)
    {
        var images = new AtlasImage[All.Count];
        Parallel.For(0, All.Count, i => images[i] = All[i].Render());
        return (packer ?? new AtlasPacker()).Pack(images);
    }
}
