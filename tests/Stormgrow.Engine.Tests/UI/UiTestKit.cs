using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

/// <summary>Builds small canvases and drives the pointer one frame at a time.</summary>
internal static class UiTestKit
{
    public const float Dt = 1f / 60f;

    /// <summary>A root canvas; without a scaler one canvas unit is one pixel.</summary>
    public static Canvas MakeCanvas(string name = "Canvas", int order = 0, bool scaler = false)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = order;
        if (scaler) go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A rect anchored at its parent's bottom-left: (x, y) is its own bottom-left corner.</summary>
    public static RectTransform Box(string name, Transform parent, float x, float y, float w, float h)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.AnchorMin = Vector2.Zero;
        rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(w, h);
        rt.AnchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>A white image box that takes the pointer.</summary>
    public static Image ImageBox(string name, Transform parent, float x, float y, float w, float h) =>
        Box(name, parent, x, y, w, h).GameObject.AddComponent<Image>();

    public static void Press(EngineHost host, float x, float y)
    {
        host.Input.SetPointer(new Vector2(x, y), true);
        host.Step(Dt);
    }

    public static void MoveTo(EngineHost host, float x, float y)
    {
        host.Input.SetPointer(new Vector2(x, y), host.Input.PointerHeld);
        host.Step(Dt);
    }

    public static void Release(EngineHost host)
    {
        host.Input.SetPointer(host.Input.PointerPosition, false);
        host.Step(Dt);
    }

    public static void Tap(EngineHost host, float x, float y)
    {
        Press(host, x, y);
        Release(host);
    }

    /// <summary>Press, move in equal steps to the end point, release.</summary>
    public static void Drag(EngineHost host, Vector2 from, Vector2 to, int steps = 5)
    {
        Press(host, from.X, from.Y);
        for (int i = 1; i <= steps; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)steps);
            MoveTo(host, p.X, p.Y);
        }
        Release(host);
    }
}
