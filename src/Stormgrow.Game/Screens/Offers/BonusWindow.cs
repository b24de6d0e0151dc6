/*
 * Shows a popup that presents one unlocked prop and goes away on either of its buttons. OpenWin is
 * the way in: it fills the existing instance with the prop's texts and icon, then has WindowMgr
 * open it. CreateTemplate builds the nodes that InitCtrl looks up by path, and InitMsg binds the
 * two buttons. Opening the window directly through WindowMgr would show the previous prop or the
 * template's placeholders.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Offers;

/// <summary>Announces the prop that unlocks at the current level: its name, description and icon.</summary>
public sealed class BonusWindow : BaseWindowWrapper<BonusWindow>
{
    public Button? btnClose { get; private set; }
    public Button? btnContinue { get; private set; }
    public Text? txtDesc { get; private set; }
    public Text? txtTitle { get; private set; }
    public Image? imgIcon { get; private set; }

    /// <summary>The prop announced.</summary>
    public PropInfo? info { get; private set; }

    /// <summary>
    /// Does nothing when there is no instance yet: the window is then not opened either. The
    /// contents are written before the opening, so the popup never appears with those of an earlier
    /// prop.
    /// </summary>
    public static void OpenWin(PropInfo prop)
    {
        var window = Instance;
        if (window == null) return;
        window.info = prop;
        Util.SetText(window.txtDesc, prop.refProp.Desc);
        Util.SetText(window.txtTitle, prop.refProp.Name);
        SpriteNames.Set(window.imgIcon, prop.GetIcon());
        WindowMgr.Instance.OpenWindow<BonusWindow>();
    }

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
        btnContinue = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIBtnBase");
        txtDesc = Util.GetChildControl<Text>(GameObject, "Root/UIBg/BG2/Tet");
        // The two labels differ only by suffix: Tet holds the description, Tet (1) the title above
        // it.
        txtTitle = Util.GetChildControl<Text>(GameObject, "Root/UIBg/BG2/Tet (1)");
        imgIcon = Util.GetChildControl<Image>(GameObject, "Root/UIBg/BG2/Img");
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnClose?.OnClick, OnBtnClose);
        WhileOpen.Bind(btnContinue?.OnClick, OnBtnContinue);
    }

    private void OnBtnContinue()
    {
        CloseWindow();
        MenuLinks.PlaySound("Button_Click");
    }

    /// <summary>
    /// Closes just as OnBtnContinue does; only the sound differs.
    /// </summary>
    private void OnBtnClose()
    {
        CloseWindow();
        MenuLinks.PlaySound("Button_Close");
    }

    public static Template CreateTemplate() => new("Win_BonusWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(BonusWindow), static info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
            info.openAnimType = OpenAnimType.Scale;
        });
        var card = UiKit.Popup(root, "New Power-Up!", new Vector2(620f, 760f));
        var inset = UiKit.Inset("BG2", card, new Vector2(0f, 50f), new Vector2(540f, 460f));
        // Added before the icon so that it is drawn behind it. Both are centred at (0, 80), so the
        // 320 wide glow shows 65 beyond each side of the 190 wide icon.
        UiKit.Icon("Glow", inset.Transform, "glow", new Vector2(0f, 80f), new Vector2(320f, 320f), new Color(1f, 0.9f, 0.4f, 0.9f));
        UiKit.Icon("Img", inset.Transform, "question", new Vector2(0f, 80f), new Vector2(190f, 190f));
        UiKit.Label("Tet (1)", inset.Transform, string.Empty, 48, new Vector2(0f, -60f), new Vector2(500f, 70f), color: new Color(1f, 0.82f, 0.25f, 1f));
        UiKit.Body("Tet", inset.Transform, string.Empty, 32, new Vector2(0f, -150f), new Vector2(490f, 110f));
        UiKit.CaptionButton("UIBtnBase", card, "btn_green", "Continue", new Vector2(0f, -280f), new Vector2(360f, 130f));
        window.AddComponent<BonusWindow>();
        return window;
    });
}
