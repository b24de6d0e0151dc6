/*
 * Shows one chest's progress in a modal popup whose object tree is built in code. OpenWin writes
 * the chest's values into the controls and then asks WindowMgr to open the window. InitCtrl finds
 * those controls by path in the tree that CreateTemplate builds, so a renamed node must change in
 * both places. The values are a snapshot taken at each OpenWin, and both buttons just close the
 * window with a sound.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Chest;

/// <summary>The information popup of a chest: title, hint, progress text and bar. It never opens the chest.</summary>
public sealed class StarChestWindow : BaseWindowWrapper<StarChestWindow>
{
    private Text? txtTitle;
    private Text? txtDesc;
    public Text? txtRate { get; private set; }
    public Button? btnClose { get; private set; }
    public Button? btnOk { get; private set; }
    public Image? imgFill { get; private set; }
    private Image? imgIcon;
    private Image? imgBox;
    private TreasureInfo? info;

    /// <summary>Fills the popup for the chest and opens it.</summary>
    public static void OpenWin(TreasureInfo info)
    {
        // Without an instance the call ends silently and no popup opens. Filling comes before
        // opening, so the opening animation already shows this chest's values.
        var window = Instance;
        if (window == null) return;
        window.Fill(info);
        WindowMgr.Instance.OpenWindow<StarChestWindow>();
    }

    protected override void InitCtrl()
    {
        txtTitle = Util.GetChildControl<Text>(GameObject, "Root/UIBg/UILabel/Tet");
        txtDesc = Util.GetChildControl<Text>(GameObject, "Root/UIBg/BG2/Tet (1)");
        // The spellings "ProgessBg" and "Progess" match the node names in CreateTemplate;
        // correcting them on one side only would break the lookup.
        txtRate = Util.GetChildControl<Text>(GameObject, "Root/UIBg/BG2/ProgessBg/Text (Legacy)");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
        btnOk = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIBtnBase");
        imgFill = Util.GetChildControl<Image>(GameObject, "Root/UIBg/BG2/ProgessBg/Mask/Progess");
        // Two nodes are called "Img": this one under BG2 is the large chest picture, the one under
        // ProgessBg the small icon on the bar.
        imgIcon = Util.GetChildControl<Image>(GameObject, "Root/UIBg/BG2/Img");
        imgBox = Util.GetChildControl<Image>(GameObject, "Root/UIBg/BG2/ProgessBg/Img");
    }

    private void Fill(TreasureInfo chest)
    {
        info = chest;
        // Any type other than Star gets the level chest's texts and sprites.
        bool star = chest.treasureType == TreasureType.Star;
        Util.SetText(txtTitle, star ? "Star Chest" : "Level Chest");
        Util.SetText(txtDesc, star ? "Collects stars to open a Star Chest!" : "Complete levels to open a Chest!");
        if (txtRate.IsAlive()) txtRate.Content = chest.GetProgress();
        if (imgFill.IsAlive()) imgFill.FillAmount = chest.GetTreasureProgress();
        SetSprite(imgIcon, star ? "GiftBox2" : "GiftBox");
        SetSprite(imgBox, star ? "Icon_GiftSmall" : "Icon_Gift");
        if (imgIcon.IsAlive()) imgIcon.Color = GiftBoxLook.Tint(chest.treasureType);
    }

    private static void SetSprite(Image? image, string name)
    {
        if (image.IsAlive()) image.Sprite = UiKit.Sprite(name);
    }

    protected override void OnOpen() => ToolMgr.Instance.Spring(Transform, 1f, 0.2f);

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnOk?.OnClick, OnBtnOk);
        WhileOpen.Bind(btnClose?.OnClick, OnBtnClose);
    }

    /// <summary>
    /// Differs from OnBtnClose only in the sound it plays.
    /// </summary>
    private void OnBtnOk()
    {
        CloseWindow();
        GameSound.Play("Button_Click", 1f);
    }

    private void OnBtnClose()
    {
        CloseWindow();
        GameSound.Play("Button_Close", 1f);
    }

    public static Template CreateTemplate() => new("Win_StarChestWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(StarChestWindow), static info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
        });
        // Title, hint, "0/10" and the sprites given here are placeholders that Fill replaces.
        var card = UiKit.Popup(root, "Star Chest", new Vector2(640f, 700f));
        var bg2 = UiKit.Inset("BG2", card, new Vector2(0f, 20f), new Vector2(560f, 460f)).Transform;
        UiKit.Icon("Img", bg2, "GiftBox2", new Vector2(0f, 110f), new Vector2(220f, 220f));
        UiKit.Body("Tet (1)", bg2, "Collects stars to open a Star Chest!", 32, new Vector2(0f, -50f), new Vector2(500f, 80f));
        var bar = UiKit.Icon("ProgessBg", bg2, "bar_bg", new Vector2(-20f, -160f), new Vector2(420f, 56f)).Transform;
        // The mask is 12 units smaller than the 420 × 56 bar each way, which leaves a 6-unit rim.
        // A FillAmount of 0.25 uncovers 102 of its 408 units.
        var mask = UiKit.Node("Mask", bar, Vector2.Zero, new Vector2(408f, 44f));
        var fill = UiKit.Image(UiFactory.FullScreen("Progess", mask.Transform), "bar_fill", new Color(1f, 0.78f, 0.2f, 1f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        // Keeping the sprite's proportions could stop the fill from spanning the long, flat mask.
        fill.PreserveAspect = false;
        fill.RaycastTarget = false;
        UiKit.Label("Text (Legacy)", bar, "0/10", 32, Vector2.Zero, new Vector2(400f, 50f));
        UiKit.Icon("Img", bar, "Icon_GiftSmall", new Vector2(230f, 6f), new Vector2(96f, 96f));
        UiKit.CaptionButton("UIBtnBase", card, "btn_green", "OK", new Vector2(0f, -270f), new Vector2(320f, 116f));
        window.AddComponent<StarChestWindow>();
        return window;
    });
}
