/*
 * Puts a modal agree / decline panel on its own persistent object and hands the player's choice to
 * the form that opened it. Open attaches the form, builds the view and begins the screen cover. A
 * button only calls Answer on the form, which stores the choice and then calls Close back here.
 * The cover ends with Close or OnDestroy, whichever comes first.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace QuarnGames.Platform;

/// <summary>The small agree / decline dialog that stands in for the consent form; the game stands still behind it (<see cref="ScreenCover"/>).</summary>
public sealed class LocalConsentDialog : Behaviour
{
    public const string Title = "Your privacy";
    public const string Message = "We use data from this device to measure how the game is played and to show ads. You can agree, or decline and get ads that are not personalised.";

    private static readonly Color Backdrop = new(0f, 0f, 0f, 0.7f);
    private static readonly Color PanelColor = new(0.13f, 0.15f, 0.2f, 1f);
    private static readonly Color Green = new(0.3f, 0.75f, 0.35f, 1f);
    private static readonly Color Gray = new(0.45f, 0.47f, 0.52f, 1f);

    private LocalConsentForm? form;
    /// <summary>
    /// True between ScreenCover.Begin and its matching End, so one Begin never gets two Ends.
    /// </summary>
    private bool covering;

    public Button? AgreeButton { get; private set; }

    public Button? DeclineButton { get; private set; }

    internal static LocalConsentDialog Open(LocalConsentForm form)
    {
        var go = new GameObject("LocalConsentDialog");
        GameObject.DontDestroyOnLoad(go);
        var dialog = go.AddComponent<LocalConsentDialog>();
        dialog.form = form;
        dialog.BuildView();
        dialog.covering = true;
        ScreenCover.Begin();
        return dialog;
    }

    public void Agree() => form?.Answer(true);

    public void Decline() => form?.Answer(false);

    internal void Close()
    {
        // Lifts the cover at once; the OnDestroy that follows finds covering false and does
        // nothing.
        Uncover();
        Destroy(GameObject);
    }

    /// <summary>
    /// Needed when the object is destroyed without Close, which would otherwise leave the game
    /// covered.
    /// </summary>
    protected override void OnDestroy() => Uncover();

    private void Uncover()
    {
        if (!covering) return;
        covering = false;
        ScreenCover.End();
    }

    private void BuildView()
    {
        var root = SdkUi.MakeCanvas(GameObject, SdkUi.ConsentOrder).RectTransform;
        SdkUi.Image(SdkUi.Stretch("Backdrop", root), null, Backdrop);
        var panel = SdkUi.Rect("Panel", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(620, 560));
        SdkUi.Image(panel, SdkUi.PanelSprite, PanelColor);
        SdkUi.Label(SdkUi.Rect("Title", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0, -30), new Vector2(540, 70)), Title, 46, Color.White);
        SdkUi.Label(SdkUi.Rect("Message", panel, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(540, 240)), Message, 30, Color.White, TextAnchor.MiddleCenter, bold: false);
        // Centres at x = 135 and -135 with width 240 leave 30 units between the buttons and 55 to
        // each panel edge (310 - 255).
        var agree = SdkUi.Rect("Agree", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(135, 40), new Vector2(240, 96));
        AgreeButton = SdkUi.Button(agree, SdkUi.GreenButtonSprite, Green, "Agree", 38, Agree);
        var decline = SdkUi.Rect("Decline", panel, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(-135, 40), new Vector2(240, 96));
        DeclineButton = SdkUi.Button(decline, SdkUi.GrayButtonSprite, Gray, "Decline", 38, Decline);
    }
}
