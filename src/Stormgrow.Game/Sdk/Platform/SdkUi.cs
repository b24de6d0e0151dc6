using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace QuarnGames.Platform;

/// <summary>
/// Small builders for the SDK's own overlays: canvases above every game window, panels, labels and
/// buttons. Sprites are optional: without one an image draws as a rectangle of its fallback colour.
/// </summary>
public static class SdkUi
{
    public const int AdOrder = 30000;
    public const int ConsentOrder = 30100;
    public const int DevOrder = 30200;

    public const string PanelSprite = "Atlas/UI/panel_dark";
    public const string GreenButtonSprite = "Atlas/UI/btn_green";
    public const string GrayButtonSprite = "Atlas/UI/btn_gray";
    public const string CloseSprite = "Atlas/UI/close";

    /// <summary>A root canvas of its own that survives scene loads; scaled to the UI's reference size unless <paramref name="pixelUnits"/>.</summary>
    public static Canvas MakeCanvas(GameObject go, int sortingOrder, bool pixelUnits = false)
    {
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        // Like the game's layers: the reference screen always fits, so the forms stay whole in landscape.
        if (!pixelUnits) go.AddComponent<CanvasScaler>().ScreenMatchMode = ScreenMatchMode.Expand;
        return canvas;
    }

    /// <summary>A rectangle placed by anchors (fractions of the parent), pivot, offset from the anchor and size.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    /// <summary>A rectangle covering its whole parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = new GameObject(name).AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.One;
        rt.Pivot = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    /// <summary>An image with the sprite when it exists (drawn untinted), else a rectangle of <paramref name="fallback"/>.</summary>
    public static Image Image(RectTransform rt, string? spritePath, Color fallback, bool sliced = true)
    {
        var image = rt.GameObject.AddComponent<Image>();
        var sprite = FindSprite(spritePath);
        image.Sprite = sprite;
        image.Color = sprite != null ? Color.White : fallback;
        if (sprite is { HasBorder: true } && sliced) image.Type = ImageType.Sliced;
        return image;
    }

    public static Text Label(RectTransform rt, string content, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = rt.GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.FontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        text.RaycastTarget = false;
        text.OutlineDistance = bold ? 2f : 0f;
        return text;
    }

    /// <summary>A chunky button with a caption; <paramref name="onClick"/> runs on each click.</summary>
    public static Button Button(RectTransform rt, string? spritePath, Color fallback, string caption, int fontSize, Action onClick)
    {
        Image(rt, spritePath, fallback);
        var button = rt.GameObject.AddComponent<Button>();
        button.OnClick.AddListener(onClick);
        if (caption.Length > 0) Label(Stretch("Caption", rt), caption, fontSize, Color.White);
        return button;
    }

    public static Sprite? FindSprite(string? path)
    {
        if (path == null) return null;
        var resources = EngineHost.Current.Resources;
        return resources.Exists<Sprite>(path) ? resources.Load<Sprite>(path) : null;
    }
}
