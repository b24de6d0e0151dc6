/*
 * Checks how a canvas's reference resolution follows the screen size, the scaling mode and the
 * scale limits, and how the safe area is applied again on focus. Adapter sets the screen, builds a
 * canvas with the component and runs one frame; the tests then read the scaler, and some change
 * the screen and step again. Screen and focus belong to the shared host, so the order of these
 * steps matters.
 */
using System.Numerics;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;
using Stormgrow.Game.UI.SafeAreaPlugin;

namespace Stormgrow.Game.Tests.UI;

public sealed class UIResolutionAdapterTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The callback runs after the component is added but before the first frame, so its settings
    /// are in place when that frame is stepped.
    /// </summary>
    private UIResolutionAdapter Adapter(int width, int height, Action<UIResolutionAdapter>? configure = null)
    {
        game.Host.Screen.SetResolution(width, height);
        var go = UiFactory.Rect("Canvas");
        go.AddComponent<Canvas>();
        var adapter = go.AddComponent<UIResolutionAdapter>();
        configure?.Invoke(adapter);
        game.Step();
        return adapter;
    }

    [Fact]
    public void DefaultsOnAPhoneScreenStayWithinTheLimits()
    {
        var a = Adapter(1080, 2400);
        var scaler = a.canvasScaler!;
        Assert.Equal(new Vector2(1920f, 1080f), scaler.ReferenceResolution);
        Assert.Equal(ScreenMatchMode.MatchWidthOrHeight, scaler.ScreenMatchMode);
        Assert.Equal(0.5f, scaler.MatchWidthOrHeight);
        // Width alone would give 1080 / 1920 = 0.56 and height alone 2400 / 1080 = 2.22, which is
        // past the upper limit; the blend of both has to fall inside.
        Assert.InRange(a.EstimateScale(new Vector2(1080f, 2400f)), 0.5f, 2f);
    }

    [Theory]
    [InlineData(ResolutionAdaptMode.MatchWidth, 4000, 1000, 2f)]
    [InlineData(ResolutionAdaptMode.MatchHeight, 4000, 400, 0.5f)]
    [InlineData(ResolutionAdaptMode.Shrink, 5000, 2000, 2f)]
    [InlineData(ResolutionAdaptMode.Expand, 800, 2000, 0.5f)]
    public void AScaleBeyondALimitIsHeldAtThatLimit(ResolutionAdaptMode mode, int width, int height, float limit)
    {
        var a = Adapter(width, height, s => s.adaptMode = mode);
        // A held scale is reached by changing the reference. 4000 / 1920 = 2.08 is over 2, so the
        // reference becomes 2000 × 500 and 4000 / 2000 is exactly 2.
        Assert.Equal(new Vector2(width / limit, height / limit), a.canvasScaler!.ReferenceResolution);
        Assert.Equal(limit, a.canvasScaler.ComputeScaleFactor(new Vector2(width, height))!.Value, 4);
    }

    [Fact]
    public void AResizeStartsAgainFromTheConfiguredReference()
    {
        var a = Adapter(4000, 1000, s => s.adaptMode = ResolutionAdaptMode.MatchWidth);
        game.Host.Screen.SetResolution(1920, 1080);
        game.Step();
        Assert.Equal(new Vector2(1920f, 1080f), a.canvasScaler!.ReferenceResolution);
        Assert.Equal(new Vector2(1920f, 1080f), a.lastScreenSize);
    }

    [Fact]
    public void RegainingFocusAppliesBothAdapters()
    {
        var go = UiFactory.Rect("Canvas");
        go.AddComponent<Canvas>();
        var resolution = go.AddComponent<UIResolutionAdapter>();
        var safe = go.AddComponent<SafeAreaAdapter>();
        var universal = go.AddComponent<UniversalUIAdapter>();
        game.Step();
        Assert.Same(resolution, universal.resolutionAdapter);
        Assert.Same(safe, universal.safeAreaAdapter);

        // A useless reference is planted so that the value below can come back only if the focus
        // call applies the adapter again; no frame is stepped in between.
        resolution.canvasScaler!.ReferenceResolution = Vector2.One;
        game.Host.Screen.SafeAreaOverride = new Engine.Mathematics.Rect(0f, 0f, 540f, 900f);
        game.Host.NotifyFocus(true);
        Assert.Equal(new Vector2(1920f, 1080f), resolution.canvasScaler.ReferenceResolution);
        Assert.Equal(1f - 60f / 960f, ((RectTransform)go.Transform).AnchorMax.Y, 4);
    }
}
