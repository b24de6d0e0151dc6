/*
 * Builds the overlay's picture and keeps it in step with the ad's progress. BuildView lays out the
 * canvas, backdrop, panel, bar, countdown and button, keeps references to the parts that change,
 * and ends by calling RefreshView. RefreshView turns Duration, Remaining and RewardEarned into the
 * bar's fill and the texts, so it has to run again when those change. IsRewarded selects the
 * title, button and wording.
 */
using System.Globalization;
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.UI;

namespace QuarnGames.Platform;

// The overlay's picture: a dimmed screen, a dark panel with the "video" (a progress bar and a
// countdown), a close button for rewarded ads and a skip button for interstitials.
public sealed partial class LocalAdOverlay
{
    /// <summary>
    /// Alpha 0.85 lets about 15% of the game show through.
    /// </summary>
    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.85f);
    private static readonly Color PanelColor = new(0.13f, 0.15f, 0.2f, 1f);
    private static readonly Color BarBack = new(0.3f, 0.32f, 0.38f, 1f);
    private static readonly Color BarFill = new(0.35f, 0.85f, 0.35f, 1f);
    private static readonly Color Gray = new(0.45f, 0.47f, 0.52f, 1f);
    private static readonly Color CloseRed = new(0.85f, 0.3f, 0.3f, 1f);

    /// <summary>
    /// BuildView sets these; skipCaption stays null for a rewarded ad, whose button text does not
    /// change.
    /// </summary>
    private Image? progress;
    private Text? countdown;
    private Text? skipCaption;

    /// <summary>The close button of a rewarded ad, the skip button of an interstitial.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>What the countdown line says now.</summary>
    public string CountdownText => countdown?.Content ?? "";

    private void BuildView()
    {
        var root = SdkUi.MakeCanvas(GameObject, SdkUi.AdOrder).RectTransform;
        SdkUi.Image(SdkUi.Stretch("Backdrop", root), null, Backdrop);

        var panel = SdkUi.Rect("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 520));
        SdkUi.Image(panel, SdkUi.PanelSprite, PanelColor);
        string title = IsRewarded ? "Rewarded video" : "Advertisement";
        SdkUi.Label(SdkUi.Rect("Title", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(520, 70)), title, 44, Color.White);

        var bar = SdkUi.Rect("Video", panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(520, 40));
        SdkUi.Image(bar, null, BarBack);
        progress = SdkUi.Image(SdkUi.Stretch("Played", bar), null, BarFill, sliced: false);
        // The bar grows through FillAmount, so it is set to fill horizontally, starting at 0.
        progress.Type = ImageType.Filled;
        progress.FillMethod = FillMethod.Horizontal;
        progress.FillAmount = 0f;

        countdown = SdkUi.Label(SdkUi.Rect("Countdown", panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, -50), new Vector2(560, 60)), "", 34, Color.White);

        if (IsRewarded)
        {
            var close = SdkUi.Rect("Close", panel, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), new Vector2(-20, -20), new Vector2(72, 72));
            // The X is a fallback for when the close sprite cannot be found.
            CloseButton = SdkUi.Button(close, SdkUi.CloseSprite, CloseRed, SdkUi.FindSprite(SdkUi.CloseSprite) == null ? "X" : "", 40, Close);
        }
        else
        {
            var skip = SdkUi.Rect("Skip", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(260, 90));
            // The button gets no text of its own; its caption is a separate label because
            // RefreshView switches it between Skip and Close.
            CloseButton = SdkUi.Button(skip, SdkUi.GrayButtonSprite, Gray, "", 40, Close);
            skipCaption = SdkUi.Label(SdkUi.Stretch("Caption", skip), "Skip", 40, Color.White);
        }
        RefreshView();
    }

    private void RefreshView()
    {
        // There is nothing to refresh until BuildView has made both parts.
        if (progress == null || countdown == null) return;
        // With Duration 30 and Remaining 7.5 the bar stands at 1 - 0.25 = 0.75; a zero Duration
        // counts as fully played, which avoids dividing by zero.
        progress.FillAmount = Duration > 0f ? 1f - Remaining / Duration : 1f;
        // Rounded up, so 0.2 s left still reads as 1 and the count does not reach 0 early.
        int seconds = (int)MathF.Ceiling(Remaining);
        string left = seconds.ToString(CultureInfo.InvariantCulture);
        if (IsRewarded) countdown.Content = RewardEarned ? "Reward earned!" : "Reward in " + left + " s";
        else countdown.Content = Remaining > 0f ? "Ad ends in " + left + " s" : "Ad finished";
        if (skipCaption != null) skipCaption.Content = Remaining > 0f ? "Skip" : "Close";
    }
}
