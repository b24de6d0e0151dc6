using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens;

/// <summary>
/// The shape shared by the popups around a match (result, pause, revive, props and lives), on top of
/// <see cref="UiKit"/>: modal windows that scale in, named cards with a header and a close button,
/// and the button faces that tell whether the player can pay.
/// </summary>
public static class PopupKit
{
    /// <summary>Button face of an affordable purchase.</summary>
    public const string CanPaySprite = "Btn_3";

    /// <summary>Button face of a purchase the player cannot pay for.</summary>
    public const string CannotPaySprite = "Btn_5";

    /// <summary>A modal window that dims what is behind it and scales in, with its "Root" child.</summary>
    public static (GameObject Window, Transform Root) Window(string className, Action<WindowInfo>? configure = null) =>
        UiKit.Window(className, info =>
        {
            info.windowType = WindowType.Modal;
            info.mask = true;
            info.openAnimType = OpenAnimType.Scale;
            info.animTime = 0.2f;
            configure?.Invoke(info);
        });

    /// <summary>
    /// A card under the root: a white rounded body, an orange header "UILabel" with its title
    /// "UILabel/Tet", and the round close button "UIClose/Img" on its corner.
    /// </summary>
    public static Transform Card(Transform root, string name, string title, Vector2 position, Vector2 size)
    {
        var card = UiKit.Panel(name, root, "panel_white", UiKit.Center, position, size).Transform;
        var header = UiKit.Panel("UILabel", card, "panel_header", UiKit.Top, new Vector2(0f, 44f), new Vector2(size.X - 60f, 110f));
        header.RaycastTarget = false;
        UiKit.Label("Tet", header.Transform, title, 52, new Vector2(0f, 4f), new Vector2(size.X - 140f, 90f));
        var close = UiKit.Node("UIClose", card, UiKit.TopRight, new Vector2(26f, 40f), new Vector2(96f, 96f));
        UiKit.Button(UiKit.Image(UiKit.Node("Img", close.Transform, Vector2.Zero, new Vector2(96f, 96f)), "btn_close"));
        return card;
    }

    /// <summary>Puts the face of a purchase on its button: <see cref="CanPaySprite"/> or <see cref="CannotPaySprite"/>.</summary>
    public static void SetPayFace(Image? image, bool canPay) => SpriteNames.Set(image, canPay ? CanPaySprite : CannotPaySprite);
}
