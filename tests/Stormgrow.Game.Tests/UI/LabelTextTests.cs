/*
 * Tests LabelText.Set, which writes a formatted number with a prefix into a Text. One test checks
 * the shown string for floats and integers, the other that setting the same number again keeps the
 * old string and allocates nothing.
 */
using System.Globalization;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

public sealed class LabelTextTests
{
    [Theory]
    [InlineData(0.123f, "P1", "", "12.3%")]
    [InlineData(1f, "P1", "", "100.0%")]
    [InlineData(7, "D", "#", "#7")]
    [InlineData(25, "D", "+", "+25")]
    public void ShowsTheNumberAsFormatted(object value, string format, string prefix, string shown)
    {
        var text = new Text();
        // The culture is fixed because the percent format differs between cultures.
        var culture = CultureInfo.GetCultureInfo("en-US");
        // The boxed value's type picks the overload.
        if (value is float f) LabelText.Set(text, f, format, culture, prefix);
        else LabelText.Set(text, (int)value, format, culture, prefix);
        Assert.Equal(shown, text.Content);
    }

    [Fact]
    public void TheSameTextKeepsItsStringAndAllocatesNothing()
    {
        var text = new Text();
        LabelText.Set(text, 42, "D", CultureInfo.InvariantCulture, "#");
        string first = text.Content;
        // One repeat runs before counting, so that first-call costs stay out of the measurement.
        LabelText.Set(text, 42, "D", CultureInfo.InvariantCulture, "#");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) LabelText.Set(text, 42, "D", CultureInfo.InvariantCulture, "#");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(first, text.Content);

        LabelText.Set(text, 43, "D", CultureInfo.InvariantCulture, "#");
        Assert.Equal("#43", text.Content);
    }
}
