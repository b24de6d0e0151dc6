/*
 * Builds the node tree of the resource bar: the counters, the buttons, the layers for flying coins
 * and stars, and an invisible input blocker. CreateTemplate does the layout and uses Counter,
 * Counted, Burst and Piece for the repeated parts. InitCtrl later finds the nodes by path, so a
 * renamed or moved node leaves its control unfound. The numbers and texts given here are
 * placeholders that the refresh methods overwrite when the bar opens.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;
using Stormgrow.Game.UI.SafeAreaPlugin;

namespace Stormgrow.Game.Screens.Menu;

public sealed partial class TopDataWindow
{
    public static Template CreateTemplate() => new("Win_TopDataWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(TopDataWindow));
        // The bar keeps clear of a notch; the rest of the screen is the menu's.
        root.GameObject.AddComponent<SafeAreaAdapter>().safeAreaType = SafeAreaType.TopOnly;

        // The top row runs from the left with gaps of 16: gold covers 22 to 236, hearts 252 to 488
        // and diamonds 504 to 642. A wider counter means moving those to its right. The icon
        // inside this one is also where the reward coins fly to.
        var gold = Counter(root, "IncomeBg", new Vector2(22f, -26f), 214f, "coin");
        Counted(gold);
        // Not made with Counter, because that turns the raycast target off and this panel is
        // itself a button.
        var hearts = UiKit.Panel("IncomeBg (1)", root, "panel_dark", UiKit.TopLeft, new Vector2(252f, -26f), new Vector2(236f, 78f));
        UiKit.Button(hearts).Transition = ButtonTransition.None;
        var heart = UiKit.Icon("Image", hearts.Transform, "heart", new Vector2(-96f, 2f), new Vector2(100f, 100f));
        // Two labels here are called txtMoney and differ only by parent: the one inside the heart
        // icon shows the heart count, the one on the panel shows the countdown or FULL.
        UiKit.Label("txtMoney", heart.Transform, "5", 40, new Vector2(0f, 4f), new Vector2(80f, 60f));
        UiKit.Label("txtMoney", hearts.Transform, "FULL", 36, new Vector2(22f, 2f), new Vector2(150f, 60f), color: UiKit.Cream);
        // The saved-lives badge sits on the panel's upper right corner, clear of the diamond counter
        // beside it and the name panel below.
        var saved = UiKit.Image(UiKit.Node("img", hearts.Transform, new Vector2(100f, 30f), new Vector2(54f, 54f)), "btn_round_green");
        // The badge is a button nested in the hearts button, with its own handler: it opens the
        // free lives window, the panel around it the refill window.
        UiKit.Button(saved);
        UiKit.Icon("Icon", saved.Transform, "heart", new Vector2(-17f, 17f), new Vector2(28f, 28f));
        UiKit.Label("Tet", saved.Transform, "1", 26, new Vector2(3f, 1f), new Vector2(48f, 44f));
        var diamond = Counter(root, "IncomeBg (2)", new Vector2(504f, -26f), 138f, "diamond");
        Counted(diamond);

        var settings = UiKit.Image(UiKit.Node("BtnPause", root, UiKit.TopRight, new Vector2(-18f, -20f), new Vector2(88f, 88f)), "btn_round_blue");
        UiKit.Button(settings);
        UiKit.Icon("Icon", settings.Transform, "settings", new Vector2(0f, 4f), new Vector2(54f, 54f));

        var kill = UiKit.Panel("Kill", root, "panel_dark", UiKit.TopLeft, new Vector2(22f, -120f), new Vector2(168f, 62f));
        kill.RaycastTarget = false;
        UiKit.Icon("Icon", kill.Transform, "skull", new Vector2(-54f, 2f), new Vector2(48f, 48f));
        UiKit.Label("txtKill", kill.Transform, "0", 34, new Vector2(22f, 2f), new Vector2(110f, 50f), color: UiKit.Cream);

        // Ends at 204 + 284 = 488, flush with the right edge of the hearts panel above.
        var name = UiKit.Panel("Name", root, "panel_blue", UiKit.TopLeft, new Vector2(204f, -120f), new Vector2(284f, 62f));
        UiKit.Button(name);
        UiKit.Icon("Icon", name.Transform, "tornado", new Vector2(-114f, 2f), new Vector2(44f, 44f));
        UiKit.Label("txtName", name.Transform, "Player", 32, new Vector2(18f, 2f), new Vector2(220f, 50f));

        var cheat = UiKit.CaptionButton("BtnCheat", root, "btn_purple", "DEV", Vector2.Zero, new Vector2(88f, 62f), fontSize: 28);
        var cheatRect = (RectTransform)cheat.Transform;
        // CaptionButton takes only a position, so the anchors and pivot are moved to the top right
        // corner afterwards. The offset set next then counts from that corner: 18 in from the
        // right, like the settings button, and 14 below that button's lower edge at -108.
        cheatRect.AnchorMin = cheatRect.AnchorMax = cheatRect.Pivot = UiKit.TopRight;
        cheatRect.AnchoredPosition = new Vector2(-18f, -122f);
        // Hidden until OnPreOpen shows it when cheats are enabled.
        cheat.GameObject.SetActive(false);

        var bg = UiFactory.FullScreen("BG", root);
        Burst(bg.Transform, "CoinProxy").AddComponent<CoinUIProxy>().coinPrefab = Piece("Coin", "coin", 64f);
        Burst(bg.Transform, "StarProxy").AddComponent<StarUIProxy>().starPrefab = Piece("Star", "star", 80f);

        // Stays inactive until SetNoInput(true). It is added as the last child of the root so that
        // it lies over the bar's buttons.
        var blocker = UiFactory.FullScreenImage("noInputBG", Color.Clear, root);
        blocker.GameObject.SetActive(false);
        window.AddComponent<TopDataWindow>();
        return window;
    });

    // A dark pill with an icon hanging over its left end and a number.
    private static Transform Counter(Transform root, string name, Vector2 position, float width, string icon)
    {
        var panel = UiKit.Panel(name, root, "panel_dark", UiKit.TopLeft, position, new Vector2(width, 78f));
        panel.RaycastTarget = false;
        // The offset keeps the overhang the same at any width: for 214 the icon's centre is at -85
        // and its left edge at -129, which is 22 beyond the pill's edge at -107. The label's right
        // edge likewise stays 18 inside the pill.
        UiKit.Icon("Image", panel.Transform, icon, new Vector2(-width / 2f + 22f, 2f), new Vector2(88f, 88f));
        UiKit.Label("txtMoney", panel.Transform, "0", 38, new Vector2(22f, 2f), new Vector2(width - 80f, 60f), color: UiKit.Cream);
        return panel.Transform;
    }

    /// <summary>
    /// SetNumber looks for this component: a label that has it counts towards a new value, one
    /// without it is written at once. The counter must have a txtMoney child, as those made by
    /// Counter do.
    /// </summary>
    private static void Counted(Transform counter) => counter.Find("txtMoney")!.GameObject.AddComponent<AnimText>();

    // A full-screen layer drawn above the menu's windows that holds one kind of flying piece.
    private static GameObject Burst(Transform parent, string name)
    {
        var layer = UiFactory.FullScreen(name, parent);
        var canvas = layer.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = 50;
        var label = UiKit.Label("txtGold", layer.Transform, string.Empty, 64, new Vector2(0f, 120f), new Vector2(400f, 90f),
            color: new Color(1f, 0.86f, 0.3f, 1f));
        label.GameObject.SetActive(false);
        return layer;
    }

    private static Template Piece(string name, string sprite, float size) => new(name, () =>
    {
        var piece = UiFactory.Rect(name);
        ((RectTransform)piece.Transform).SizeDelta = new Vector2(size, size);
        var image = UiKit.Image(piece, sprite);
        // Pieces fly over the menu while it stays usable, so they must not catch presses meant for
        // the buttons beneath.
        image.RaycastTarget = false;
        return piece;
    });
}
