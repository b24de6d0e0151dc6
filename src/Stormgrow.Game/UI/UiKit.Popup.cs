using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI;

public static partial class UiKit
{
    /// <summary>
    /// A popup card "UIBg" under the root: a white rounded body, an orange header strip "UILabel"
    /// with the title label "UILabel/Tet", and the round close button "UIClose/Img" on its corner.
    /// </summary>
    public static Transform Popup(Transform root, string title, Vector2 size)
    {
        var card = Panel("UIBg", root, "panel_white", Center, new Vector2(0f, 40f), size).Transform;
        var header = Panel("UILabel", card, "panel_header", Top, new Vector2(0f, 44f), new Vector2(size.X - 60f, 110f));
        header.RaycastTarget = false;
        Label("Tet", header.Transform, title, 52, new Vector2(0f, 4f), new Vector2(size.X - 140f, 90f));
        var close = Node("UIClose", card, TopRight, new Vector2(26f, 40f), new Vector2(96f, 96f));
        Button(Image(Node("Img", close.Transform, Vector2.Zero, new Vector2(96f, 96f)), "btn_close"));
        return card;
    }

    /// <summary>A chunky coloured button with a caption (and an optional icon left of it).</summary>
    public static Button CaptionButton(string name, Transform parent, string sprite, string caption, Vector2 position, Vector2 size,
        string? icon = null, int fontSize = 46)
    {
        var face = Image(Node(name, parent, position, size), sprite);
        float textShift = icon == null ? 0f : 34f;
        if (icon != null)
            Icon("Icon", face.Transform, icon, new Vector2(-size.X / 2f + 62f, 6f), new Vector2(76f, 76f));
        Label("Tet", face.Transform, caption, fontSize, new Vector2(textShift, 6f), new Vector2(size.X - 40f - textShift, size.Y - 20f));
        return Button(face);
    }

    /// <summary>A tinted inner panel that frames content on a popup.</summary>
    public static Image Inset(string name, Transform parent, Vector2 position, Vector2 size) =>
        Image(Node(name, parent, position, size), "panel_inset", new Color(0.87f, 0.92f, 1f, 1f));

    /// <summary>Dark, wrapped body text without outline, for descriptions on light panels.</summary>
    public static Text Body(string name, Transform parent, string content, int fontSize, Vector2 position, Vector2 size)
    {
        var text = Label(name, parent, content, fontSize, position, size, color: Ink);
        text.OutlineDistance = 0f;
        text.ShadowDistance = Vector2.Zero;
        text.HorizontalOverflow = TextOverflow.Wrap;
        return text;
    }
}
