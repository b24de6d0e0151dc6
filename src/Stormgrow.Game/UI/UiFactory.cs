using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI;

/// <summary>Small builders for UI templates composed in code.</summary>
public static class UiFactory
{
    /// <summary>A UI object with a rect transform, under <paramref name="parent"/> when given.</summary>
    public static GameObject Rect(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.Transform.SetParent(parent, false);
        go.AddComponent<RectTransform>();
        return go;
    }

    /// <summary>A UI object that fills its parent.</summary>
    public static GameObject FullScreen(string name, Transform? parent = null)
    {
        var go = Rect(name, parent);
        Stretch((RectTransform)go.Transform);
        return go;
    }

    public static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>A full-screen image of one colour.</summary>
    public static Image FullScreenImage(string name, Color color, Transform? parent = null)
    {
        var image = FullScreen(name, parent).AddComponent<Image>();
        image.Color = color;
        return image;
    }
}
