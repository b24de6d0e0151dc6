using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Raylib.Text;

namespace Stormgrow.Engine.Raylib.Tests.Text;

public class TextLayoutKeyTests
{
    private static TextRequest Request(float width, float height, float size, bool wrap = false, bool clip = false, float bestFitMax = 0f, string text = "Lv.1") =>
        new(text, new Rect(10f, 20f, width, height), size, 0.5f, 0.5f, wrap, clip, 1f,
            Color.White, Color.Black, 2f, Color.Black, Vector2.One, bestFitMax > 0f ? 10f : 0f, bestFitMax);

    [Theory]
    // A label on a scaled canvas jitters in the last bits: one layout for all of it.
    [InlineData(false, true, 0f)]
    [InlineData(true, false, 0f)]
    [InlineData(false, false, 30f)]
    public void Jitter_in_the_last_bits_gives_the_same_key(bool wrap, bool clip, float bestFit) =>
        Assert.Equal(
            TextLayoutKey.Of(Request(71.96402f, 18.710632f, 14.392804f, wrap, clip, bestFit)),
            TextLayoutKey.Of(Request(71.964035f, 18.710693f, 14.392807f, wrap, clip, bestFit)));

    [Fact]
    public void A_box_size_the_layout_cannot_depend_on_is_left_out()
    {
        // No wrapping, no line clipping, no best fit: any box lays out alike (alignment is added when drawing).
        Assert.Equal(TextLayoutKey.Of(Request(50f, 20f, 14f)), TextLayoutKey.Of(Request(300f, 90f, 14f)));
        // Wrapping depends on the width, clipping lines on the height.
        Assert.NotEqual(TextLayoutKey.Of(Request(50f, 20f, 14f, wrap: true)), TextLayoutKey.Of(Request(300f, 20f, 14f, wrap: true)));
        Assert.NotEqual(TextLayoutKey.Of(Request(50f, 20f, 14f, clip: true, text: "Lv.1\nMax")), TextLayoutKey.Of(Request(50f, 90f, 14f, clip: true, text: "Lv.1\nMax")));
        // One line that does not wrap shows whole in any box: clipping cannot touch it.
        Assert.Equal(TextLayoutKey.Of(Request(50f, 20f, 14f, clip: true)), TextLayoutKey.Of(Request(50f, 90f, 14f, clip: true)));
        Assert.True(TextLayoutKey.Of(Request(50f, 20f, 14f, clip: true)).Scales);
    }

    [Theory]
    [InlineData("Lv.1", false, false, 0f, true)]
    [InlineData("Lv.1", true, false, 0f, false)]
    [InlineData("Lv.1\nMax", false, true, 0f, false)]
    [InlineData("Lv.1", false, true, 0f, true)]
    [InlineData("Lv.1", false, false, 30f, false)]
    public void Only_a_text_that_neither_wraps_clips_nor_fits_scales_its_layout(string text, bool wrap, bool clip, float bestFit, bool scales)
    {
        Assert.Equal(scales, TextLayoutKey.Of(Request(50f, 20f, 14f, wrap, clip, bestFit, text)).Scales);
        // A scaling layout is drawn at the size asked for, any other at the size it was laid out at.
        var placed = new PlacedText(24f, [], Vector2.Zero, scales);
        Assert.Equal(scales ? 26.5f : 24f, placed.DrawSize(26.5f));
    }

    [Fact]
    public void Sizes_a_visible_step_apart_keep_their_own_layouts() =>
        Assert.NotEqual(TextLayoutKey.Of(Request(50f, 20f, 14f)), TextLayoutKey.Of(Request(50f, 20f, 14f + TextLayoutKey.Step)));
}
