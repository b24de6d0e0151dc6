/*
 * Tests the recipes that paint the UI sprites and the atlas built from them. Recipes are rendered
 * one by one to check coverage, borders and, for chosen sprites, the dominant hue, which is
 * measured by Share. The layout and determinism tests use one shared atlas, whose regions are
 * compared with the recipes and whose bytes are compared with a second build.
 */
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using Stormgrow.Game.Art.Ui;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Art.Ui;

public class UiAtlasRecipesTests
{
    /// <summary>
    /// Built on first use and kept in a static field, since xUnit creates a new instance of the
    /// class for each test. Tests must only read it, or they would affect each other.
    /// </summary>
    private static readonly Lazy<PaintedAtlas> Atlas = new(() => UiAtlasRecipes.Build());

    public static TheoryData<string> RecipeNames => new(UiAtlasRecipes.Names);

    [Fact]
    public void Every_sprite_the_screens_map_to_is_painted_and_names_are_unique()
    {
        var names = UiAtlasRecipes.Names;
        Assert.Equal(names.Count, names.Distinct().Count());
        // Except leaves the mapped names that have no recipe, so a failure lists the missing
        // sprites. A recipe that no screen maps to passes.
        Assert.Empty(SpriteNames.MappedNames.Except(names));
        Assert.Throws<KeyNotFoundException>(() => UiAtlasRecipes.Get("nope"));
    }

    [Theory]
    [MemberData(nameof(RecipeNames))]
    public void Every_recipe_paints_a_visible_sprite_with_sane_borders(string name)
    {
        var recipe = UiAtlasRecipes.Get(name);
        var image = recipe.Render();
        Assert.True(image.Canvas.CoveredFraction(0.5f) > 0.03f, $"{name} is almost empty");
        // The comparison is strict: borders of 20 and 20 on a sprite 40 wide fail, because nothing
        // would be left between them to stretch.
        Assert.True(recipe.BorderLeft + recipe.BorderRight < recipe.Width, $"{name} horizontal borders leave no middle");
        Assert.True(recipe.BorderTop + recipe.BorderBottom < recipe.Height, $"{name} vertical borders leave no middle");
    }

    [Theory]
    [InlineData("coin", "gold")]
    [InlineData("star", "gold")]
    [InlineData("crown", "gold")]
    [InlineData("btn_yellow", "gold")]
    [InlineData("heart", "red")]
    [InlineData("btn_red", "red")]
    [InlineData("badge_red", "red")]
    [InlineData("magnet", "red")]
    [InlineData("diamond", "blue")]
    [InlineData("btn_blue", "blue")]
    [InlineData("panel_blue", "blue")]
    [InlineData("snowflake", "blue")]
    [InlineData("btn_green", "green")]
    [InlineData("bigger", "green")]
    [InlineData("chest_closed", "brown")]
    [InlineData("play", "white")]
    [InlineData("settings", "white")]
    [InlineData("home", "white")]
    [InlineData("panel_white", "white")]
    public void Sprites_have_their_expected_dominant_colour(string name, string hue)
    {
        // Channels are compared with each other as well as with fixed limits, so shading within a
        // hue still counts. For gold, blue must be more than 0.2 below green: (1, 0.8, 0.2)
        // matches, the paler (1, 0.9, 0.8) does not. A hue missing from the list throws, so a typo
        // in the test data cannot pass as a low share.
        Func<Color, bool> matches = hue switch
        {
            "gold" => c => c.R > 0.8f && c.G > 0.5f && c.B < c.G - 0.2f,
            "red" => c => c.R > 0.7f && c.G < 0.45f && c.B < 0.5f,
            "blue" => c => c.B > 0.7f && c.B > c.R + 0.2f,
            "green" => c => c.G > 0.6f && c.G > c.R + 0.2f && c.G > c.B + 0.2f,
            "brown" => c => c.R > c.G && c.G > c.B && c.R is > 0.45f and < 0.9f,
            "white" => c => c.R > 0.9f && c.G > 0.9f && c.B > 0.9f,
            _ => throw new ArgumentOutOfRangeException(nameof(hue)),
        };
        float share = Share(UiAtlasRecipes.Get(name).Render().Canvas, matches);
        Assert.True(share > 0.4f, $"only {share:P0} of {name} is {hue}");
    }

    [Fact]
    public void Built_atlas_holds_every_recipe_at_its_size_with_its_pixels()
    {
        var atlas = Atlas.Value;
        Assert.InRange(atlas.Width, 256, 2048);
        Assert.InRange(atlas.Height, 256, 2048);
        // With equal counts and a lookup for each recipe below, the atlas can neither miss a
        // recipe nor hold an extra region.
        Assert.Equal(UiAtlasRecipes.All.Count, atlas.Regions.Count);
        foreach (var recipe in UiAtlasRecipes.All)
        {
            var region = atlas.Regions[recipe.Name];
            Assert.Equal((recipe.Width, recipe.Height), ((int)region.Rect.Width, (int)region.Rect.Height));
            Assert.Equal((recipe.BorderLeft, recipe.BorderBottom, recipe.BorderRight, recipe.BorderTop),
                (region.BorderLeft, region.BorderBottom, region.BorderRight, region.BorderTop));
        }
        var white = atlas.Regions["white"].Rect;
        // Byte offset of the region's first pixel, at four bytes a pixel in rows of atlas.Width.
        // In an atlas 1024 wide, the pixel (3, 2) starts at (2 * 1024 + 3) * 4 = 8204.
        int i = ((int)white.Y * atlas.Width + (int)white.X) * 4;
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, atlas.Rgba[i..(i + 4)]);
        var sliced = atlas.Regions["panel_white"];
        Assert.True(sliced.IsSliced);
    }

    [Fact]
    public void Painting_is_deterministic() => Assert.Equal(Atlas.Value.Rgba, UiAtlasRecipes.Build().Rgba);

    /// <summary>Share of the mostly opaque pixels that match a colour test.</summary>
    private static float Share(PixelCanvas canvas, Func<Color, bool> matches)
    {
        int opaque = 0, hits = 0;
        for (int y = 0; y < canvas.Height; y++)
        {
            for (int x = 0; x < canvas.Width; x++)
            {
                var p = canvas.GetPixel(x, y);
                if (p.A > 0.8f)
                {
                    opaque++;
                    hits += matches(p) ? 1 : 0;
                }
            }
        }
        // Without a mostly opaque pixel the share is 0, which fails the colour test with a
        // readable 0 % instead of NaN.
        return opaque == 0 ? 0 : hits / (float)opaque;
    }
}
