using Stormgrow.Engine.Painting;

namespace Stormgrow.Game.Art.Ui;

/// <summary>
/// The UI's sprite set, painted from vector shapes: panels, buttons, bars, badges and icons. White
/// sprites are meant to be tinted by the UI; coins, gems, hearts, chests and prizes are in full colour.
/// </summary>
public static partial class UiAtlasRecipes
{
    private static readonly Lazy<IReadOnlyList<AtlasRecipe>> Recipes = new(() =>
        [.. Basics(), .. Panels(), .. Buttons(), .. Controls(), .. Glyphs(), .. MoreGlyphs(), .. Prizes(), .. Treasure(), .. PowerUps(), .. Extras()]);

    private static readonly Lazy<IReadOnlyList<string>> PaintedNames = new(() => [.. All.Select(r => r.Name)]);

    public static IReadOnlyList<AtlasRecipe> All => Recipes.Value;

    /// <summary>The name of every painted sprite, in painting order: the one list the game and its tests read.</summary>
    public static IReadOnlyList<string> Names => PaintedNames.Value;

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
