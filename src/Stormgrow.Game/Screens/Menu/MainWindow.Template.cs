/*
 * Builds the menu's object tree in code: title, two side panels with chests, the play area and a
 * hidden input blocker. PlayFace and Chest make the parts that occur twice. Node names are a
 * contract with InitCtrl, which finds the controls by paths such as "Root/BtnPlay/Btn/Btn_1/Tet";
 * a rename or a new parent here needs the same change there. Texts and states set here are
 * starting values that the window updates later.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Screens.Sign;
using Stormgrow.Game.UI;
using Stormgrow.Game.UI.SafeAreaPlugin;

namespace Stormgrow.Game.Screens.Menu;

public sealed partial class MainWindow
{
    public static Template CreateTemplate() => new("Win_MainWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(MainWindow));
        root.GameObject.AddComponent<SafeAreaAdapter>();

        UiKit.Icon("Glow", root, "glow", new Vector2(0f, 330f), new Vector2(420f, 420f), new Color(0.6f, 0.85f, 1f, 0.55f));
        UiKit.Icon("Logo", root, "tornado", new Vector2(0f, 360f), new Vector2(240f, 240f));
        var title = UiKit.Label("Title", root, "STORMGROW", 104, new Vector2(0f, 180f), new Vector2(700f, 130f),
            color: new Color(1f, 0.86f, 0.25f, 1f));
        title.OutlineDistance = 8f;

        var left = UiKit.Node("LeftPanel", root, UiKit.Left, new Vector2(24f, -40f), new Vector2(170f, 420f)).Transform;
        // InitCtrl binds Btn_GiftBig to the level chest and Btn_GiftSmall to the star chest, so
        // the names, not the captions, decide which progress a button shows.
        Chest(left, "Btn_GiftBig", "Level Chest", new Color(1f, 1f, 1f, 1f), null);
        SignButtonView.Build(left);
        var right = UiKit.Node("RightPanel", root, UiKit.Right, new Vector2(-24f, -40f), new Vector2(170f, 420f)).Transform;
        Chest(right, "Btn_GiftSmall", "Star Chest", new Color(0.82f, 0.9f, 1f, 1f), "star");
        var skin = UiKit.Image(UiKit.Node("Btn_Skin", right, new Vector2(0f, -120f), new Vector2(150f, 150f)), "btn_round_purple");
        UiKit.Button(skin);
        UiKit.Icon("Icon", skin.Transform, "tornado", new Vector2(0f, 8f), new Vector2(100f, 100f));
        UiKit.Label("Tet", skin.Transform, "Skins", 34, new Vector2(0f, -82f), new Vector2(170f, 50f));

        var playArea = UiKit.Node("BtnPlay", root, UiKit.Bottom, new Vector2(0f, 150f), new Vector2(480f, 360f)).Transform;
        var btn = UiKit.Node("Btn", playArea, new Vector2(0f, -70f), new Vector2(460f, 180f));
        var button = btn.AddComponent<Button>();
        // The press effect comes from swapping the two faces below in OnPlayDown and OnPlayUp, so
        // the button's own transition is off.
        button.Transition = ButtonTransition.None;
        // Must sit on the same object as the Button, because InitCtrl gets it with GetComponent
        // from btnPlay.
        btn.AddComponent<EventTrigger>();
        PlayFace(btn.Transform, "Btn_1", Vector2.Zero, Color.White);
        // The pressed face: 8 units lower and darkened to 82%. It starts hidden so that one face
        // shows at a time.
        PlayFace(btn.Transform, "Btn_2", new Vector2(0f, -8f), new Color(0.82f, 0.82f, 0.82f, 1f)).SetActive(false);
        // A child of Btn, so SetNoInput(true), which hides the play button, hides this one with
        // it.
        var ad = UiKit.CaptionButton("Btn_AD", btn.Transform, "btn_purple", "Start Big!", new Vector2(0f, 170f), new Vector2(360f, 104f), "video", 40);
        UiKit.Image(UiKit.Node("Badge", ad.Transform, new Vector2(168f, 40f), new Vector2(84f, 54f)), "badge_red").RaycastTarget = false;
        // The text is fixed and has to agree with StartBigLevel, which is 5. The Find cannot miss,
        // as the badge was made one line earlier.
        UiKit.Label("x5", ad.Transform.Find("Badge")!, "Lv5", 26, new Vector2(0f, 2f), new Vector2(80f, 44f));

        // Invisible but full-screen, and created after the other children of the root so that it
        // lies over them. SetNoInput switches it on.
        var blocker = UiFactory.FullScreenImage("noInputBG", Color.Clear, root);
        blocker.GameObject.SetActive(false);
        window.AddComponent<MainWindow>();
        return window;
    });

    private static GameObject PlayFace(Transform parent, string name, Vector2 offset, Color tint)
    {
        var face = UiKit.Image(UiKit.Node(name, parent, offset, new Vector2(460f, 180f)), "btn_green", tint);
        UiKit.Icon("Icon", face.Transform, "play", new Vector2(-150f, 8f), new Vector2(90f, 90f));
        // "LV1" stands until OnPreOpen writes the current level into both faces.
        var text = UiKit.Label("Tet", face.Transform, "LV1", 76, new Vector2(40f, 8f), new Vector2(320f, 130f));
        text.OutlineDistance = 6f;
        return face.GameObject;
    }

    // A chest button with its progress bar "ProgressBG/mask/Progress" and a caption.
    private static void Chest(Transform parent, string name, string caption, Color tint, string? badge)
    {
        // Both chests use the same offset, since each goes into a panel of its own.
        var chest = UiKit.Image(UiKit.Node(name, parent, new Vector2(0f, 100f), new Vector2(160f, 160f)), "chest_closed", tint);
        UiKit.Button(chest);
        if (badge != null) UiKit.Icon("Badge", chest.Transform, badge, new Vector2(52f, 52f), new Vector2(62f, 62f));
        var bar = UiKit.Image(UiKit.Node("ProgressBG", chest.Transform, new Vector2(0f, -92f), new Vector2(150f, 34f)), "bar_bg");
        bar.RaycastTarget = false;
        // Mask and fill are 138 by 22 inside a bar of 150 by 34, which leaves a rim of 6 units on
        // every side.
        var mask = UiKit.Node("mask", bar.Transform, Vector2.Zero, new Vector2(138f, 22f));
        var fill = UiKit.Image(UiKit.Node("Progress", mask.Transform, Vector2.Zero, new Vector2(138f, 22f)), "bar_fill",
            new Color(1f, 0.78f, 0.2f, 1f));
        // A filled image is cut off rather than squeezed: an amount of 0.5 would show 69 of the
        // 138 units. It starts empty at 0.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.FillAmount = 0f;
        fill.PreserveAspect = false;
        fill.RaycastTarget = false;
        UiKit.Label("Tet", chest.Transform, caption, 28, new Vector2(0f, -132f), new Vector2(180f, 44f));
    }
}
