/*
 * Builds the node tree of the skin window and, in BuildCell, the cell that the grid repeats. The
 * other part of the class looks up the scroll view, content and unlock button by path, then
 * instantiates CellTemplate once per skin. SkinItemView finds a cell's parts by the names given
 * here. The anchoring of the content is what SkinScroll's arithmetic relies on.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Skin;

public sealed partial class SkinWindow
{
    /// <summary>
    /// Three columns with two gaps take 3 * 180 + 2 * 18 = 576, which fits the viewport's 620 - 12
    /// = 608. A larger cell or gap has only 32 to spare.
    /// </summary>
    public static readonly Vector2 CellSize = new(180f, 220f);
    public const float CellSpacing = 18f;
    public const int Columns = 3;

    /// <summary>One grid cell; the window's hidden "UISkin" is made from it, and so is every cell.</summary>
    public static readonly Template CellTemplate = new("UISkin", BuildCell);

    public static Template CreateTemplate() => new("Win_SkinWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(SkinWindow), static info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
        });
        var card = UiKit.Popup(root, "Skins", new Vector2(680f, 1040f));
        var bg2 = UiKit.Inset("BG2", card, new Vector2(0f, 20f), new Vector2(620f, 780f)).Transform;

        var scrollGo = UiFactory.FullScreen("Scroll View", bg2);
        var scroll = scrollGo.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var viewport = UiFactory.FullScreen("Viewport", scrollGo.Transform);
        ((RectTransform)viewport.Transform).SizeDelta = new Vector2(-12f, -12f);
        viewport.AddComponent<RectMask2D>();
        // A clear image lets the drag start anywhere in the view.
        viewport.AddComponent<Image>().Color = Color.Clear;

        // The spelling has to match ContentPath, or the window finds no parent for its cells.
        var content = UiFactory.Rect("Contect", viewport.Transform);
        var rect = (RectTransform)content.Transform;
        // Anchors and pivot on the top edge make anchored y 0 show the first row and larger values
        // scroll down, as SkinScroll.ContentY expects.
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        // Width 0 means as wide as the viewport, because the anchors stretch. The height is only a
        // start value, which the ContentSizeFitter below replaces.
        rect.SizeDelta = new Vector2(0f, 800f);
        rect.AnchoredPosition = Vector2.Zero;
        var grid = content.AddComponent<GridLayoutGroup>();
        grid.CellSize = CellSize;
        grid.Spacing = new Vector2(CellSpacing, CellSpacing);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = TextAnchor.UpperCenter;
        grid.Padding = new RectOffset(0f, 0f, 18f, 18f);
        // The height follows the rows: seven skins need three, so 3 * 220 + 2 * 18 + 2 * 18 = 732
        // with the padding.
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Viewport = (RectTransform)viewport.Transform;
        scroll.Content = rect;
        // InitCtrl finds this cell as "UISkin" and hides it; it never stands for a skin.
        EngineObject.Instantiate(CellTemplate, content.Transform);

        UiKit.CaptionButton("UIBtnBase", card, "btn_yellow", "Unlock", new Vector2(0f, -435f), new Vector2(380f, 120f), "video");
        window.AddComponent<SkinWindow>();
        return window;
    });

    private static GameObject BuildCell()
    {
        var cell = UiFactory.Rect("UISkin");
        ((RectTransform)cell.Transform).SizeDelta = CellSize;
        // A dark neutral face: the blue, white and gold tornado tints all stand out on it.
        UiKit.Button(UiKit.Image(cell, "panel_dark"));
        // The frame reaches 20 past the cell on each side, slightly more than the gap of 18.
        var frame = UiKit.Icon("SelectBg", cell.Transform, "glow", Vector2.Zero, CellSize + new Vector2(40f, 40f), new Color(1f, 0.85f, 0.2f, 1f));
        frame.PreserveAspect = false;
        frame.GameObject.SetActive(false);
        UiKit.Icon("img", cell.Transform, SkinIcons.TintedIcon, new Vector2(0f, 22f), new Vector2(130f, 130f));
        UiKit.Label("Tet", cell.Transform, string.Empty, 20, new Vector2(0f, -82f), new Vector2(170f, 40f));
        var locked = UiKit.Icon("NoSkinBg", cell.Transform, "panel_white", Vector2.Zero, CellSize, new Color(0.05f, 0.08f, 0.2f, 0.4f));
        // A child of the shade, so switching "NoSkinBg" hides or shows both together.
        UiKit.Icon("Lock", locked.Transform, "lock", new Vector2(0f, 18f), new Vector2(80f, 80f));
        var check = UiKit.Icon("check", cell.Transform, "check", new Vector2(62f, 80f), new Vector2(64f, 64f));
        // The check starts hidden but the lock shade doesn't, so a cell looks locked until
        // RefreshUI runs.
        check.GameObject.SetActive(false);
        return cell;
    }
}
