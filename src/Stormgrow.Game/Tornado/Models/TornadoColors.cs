using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Resources;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.Tornado.Models;

/// <summary>
/// The five tornado colours, in the order the game lists them, and what a colour file says for
/// each part of a model. Types differ in their particle shades so that rivals of one colour still
/// tell apart.
/// </summary>
public static class TornadoColors
{
    public static readonly string[] Types = ["A", "B", "C", "D", "E"];

    public static readonly IReadOnlyList<TornadoColorSet> Sets =
    [
        new("Gold", Palette.Hex(0xFFD54F).WithAlpha(0.85f), Palette.Hex(0xFFE08A).WithAlpha(0.5f), Palette.Hex(0xFFF3C4).WithAlpha(0.6f),
            Palette.Hex(0xFFD66B).WithAlpha(0.45f), "B07A1F", "FFD45C", "D9C08A", "FFE9A8", "FFF1B0"),
        new("Red", Palette.Hex(0xFF5A5A).WithAlpha(0.85f), Palette.Hex(0xFF9A8A).WithAlpha(0.5f), Palette.Hex(0xFFD0C8).WithAlpha(0.6f),
            Palette.Hex(0xFF7A6B).WithAlpha(0.45f), "8E1E1E", "FF6B5C", "C99A90", "FFC2B8", "FFD2C4"),
        new("Blue", Palette.Hex(0x4FA8FF).WithAlpha(0.85f), Palette.Hex(0x8FD0FF).WithAlpha(0.5f), Palette.Hex(0xD4F0FF).WithAlpha(0.6f),
            Palette.Hex(0x6FBFFF).WithAlpha(0.45f), "1F4E8E", "5CB8FF", "9DB8D0", "C8E8FF", "D0F0FF"),
        new("Purple", Palette.Hex(0xB57CFF).WithAlpha(0.85f), Palette.Hex(0xD3A8FF).WithAlpha(0.5f), Palette.Hex(0xF0DEFF).WithAlpha(0.6f),
            Palette.Hex(0xC494FF).WithAlpha(0.45f), "5A2A8E", "C08CFF", "B8A2CC", "E4D0FF", "EED8FF"),
        new("White", Palette.Hex(0xE8F0FA).WithAlpha(0.85f), Palette.Hex(0xFFFFFF).WithAlpha(0.5f), Palette.Hex(0xFFFFFF).WithAlpha(0.6f),
            Palette.Hex(0xF2F6FF).WithAlpha(0.45f), "8A96A8", "FFFFFF", "C8CCD2", "F4F6FA", "FFFFFF"),
    ];

    public static TornadoColorSet Get(string colour) =>
        Sets.FirstOrDefault(s => s.Colour == colour) ?? throw new ArgumentException($"No tornado colour \"{colour}\"", nameof(colour));

    /// <summary>The colour-set names "{type}_{colour}" of every type and colour.</summary>
    public static IEnumerable<string> SetNames() =>
        from type in Types from set in Sets select type + "_" + set.Colour;

    /// <summary>
    /// The entries of the colour file "{type}_{colour}": part name and its start colours (a material
    /// name for meshes and the "Body" particles; one or two hex colours for other particles).
    /// </summary>
    public static IReadOnlyList<(string itemId, string[] startColor)> FileEntries(string type, TornadoColorSet set)
    {
        string shade = TypeShade(type, set.DebrisHigh);
        return
        [
            ("Funnel_Outer", [set.OuterMaterial]),
            ("Funnel_Inner", [set.InnerMaterial]),
            ("Funnel_Core", [set.CoreMaterial]),
            ("Funnel_Ring", [set.RingMaterial]),
            ("Body", [set.BodyMaterial]),
            ("Tornado BF", [set.DustLow, set.DustHigh]),
            ("Debris", [set.DebrisLow, shade]),
            ("Level_up", [set.Spark]),
        ];
    }

    /// <summary>Registers the five materials of every colour as "Material/Tornado_{colour}_{part}".</summary>
    public static void RegisterMaterials(ResourceRegistry resources)
    {
        foreach (var set in Sets)
        {
            ArtMaterials.Register(resources, new Material(set.OuterMaterial, set.Outer, RenderMode.Transparent));
            ArtMaterials.Register(resources, new Material(set.InnerMaterial, set.Inner, RenderMode.Transparent));
            ArtMaterials.Register(resources, new Material(set.CoreMaterial, set.Core, RenderMode.Additive));
            ArtMaterials.Register(resources, new Material(set.RingMaterial, set.Outer.WithAlpha(0.7f), RenderMode.Transparent));
            ArtMaterials.Register(resources, new Material(set.BodyMaterial, set.Body, RenderMode.Transparent));
        }
    }

    // Each type leans its bright debris colour a little lighter or darker.
    private static string TypeShade(string type, string hex)
    {
        float k = type switch { "A" => 1f, "B" => 0.9f, "C" => 1.08f, "D" => 0.82f, _ => 1.15f };
        int rgb = Convert.ToInt32(hex, 16);
        int Channel(int shift) => Math.Clamp((int)MathF.Round(((rgb >> shift) & 0xFF) * k), 0, 255);
        return $"{Channel(16):X2}{Channel(8):X2}{Channel(0):X2}";
    }
}
