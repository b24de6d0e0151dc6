using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens;

/// <summary>
/// Builders for the collection screens' templates: rounded panels, chunky buttons and bold outlined
/// labels, placed by anchor, position and size in the 750 × 1334 reference space.
/// </summary>
public static class CollectKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The dark ink that outlines every label.</summary>
    public static readonly Color Ink = new(0.09f, 0.13f, 0.27f, 1f);

    /// <summary>A window's root object (full screen, with its settings) and its "Root" child.</summary>
    public static (GameObject Window, Transform Root) Window(string className, Action<WindowInfo>? configure = null)
    {
        var window = UiFactory.FullScreen("Win_" + className);
        var info = window.AddComponent<WindowInfo>();
        configure?.Invoke(info);
        var root = UiFactory.FullScreen("Root", window.Transform);
        return (window, root.Transform);
    }

    /// <summary>A UI object anchored at one point of its parent, its pivot at that same point.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = UiFactory.Rect(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    /// <summary>A centred UI object.</summary>
    public static GameObject Node(string name, Transform parent, Vector2 position, Vector2 size) =>
        Node(name, parent, Center, position, size);

    /// <summary>An image of an atlas sprite, sliced when the sprite has borders.</summary>
    public static Image Image(GameObject go, string sprite, Color? tint = null)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = CollectSprites.Load(sprite);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = image.Type == ImageType.Simple;
        image.Color = tint ?? Color.White;
        return image;
    }

    public static Image Panel(string name, Transform parent, string sprite, Vector2 position, Vector2 size, Color? tint = null) =>
        Image(Node(name, parent, position, size), sprite, tint);

    /// <summary>An image that takes no taps.</summary>
    public static Image Icon(string name, Transform parent, string sprite, Vector2 position, Vector2 size, Color? tint = null)
    {
        var image = Image(Node(name, parent, position, size), sprite, tint);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A horizontal bar: a background with a "Mask" child holding the filled image (named <paramref name="fillName"/>).</summary>
    public static Image Bar(string name, Transform parent, Vector2 position, Vector2 size, string maskName, string fillName)
    {
        var bg = Icon(name, parent, "bar_bg", position, size);
        var mask = Node(maskName, bg.Transform, Vector2.Zero, size - new Vector2(12f, 12f));
        var fill = Image(UiFactory.FullScreen(fillName, mask.Transform), "bar_fill", new Color(1f, 0.78f, 0.2f, 1f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = 0;
        fill.PreserveAspect = false;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A button on an image, pressed down in scale.</summary>
    public static Button Button(Image face)
    {
        var button = face.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A chunky coloured button with a caption "Tet" (and an optional icon "Icon" left of it).</summary>
    public static Button CaptionButton(string name, Transform parent, string sprite, string caption, Vector2 position, Vector2 size,
        string? icon = null, int fontSize = 44)
    {
        var face = Image(Node(name, parent, position, size), sprite);
        float shift = icon == null ? 0f : 36f;
        if (icon != null) Icon("Icon", face.Transform, icon, new Vector2(-size.X / 2f + 60f, 6f), new Vector2(72f, 72f));
        Label("Tet", face.Transform, caption, fontSize, new Vector2(shift, 6f), new Vector2(size.X - 40f - shift, size.Y - 20f));
        return Button(face);
    }

    /// <summary>A bold label with a dark outline and a soft drop shadow.</summary>
    public static Text Label(string name, Transform parent, string content, int fontSize, Vector2 position, Vector2 size,
        Color? color = null)
    {
        var text = Node(name, parent, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Color = color ?? Color.White;
        text.OutlineColor = Ink;
        text.OutlineDistance = MathF.Max(2f, fontSize / 14f);
        text.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        text.ShadowDistance = new Vector2(0f, -MathF.Max(2f, fontSize / 12f));
        text.HorizontalOverflow = TextOverflow.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Dark wrapped text without outline, for light panels.</summary>
    public static Text Body(string name, Transform parent, string content, int fontSize, Vector2 position, Vector2 size)
    {
        var text = Label(name, parent, content, fontSize, position, size, Ink);
        text.OutlineDistance = 0f;
        text.ShadowDistance = Vector2.Zero;
        text.HorizontalOverflow = TextOverflow.Wrap;
        return text;
    }

    /// <summary>
    /// A popup card "UIBg" under the root: a white rounded body, an orange header "UILabel" with the
    /// title "UILabel/Tet", the round close button "UIClose/Img" on its corner.
    /// </summary>
    public static Transform Popup(Transform root, string title, Vector2 size, float y = 40f)
    {
        var card = Panel("UIBg", root, "panel_white", new Vector2(0f, y), size).Transform;
        var header = Image(Node("UILabel", card, Top, new Vector2(0f, 44f), new Vector2(size.X - 60f, 110f)), "panel_header");
        header.RaycastTarget = false;
        Label("Tet", header.Transform, title, 50, new Vector2(0f, 4f), new Vector2(size.X - 140f, 90f));
        var close = Node("UIClose", card, TopRight, new Vector2(26f, 40f), new Vector2(96f, 96f));
        Button(Image(Node("Img", close.Transform, Vector2.Zero, new Vector2(96f, 96f)), "btn_close"));
        return card;
    }
}
