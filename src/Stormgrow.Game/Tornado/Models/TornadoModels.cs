using Stormgrow.Engine.Resources;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.Tornado.Models;

/// <summary>
/// Registers the tornado models "Prefab/Tornado/{type}_Tornado" (each in its type's own colour;
/// skins recolour them) and the menu's whirlwinds "Prefab/Whirlwind/{type}_{colour}", plus the
/// plain colour names, which show type A.
/// </summary>
public static class TornadoModels
{
    public const string TornadoFolder = "Prefab/Tornado/";
    public const string WhirlwindFolder = "Prefab/Whirlwind/";

    /// <summary>The level the menu's whirlwind shows.</summary>
    public const int WhirlwindLevel = 5;

    public static string DefaultColour(string type) => type switch
    {
        "A" => "Gold",
        "B" => "Red",
        "C" => "Blue",
        "D" => "Purple",
        _ => "White",
    };

    public static void RegisterAll(ResourceRegistry resources)
    {
        ArtMaterials.EnsureRegistered(resources);
        TornadoColors.RegisterMaterials(resources);
        var builder = new TornadoModelBuilder(resources);
        foreach (string type in TornadoColors.Types)
        {
            var colors = TornadoColors.Get(DefaultColour(type));
            string name = type + "_Tornado";
            resources.Register(TornadoFolder + name, new Template(name, () => builder.Build(type, colors)));
            foreach (var set in TornadoColors.Sets)
            {
                string whirlwind = type + "_" + set.Colour;
                resources.Register(WhirlwindFolder + whirlwind, new Template(whirlwind, () => Whirlwind(builder, type, set)));
            }
        }
        foreach (var set in TornadoColors.Sets)
            resources.Register(WhirlwindFolder + set.Colour, new Template(set.Colour, () => Whirlwind(builder, "A", set)));
    }

    // The menu's decorative tornado: one large variant, already in its colours.
    private static GameObject Whirlwind(TornadoModelBuilder builder, string type, TornadoColorSet set)
    {
        var go = new GameObject(type + "_" + set.Colour);
        builder.BuildVariant(go, type, WhirlwindLevel, set);
        return go;
    }
}
