/*
 * Checks what the engine tells a game about its device: language, screen and focus. The language
 * tests map .NET cultures to SystemLanguage and pin the enum's numbers. The screen and focus tests
 * change the state through its setters and compare the events collected on the way, which must
 * come once per real change.
 */
using System.Globalization;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Platform;

namespace Stormgrow.Engine.Tests.Platform;

public sealed class PlatformInfoTests
{
    /// <summary>
    /// For Chinese the script decides: zh-Hans-HK is Simplified although its region is Hong Kong,
    /// and zh-CN and zh-TW get their script from the region. A language without a member of its
    /// own, such as sw-KE, gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ko-KR", SystemLanguage.Korean)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void CulturesMapToDeviceLanguages(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// Pins the numbers themselves, so inserting or reordering enum members, which would change the
    /// meaning of stored values, fails here.
    /// </summary>
    [Fact]
    public void LanguageNumbersAreTheStoredDeviceCodes()
    {
        Assert.Equal(10, (int)SystemLanguage.English);
        Assert.Equal(6, (int)SystemLanguage.Chinese);
        Assert.Equal(40, (int)SystemLanguage.ChineseSimplified);
        Assert.Equal(41, (int)SystemLanguage.ChineseTraditional);
        Assert.Equal(15, (int)SystemLanguage.German);
        Assert.Equal(39, (int)SystemLanguage.Vietnamese);
    }

    [Fact]
    public void ScreenReportsOrientationSafeAreaAndOneEventPerResize()
    {
        var screen = new ScreenInfo();
        var events = new List<(int, int)>();
        screen.ResolutionChanged += (w, h) => events.Add((w, h));

        Assert.Equal(ScreenOrientation.Portrait, screen.Orientation);
        screen.SetResolution(1280, 720);
        Assert.Equal(ScreenOrientation.Landscape, screen.Orientation);
        Assert.Equal(new Rect(0, 0, 1280, 720), screen.SafeArea);
        // Same size as before, so it must add no event.
        screen.SetResolution(1280, 720);
        // A square counts as portrait; landscape needs the width to be greater than the height.
        screen.SetResolution(600, 600);
        Assert.Equal(ScreenOrientation.Portrait, screen.Orientation);
        // Heights below 1 are raised to 1, and the event carries the corrected size: (600, 1), not
        // (600, 0).
        screen.Height = 0;
        Assert.Equal(1, screen.Height);

        Assert.Equal(new[] { (1280, 720), (600, 600), (600, 1) }, events);
    }

    [Fact]
    public void FocusChangesAreRaisedOnceEach()
    {
        var app = new ApplicationInfo();
        var seen = new List<bool>();
        app.FocusChanged += seen.Add;
        Assert.True(app.IsFocused);

        app.SetFocused(false);
        // Repeats the current state, so it raises nothing; three calls give two events.
        app.SetFocused(false);
        app.SetFocused(true);

        Assert.Equal(new[] { false, true }, seen);
        Assert.True(app.IsFocused);
    }

    [Fact]
    public void ASetSafeAreaHoldsUntilClearedBackToTheWholeWindow()
    {
        var screen = new ScreenInfo();
        screen.SafeAreaOverride = new Rect(0, 40, 540, 880);
        Assert.Equal(new Rect(0, 40, 540, 880), screen.SafeArea);
        // Null removes the override, and the safe area is again the whole window, here the initial
        // 540 × 960.
        screen.SafeAreaOverride = null;
        Assert.Equal(new Rect(0, 0, 540, 960), screen.SafeArea);
    }
}
