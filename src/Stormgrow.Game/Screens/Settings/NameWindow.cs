/*
 * Lets the player edit their name in a modal popup. OpenWin copies the current name into the field
 * before it asks WindowMgr to open the window, and OnOpen then activates the field. OK runs
 * OnBtnOk, which either shows a tip and leaves the window open or stores the name, closes and
 * refreshes the top bar. CreateTemplate builds the node tree whose names InitCtrl looks up, so a
 * rename on one side has to be made on the other.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Settings;

/// <summary>Lets the player choose a name; an empty name or one a rival carries is refused with a tip.</summary>
public sealed class NameWindow : BaseWindowWrapper<NameWindow>
{
    public const int MaxNameLength = SaveKeys.PlayerNameMaxLength;

    public InputField? inputField { get; private set; }
    public Button? btnOk { get; private set; }
    public Button? btnClose { get; private set; }

    /// <summary>Opens the window with the current name in the field.</summary>
    public static void OpenWin()
    {
        // With no instance nothing opens at all, since the return comes before OpenWindow.
        var window = Instance;
        if (window == null) return;
        if (window.inputField.IsAlive()) window.inputField.Text = MenuLinks.PlayerName();
        WindowMgr.Instance.OpenWindow<NameWindow>();
    }

    protected override void InitCtrl()
    {
        inputField = Util.GetChildControl<InputField>(GameObject, "Root/InputField");
        btnOk = Util.GetChildControl<Button>(GameObject, "Root/BtnOk");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnOk?.OnClick, OnBtnOk);
        WhileOpen.Bind(btnClose?.OnClick, CloseWindow);
    }

    // The field takes the keyboard at once, its text selected, so typing replaces the old name.
    protected override void OnOpen() => inputField?.ActivateInputField();

    // Blanks around the name are dropped: a name of blanks only counts as empty.
    private void OnBtnOk()
    {
        // A missing field counts as an empty name, so it ends in the first tip rather than an
        // exception.
        string name = (inputField?.Text ?? string.Empty).Trim();
        if (name.Length == 0)
        {
            QuarnMsgTipWindow.ShowTip("Please enter the name");
            return;
        }
        if (MenuLinks.IsEnemyName(name))
        {
            QuarnMsgTipWindow.ShowTip("The name is already used");
            return;
        }
        // Storing comes first, so the new name is already set when RefreshName runs.
        MenuLinks.SetPlayerName(name);
        CloseWindow();
        // Windows are looked up by class name here; a top bar that isn't open is left alone.
        if (WindowMgr.Instance.IsOpen(nameof(TopDataWindow))) TopDataWindow.Instance?.RefreshName();
    }

    public static Template CreateTemplate() => new("Win_NameWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(NameWindow), static info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
            info.openAnimType = OpenAnimType.Scale;
        });
        UiKit.Popup(root, "Your Name", new Vector2(620f, 520f));
        var field = UiKit.Image(UiKit.Node("InputField", root, new Vector2(0f, 70f), new Vector2(520f, 110f)), "panel_inset");
        var input = field.GameObject.AddComponent<InputField>();
        // The limit applies to the raw text, blanks included; Trim in OnBtnOk can only shorten it,
        // so a stored name stays within MaxNameLength.
        input.CharacterLimit = MaxNameLength;
        var selection = UiKit.Node("Selection", field.Transform, Vector2.Zero, new Vector2(500f, 90f)).AddComponent<Image>();
        selection.Color = new Stormgrow.Engine.Mathematics.Color(0.35f, 0.6f, 1f, 0.45f);
        // The highlight lies over the field and must not take the clicks meant for it.
        selection.RaycastTarget = false;
        input.SelectionHighlight = selection;
        var count = UiKit.Body("Count", field.Transform, string.Empty, 28, new Vector2(200f, -78f), new Vector2(120f, 40f));
        count.Alignment = TextAnchor.MiddleRight;
        input.LimitCounter = count;
        var text = UiKit.Body("Text", field.Transform, string.Empty, 44, Vector2.Zero, new Vector2(480f, 90f));
        input.TextComponent = text;
        var hint = UiKit.Body("Placeholder", field.Transform, "Enter a name", 40, Vector2.Zero, new Vector2(480f, 90f));
        hint.Color = new Stormgrow.Engine.Mathematics.Color(0.09f, 0.13f, 0.27f, 0.4f);
        input.Placeholder = hint;
        UiKit.CaptionButton("BtnOk", root, "btn_green", "OK", new Vector2(0f, -110f), new Vector2(320f, 124f), "check", 52);
        // Added last, when the field and the OK button that InitCtrl looks up already exist.
        window.AddComponent<NameWindow>();
        return window;
    });
}
