/*
 * Checks the text layout arithmetic: splitting into lines, best-fit size, height, and the choice
 * of characters for the CJK font, plus which font files FontLocator accepts. Text is first turned
 * into code points, and the layout methods measure them through a callback. Advance stands in for
 * a real font there, so expected widths can be worked out by hand.
 */
using Stormgrow.Engine.Raylib.Text;

namespace Stormgrow.Engine.Raylib.Tests.Text;

public class TextLayoutTests
{
    // Every character is half the font size wide: at size 10, a character is 5 pixels.
    private static float Advance(int c, float size) => size * 0.5f;

    /// <summary>
    /// Lays out at size 10 and turns each line's start and length, which count code points, back
    /// into a string.
    /// </summary>
    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var cps = TextLayout.CodePoints(text);
        return TextLayout.Lines(cps, 10, width, wrap, Advance).Select(l => string.Concat(cps.AsSpan(l.Start, l.Length).ToArray().Select(char.ConvertFromUtf32))).ToArray();
    }

    /// <summary>
    /// At 5 pixels a character, width 40 holds eight: "hello world" needs 55 and breaks at its
    /// space, which belongs to neither line. A word with no space is cut where the width ends, five
    /// characters at 25. Empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("hello world", 100, new[] { "hello world" })]
    [InlineData("hello world", 40, new[] { "hello", "world" })]
    [InlineData("hello big world", 50, new[] { "hello big", "world" })]
    [InlineData("abcdefghij", 25, new[] { "abcde", "fghij" })]
    [InlineData("one\ntwo", 100, new[] { "one", "two" })]
    [InlineData("a\n\nb", 100, new[] { "a", "", "b" })]
    [InlineData("", 100, new[] { "" })]
    [InlineData("金币不足无法购买", 20, new[] { "金币不足", "无法购买" })]
    public void Lines_break_at_newlines_then_at_spaces_then_anywhere(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Without_wrapping_only_newlines_break()
    {
        Assert.Equal(["a very long line", "x"], Lines("a very long line\nx", 10, wrap: false));
        var cps = TextLayout.CodePoints("abcd");
        // The line reports its true width, 4 * 5 = 20, although the limit passed in is 5.
        Assert.Equal(20f, TextLayout.Lines(cps, 10, 5, false, Advance).Single().Width);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits_the_box()
    {
        var cps = TextLayout.CodePoints("abcdefghij");
        // One line of ten characters at size s is 5s wide and s high: a 60 x 100 box fits size 12.
        Assert.Equal(12f, TextLayout.BestFit(cps, 4, 40, 60, 100, 1, wrap: false, Advance));
        // Wrapping lets it grow until the height runs out: two lines of five at 14 need 70 wide... too wide; check the rule holds.
        float wrapped = TextLayout.BestFit(cps, 4, 40, 60, 100, 1, wrap: true, Advance);
        var lines = TextLayout.Lines(cps, wrapped, 60, true, Advance);
        Assert.True(TextLayout.Height(lines.Count, wrapped, 1) <= 100.5f && lines.All(l => l.Width <= 60.5f));
        // One size larger must break the height or the width limit, which proves the result is the
        // largest that fits and not merely one that does.
        Assert.False(TextLayout.Height(TextLayout.Lines(cps, wrapped + 1, 60, true, Advance).Count, wrapped + 1, 1) <= 100.5f
                     && TextLayout.Lines(cps, wrapped + 1, 60, true, Advance).All(l => l.Width <= 60.5f));
        // Nothing fits: the minimum.
        Assert.Equal(4f, TextLayout.BestFit(cps, 4, 40, 5, 2, 1, wrap: false, Advance));
    }

    [Fact]
    public void Height_counts_full_steps_between_lines_and_one_size_for_the_last()
    {
        Assert.Equal(0f, TextLayout.Height(0, 20, 1));
        Assert.Equal(20f, TextLayout.Height(1, 20, 1));
        Assert.Equal(20f + 2 * 20 * TextLayout.LineHeight * 1.5f, TextLayout.Height(3, 20, 1.5f), 3);
    }

    /// <summary>
    /// The é shows that being outside ASCII is not enough, and the full-width comma and stop that
    /// punctuation counts too.
    /// </summary>
    [Theory]
    [InlineData('A', false)]
    [InlineData('é', false)]
    [InlineData('金', true)]
    [InlineData('，', true)]
    [InlineData('。', true)]
    public void Chinese_characters_and_punctuation_come_from_the_cjk_font(char c, bool cjk) =>
        Assert.Equal(cjk, TextLayout.IsCjk(c));

    /// <summary>
    /// The emoji takes two chars in a .NET string but must come out as one code point.
    /// </summary>
    [Fact]
    public void Code_points_keep_characters_outside_the_basic_plane_whole() =>
        Assert.Equal([0x1F600, 'a'], TextLayout.CodePoints("\U0001F600a"));

    [Fact]
    public void Only_existing_truetype_files_are_used()
    {
        string dir = Directory.CreateTempSubdirectory().FullName;
        try
        {
            string ttf = Path.Combine(dir, "a.ttf"), ttc = Path.Combine(dir, "b.ttc");
            // Empty files will do, since the path and its extension decide here: the .ttc exists
            // as well and is still refused.
            File.WriteAllText(ttf, "");
            File.WriteAllText(ttc, "");
            Assert.Equal(ttf, FontLocator.Usable(ttf));
            Assert.Null(FontLocator.Usable(ttc));
            Assert.Null(FontLocator.Usable(Path.Combine(dir, "missing.ttf")));
            Assert.Null(FontLocator.Usable(" "));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
