/*
 * Tests how panels are kept clear of screen notches, by SafeAreaAdapter through anchors and by
 * SafeAreaMargin through offsets. Notch sets a fake resolution and safe area, and Panel then
 * builds a canvas with an adapted full-screen panel and steps one frame so that the area is
 * applied. A test that wants the notch must call Notch before Panel. Expected anchors are
 * fractions of the screen size, while expected offsets are in pixels.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;
using Stormgrow.Game.UI.SafeAreaPlugin;

namespace Stormgrow.Game.Tests.UI;

public sealed class SafeAreaAdapterTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The settings are changed after the component is added but before the first step, so the
    /// first application already uses them.
    /// </summary>
    private SafeAreaAdapter Panel(SafeAreaType type, Action<SafeAreaAdapter>? configure = null)
    {
        var canvas = UiFactory.Rect("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = UiFactory.FullScreen("Panel", canvas.Transform);
        var adapter = panel.AddComponent<SafeAreaAdapter>();
        adapter.safeAreaType = type;
        configure?.Invoke(adapter);
        game.Step();
        return adapter;
    }

    private static RectTransform Rect(SafeAreaAdapter a) => (RectTransform)a.Transform;

    [Fact]
    public void WithoutANotchThePanelFillsTheScreen()
    {
        var a = Panel(SafeAreaType.FullScreen);
        Assert.Equal((Vector2.Zero, Vector2.One), (Rect(a).AnchorMin, Rect(a).AnchorMax));
        Assert.Same(a.Transform.Parent!.GameObject.GetComponent<Canvas>(), a.rootCanvas);
    }

    public static TheoryData<SafeAreaType, Vector2, Vector2> Notched => new()
    {
        // 1080 × 2400 with 80 px at the top, 40 at the bottom and 30 on each side.
        { SafeAreaType.TopOnly, Vector2.Zero, new Vector2(1f, 1f - 80f / 2400f) },
        { SafeAreaType.BottomOnly, new Vector2(0f, 40f / 2400f), Vector2.One },
        { SafeAreaType.SidesOnly, new Vector2(30f / 1080f, 0f), new Vector2(1f - 30f / 1080f, 1f) },
        { SafeAreaType.FullScreen, new Vector2(30f / 1080f, 40f / 2400f), new Vector2(1f - 30f / 1080f, 1f - 80f / 2400f) },
    };

    [Theory]
    [MemberData(nameof(Notched))]
    public void OnlyTheFollowedSidesMoveIn(SafeAreaType type, Vector2 min, Vector2 max)
    {
        Notch();
        var a = Panel(type);
        AssertNear(min, Rect(a).AnchorMin);
        AssertNear(max, Rect(a).AnchorMax);
        // The whole inset sits in the anchors, so the offsets must stay at zero or the panel would
        // be moved in twice.
        Assert.Equal(Vector2.Zero, Rect(a).OffsetMin);
        Assert.Equal(Vector2.Zero, Rect(a).OffsetMax);
    }

    [Fact]
    public void CustomSidesAndMinimumMarginsApply()
    {
        Notch();
        var a = Panel(SafeAreaType.Custom, s =>
        {
            s.useTop = false;
            s.useBottom = true;
            s.useLeft = false;
            s.useRight = false;
            // The minimum margin holds even though the left side is not followed: 54 / 1080 puts
            // the left anchor at 0.05. The bottom is followed and gives 40 / 2400.
            s.minLeftMargin = 54f;
        });
        AssertNear(new Vector2(54f / 1080f, 40f / 2400f), Rect(a).AnchorMin);
        AssertNear(Vector2.One, Rect(a).AnchorMax);
    }

    [Fact]
    public void AnUnchangedSafeAreaIsNotAppliedAgain()
    {
        Notch();
        var a = Panel(SafeAreaType.TopOnly);
        // The anchor is overwritten by hand as a marker. If the call below applied the same area
        // again, it would put the top back to 1 - 80 / 2400.
        Rect(a).AnchorMax = Vector2.One;
        a.ApplySafeArea();
        Assert.Equal(Vector2.One, Rect(a).AnchorMax);
    }

    [Fact]
    public void TurningTheScreenAppliesTheNewSafeArea()
    {
        Notch();
        var a = Panel(SafeAreaType.SidesOnly);
        game.Host.Screen.SetResolution(2400, 1080);
        // The area runs from 80 to 2360 across a width of 2400, which leaves 80 on the left and 40
        // on the right.
        game.Host.Screen.SafeAreaOverride = new Rect(80f, 0f, 2280f, 1080f);
        game.Step();
        AssertNear(new Vector2(80f / 2400f, 0f), Rect(a).AnchorMin);
        AssertNear(new Vector2(1f - 40f / 2400f, 1f), Rect(a).AnchorMax);
    }

    [Fact]
    public void DebugInfoLogsEachApplication()
    {
        var a = Panel(SafeAreaType.FullScreen, s => s.showDebugInfo = true);
        Assert.Contains(game.Host.Log.Lines, l => l.Message.StartsWith("SafeArea Applied: ", StringComparison.Ordinal));
        Assert.NotNull(a.rectTransform);
    }

    [Fact]
    public void MarginInsetsByTheSafeAreaAndTheExtraOffset()
    {
        Notch();
        var canvas = UiFactory.Rect("Canvas");
        canvas.AddComponent<Canvas>();
        var panel = UiFactory.FullScreen("Panel", canvas.Transform);
        var margin = panel.AddComponent<SafeAreaMargin>();
        margin.useLeftMargin = false;
        margin.additionalOffset = new Vector4(10f, 0f, 0f, 5f);
        game.Step();
        var rect = (RectTransform)panel.Transform;
        // The left margin is off, so only the extra 10 remains there, while the bottom takes the
        // area's 40. At the upper right the insets are negative: -30 for the side, and -85 for the
        // top's 80 plus the extra 5.
        AssertNear(new Vector2(10f, 40f), rect.OffsetMin);
        AssertNear(new Vector2(-30f, -85f), rect.OffsetMax);
    }

    private void Notch()
    {
        game.Host.Screen.SetResolution(1080, 2400);
        // The rectangle is given as x, y, width and height from the bottom left. Its right edge is
        // 30 + 1020 = 1050, 30 short of 1080, and its top is 40 + 2280 = 2320, 80 short of 2400.
        game.Host.Screen.SafeAreaOverride = new Rect(30f, 40f, 1020f, 2280f);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // Comparing to four decimals absorbs float rounding in the divisions.
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
