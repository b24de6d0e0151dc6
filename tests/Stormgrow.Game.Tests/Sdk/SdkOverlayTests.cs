/*
 * Drives the consent dialog and the ad overlays with a simulated pointer, so a tap has to pass
 * through canvas order and hit testing as a player's would. Tap finds a button's middle, presses
 * and releases there, and steps the host in between; ScriptedRunTests uses it too. The ad tests
 * switch off the opening interval in the settings before they start the ads.
 */
using System.Numerics;
using QuarnGames;
using QuarnGames.Platform;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Sdk;

namespace Stormgrow.Game.Tests.Sdk;

/// <summary>The overlays are real canvases: they sit above the game's windows and take the pointer.</summary>
public sealed class SdkOverlayTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    /// <summary>Presses and releases the pointer over the middle of a button, a frame each.</summary>
    internal static void Tap(SdkTestHost sdk, Button button)
    {
        // Gives a newly opened overlay one frame before its corners are read.
        sdk.Host.Step(SdkTestHost.Dt);
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)button.Transform).GetWorldCorners(corners);
        // Corners 0 and 2 lie diagonally opposite, so their average is the centre: (100, 50) and
        // (300, 110) give (200, 80). World coordinates serve directly as pointer coordinates.
        var middle = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        sdk.Host.Input.SetPointer(middle, true);
        sdk.Host.Step(SdkTestHost.Dt);
        sdk.Host.Input.SetPointer(middle, false);
        sdk.Host.Step(SdkTestHost.Dt);
    }

    [Fact]
    public void TheConsentDialogAnswersToAPointerTapAboveAGameWindow()
    {
        var game = new Stormgrow.Engine.Scene.GameObject("GameWindow");
        SdkUi.MakeCanvas(game, 100);
        // This button fills a game window at order 100, underneath the dialog. A tap that fell
        // through would raise gameClicks, which must stay at zero.
        var under = SdkUi.Stretch("Blocker", game.GetComponent<Canvas>()!.RectTransform).GameObject.AddComponent<Button>();
        SdkUi.Image((RectTransform)under.Transform, null, new Stormgrow.Engine.Mathematics.Color(1, 1, 1, 1));
        int gameClicks = 0;
        under.OnClick.AddListener(() => gameClicks++);
        sdk.Boot();
        sdk.Host.Step(SdkTestHost.Dt);

        Tap(sdk, LocalConsentForm.Current.Dialog!.AgreeButton!);

        Assert.True(LocalConsentForm.Current.Agreed);
        Assert.True(QuarnSDKBundleBehaviour.Instance!.IsInitialized);
        Assert.Equal(0, gameClicks);
    }

    [Fact]
    public void TheRewardedVideoCountsDownAndItsCloseButtonEndsIt()
    {
        // Must be written before StartAds, so that the ads start with the changed setting.
        sdk.WriteSettings(s => s["enableOpenIntervalTime"] = false);
        AdTestKit.StartAds(sdk);
        AdTestKit.WaitForAds(sdk);
        int paid = 0;
        MyAdManager.Instance.ShowRewardAD(AdType.UnlockSkin, () => paid++);
        var overlay = AdTestKit.Showing();
        Assert.Equal(SdkUi.AdOrder, overlay.GetComponent<Canvas>()!.SortingOrder);

        // Two of the video's 5 s leave "Reward in 3 s". The next 3 s finish the countdown, and
        // only then does the test close the overlay and expect a single payout.
        sdk.Advance(2f);
        Assert.Equal("Reward in 3 s", overlay.CountdownText);
        sdk.Advance(3f);
        Tap(sdk, overlay.CloseButton!);

        Assert.True(overlay.IsClosed);
        Assert.Null(LocalAdNetwork.Current.ShowingOverlay);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void AnInterstitialCanBeSkippedAtOnce()
    {
        sdk.WriteSettings(s => s["enableOpenIntervalTime"] = false);
        var ads = AdTestKit.StartAds(sdk);
        AdTestKit.WaitForAds(sdk);
        ads.ShowInterstitialAD();
        var overlay = AdTestKit.Showing();
        // The countdown still shows the full 5 s, so the tap below closes the ad before any of it
        // has run down.
        Assert.Equal("Ad ends in 5 s", overlay.CountdownText);

        Tap(sdk, overlay.CloseButton!);

        Assert.True(overlay.IsClosed);
        // Closing must also clear the manager's playing flag, not just remove the overlay.
        Assert.False(ads.IsPlayingAD);
    }
}
