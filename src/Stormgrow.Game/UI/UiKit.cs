using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI;

/// <summary>
/// Builders for the look shared by the window templates: rounded sliced panels, chunky buttons and
/// bold outlined labels, placed by anchor, position and size in the 750 × 1334 reference space.
/// </summary>
public static partial class UiKit
{
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>The dark ink that outlines every label.</summary>
    public static readonly Color Ink = new(0.09f, 0.13f, 0.27f, 1f);

    public static readonly Color Cream = new(1f, 0.97f, 0.88f, 1f);

    /// <summary>
    /// The outline that keeps text of a colour readable over the city and the dark panels: the usual
    /// ink for bright colours, cream for dark ones (ink round dark blue would be dark on dark).
    /// </summary>
    public static Color OutlineFor(Color text)
    {
        float luminance = 0.2126f * text.R + 0.7152f * text.G + 0.0722f * text.B;
        return luminance < DarkText ? Cream : Ink;
    }

    // Below this relative luminance a colour counts as dark.
    private const float DarkText = 0.3f;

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
        image.Sprite = Sprite(sprite);
        image.Type = image.Sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.PreserveAspect = image.Type == ImageType.Simple;
        image.Color = tint ?? Color.White;
        return image;
    }

    public static Image Panel(string name, Transform parent, string sprite, Vector2 anchor, Vector2 position, Vector2 size) =>
        Image(Node(name, parent, anchor, position, size), sprite);

    public static Image Icon(string name, Transform parent, string sprite, Vector2 position, Vector2 size, Color? tint = null)
    {
        var image = Image(Node(name, parent, position, size), sprite, tint);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A button on an image, pressed down in scale.</summary>
    public static Button Button(Image face)
    {
        var button = face.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.Scale;
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>A bold label with a dark outline and a soft drop shadow, filling its node.</summary>
    public static Text Label(string name, Transform parent, string content, int fontSize, Vector2 position, Vector2 size,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null)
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

    /// <summary>The sprite "Atlas/UI/" + the atlas name; null where no atlas is painted (tests), drawn as plain colour.</summary>
    public static Sprite? Sprite(string name)
    {
        var resources = EngineHost.Current.Resources;
        string path = "Atlas/" + SpriteNames.Pack + "/" + SpriteNames.ToAtlas(name);
        return resources.Exists<Sprite>(path) ? resources.Load<Sprite>(path) : null;
    }
}
