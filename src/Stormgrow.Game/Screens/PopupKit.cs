using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens;

/// <summary>
/// Builders for the popups around a match (result, pause, revive, props and lives): sliced panels,
/// chunky buttons and bold outlined labels placed by anchor, position and size in the 750 × 1334
/// reference space, plus the one place where the sprite names the windows use meet the painted atlas.
/// </summary>
public static class PopupKit
{
    public const string Pack = "UI";

    /// <summary>Button face of an affordable purchase.</summary>
    public const string CanPaySprite = "Btn_3";

    /// <summary>Button face of a purchase the player cannot pay for.</summary>
    public const string CannotPaySprite = "Btn_5";

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    public static readonly Color Ink = new(0.09f, 0.13f, 0.27f, 1f);
    public static readonly Color Cream = new(1f, 0.97f, 0.88f, 1f);

    // Names the windows ask for that the painted atlas calls otherwise.
    private static readonly Dictionary<string, string> AtlasNames = new(StringComparer.Ordinal)
    {
        [CanPaySprite] = "btn_green",
        [CannotPaySprite] = "btn_gray",
        ["Prop_1"] = "bigger",
        ["Prop_2"] = "magnet",
        ["Prop_3"] = "compass",
        ["Snowflake"] = "snowflake",
        ["hourglass"] = "clock",
    };

    /// <summary>The painted atlas name behind a sprite name used by the windows.</summary>
    public static string ToAtlas(string name) => AtlasNames.TryGetValue(name, out string? atlas) ? atlas : name;

    /// <summary>The sprite "Atlas/UI/" + its atlas name; null where no atlas is painted (headless runs draw plain colour).</summary>
    public static Sprite? Sprite(string name)
    {
        var resources = EngineHost.Current.Resources;
        string path = "Atlas/" + Pack + "/" + ToAtlas(name);
        return resources.Exists<Sprite>(path) ? resources.Load<Sprite>(path) : null;
    }

    /// <summary>Puts the named sprite on the image, keeping its slicing.</summary>
    public static void SetSprite(Image? image, string name)
    {
        if (!image.IsAlive()) return;
        image.Sprite = Sprite(name);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
    }

    /// <summary>A window object with its settings and its "Root" child: a modal popup that scales in and out.</summary>
    public static (GameObject Window, Transform Root) Window(string className, Action<WindowInfo>? configure = null)
    {
        var window = UiFactory.FullScreen("Win_" + className);
        var info = window.AddComponent<WindowInfo>();
        info.windowType = WindowType.Modal;
        info.mask = true;
        info.openAnimType = OpenAnimType.Scale;
        info.closeAnimType = OpenAnimType.None;
        info.animTime = 0.2f;
        configure?.Invoke(info);
        var root = UiFactory.FullScreen("Root", window.Transform);
        return (window, root.Transform);
    }

    /// <summary>A UI object anchored at one point of its parent, its pivot at that point.</summary>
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

    public static GameObject Node(string name, Transform parent, Vector2 position, Vector2 size) =>
        Node(name, parent, Center, position, size);

    public static Image Image(GameObject go, string sprite, Color? tint = null)
    {
        var image = go.AddComponent<Image>();
        SetSprite(image, sprite);
        image.PreserveAspect = image.Type == ImageType.Simple;
        image.Color = tint ?? Color.White;
        return image;
    }

    public static Image Panel(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        Image(Node(name, parent, anchor, position, size), sprite);

    /// <summary>An image that takes no taps.</summary>
    public static Image Icon(string name, Transform parent, string sprite, Vector2 position, Vector2 size, Color? tint = null)
    {
        var image = Image(Node(name, parent, position, size), sprite, tint);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bold label with a dark outline and a soft drop shadow, filling its node.</summary>
    public static Text Label(string name, Transform parent, string content, int fontSize, Vector2 position, Vector2 size,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = Node(name, parent, position, size).AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.FontStyle = FontStyle.Bold;
        text.Alignment = alignment;
        text.Color = color ?? Color.White;
        text.OutlineColor = Ink;
        text.OutlineDistance = MathF.Max(2f, fontSize / 14f);
        text.ShadowColor = new Color(0f, 0f, 0f, 0.35f);
        text.ShadowDistance = new Vector2(0f, -MathF.Max(2f, fontSize / 12f));
        text.HorizontalOverflow = TextOverflow.Overflow;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>Dark wrapped text without outline, for descriptions on light panels.</summary>
    public static Text Body(string name, Transform parent, string content, int fontSize, Vector2 position, Vector2 size)
    {
        var text = Label(name, parent, content, fontSize, position, size, Ink);
        text.OutlineDistance = 0f;
        text.ShadowDistance = Vector2.Zero;
        text.HorizontalOverflow = TextOverflow.Wrap;
        return text;
    }

    /// <summary>A button on an image, pressed down in scale.</summary>
    public static Button Button(Image face)
    {
        var button = face.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A chunky button with a caption "Tet" and an optional icon left of it.</summary>
    public static Button CaptionButton(string name, Transform parent, string sprite, string caption, Vector2 position, Vector2 size,
        string? icon = null, int fontSize = 46)
    {
        var face = Image(Node(name, parent, position, size), sprite);
        float shift = icon == null ? 0f : 34f;
        if (icon != null) Icon("Icon", face.Transform, icon, new Vector2(-size.X / 2f + 62f, 6f), new Vector2(72f, 72f));
        Label("Tet", face.Transform, caption, fontSize, new Vector2(shift, 6f), new Vector2(size.X - 40f - shift, size.Y - 20f));
        return Button(face);
    }

    /// <summary>The round close button "UIClose/Img" on the top-right corner of a card.</summary>
    public static Button CloseButton(Transform card)
    {
        var close = Node("UIClose", card, TopRight, new Vector2(26f, 40f), new Vector2(96f, 96f));
        return Button(Image(Node("Img", close.Transform, Vector2.Zero, new Vector2(96f, 96f)), "btn_close"));
    }

    /// <summary>
    /// A popup card "UIBg" under the root: a white rounded body, an orange header "UILabel" with its
    /// title "UILabel/Tet", and the close button "UIClose/Img".
    /// </summary>
    public static Transform Card(Transform root, string name, string title, Vector2 position, Vector2 size)
    {
        var card = Panel(name, root, "panel_white", Center, position, size).Transform;
        var header = Panel("UILabel", card, "panel_header", Top, new Vector2(0f, 44f), new Vector2(size.X - 60f, 110f));
        header.RaycastTarget = false;
        Label("Tet", header.Transform, title, 52, new Vector2(0f, 4f), new Vector2(size.X - 140f, 90f));
        CloseButton(card);
        return card;
    }

    /// <summary>A tinted inner panel that frames content on a card.</summary>
    public static Image Inset(string name, Transform parent, Vector2 position, Vector2 size) =>
        Image(Node(name, parent, position, size), "panel_inset", new Color(0.87f, 0.92f, 1f, 1f));
}
