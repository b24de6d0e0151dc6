/*
 * Supplies the stretchable panel backgrounds as recipes, which Recipes joins to the full sprite
 * list on first use. Five go through Panel, which varies only the colours and the optional
 * outline, while the inset well has its own painter. The painters run when Build renders the list
 * on parallel threads, so they keep their shapes local. Later fills cover earlier ones, so call
 * order shapes the look.
 */
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using static Stormgrow.Game.Art.Ui.UiPalette;

namespace Stormgrow.Game.Art.Ui;

public static partial class UiAtlasRecipes
{
    private static IEnumerable<AtlasRecipe> Panels()
    {
        yield return Panel("panel_white", Hex(0xFFFFFF), Hex(0xEEF2F8), Hex(0xC9D3E3), null);
        yield return Panel("panel_dark", Hex(0x34457A, 0.96f), Hex(0x27355F, 0.96f), Hex(0x1A2444, 0.96f), null);
        yield return Panel("panel_blue", Hex(0x5DB8FF), Hex(0x3A8FEF), Hex(0x2461C2), Hex(0x1A4A99));
        yield return Panel("panel_header", Hex(0xFFC94D), Hex(0xFF9A1F), Hex(0xD86A00), Hex(0x8F4300));
        yield return Panel("panel_green", Hex(0x8BE36A), Hex(0x4CC24A), Hex(0x2E8F34), Hex(0x1B5E22));
        yield return new AtlasRecipe("panel_inset", 64, 64, c =>
        {
            var well = Shape.RoundedRect(new Rect(2, 2, 60, 60), 16);
            c.Fill(well, Hex(0xDCE4F0));
            // Subtracting a copy moved 4 down leaves a darker crescent inside the top edge, so the
            // well looks sunken.
            c.Fill(well.Subtract(well.Translate(0, 4)), Hex(0xB7C3D8));
        }, 20, 20, 20, 20);
    }

    /// <summary>A rounded panel with a darker lip along the bottom; sliced so only the middle stretches.</summary>
    private static AtlasRecipe Panel(string name, Color top, Color bottom, Color lip, Color? outline)
    {
        const int Size = 96, Radius = 24, Lip = 7;
        return new AtlasRecipe(name, Size, Size, c =>
        {
            float inset = outline is null ? 2 : 4;
            var body = Shape.RoundedRect(new Rect(inset, inset, Size - 2 * inset, Size - 2 * inset), Radius);
            if (outline is { } ink)
            {
                c.Outline(body, 3, ink);
            }
            c.Fill(body, lip);
            // Stops 7 short of the body's bottom so the lip colour stays visible: with an outline
            // the body is 88 high and the face 81.
            var face = Shape.RoundedRect(new Rect(inset, inset, Size - 2 * inset, Size - 2 * inset - Lip), Radius);
            c.Fill(face, Paint.Vertical(face.Bounds, top, bottom));
            // A thin light rim inside the top edge catches the light.
            c.Fill(face.Subtract(face.Translate(0, 3)).Intersect(face), Color.White.WithAlpha(0.35f));
        }, Radius + 6, Radius + Lip + 6, Radius + 6, Radius + 6);
    }
}
