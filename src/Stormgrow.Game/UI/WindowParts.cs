using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI;

/// <summary>The shared UI parts of the window manager: the dimming mask and the tap-outside closer.</summary>
public static class WindowParts
{
    public const string MaskPath = "ui/Prefab/WindowMask";
    public const string ClosePath = "ui/Prefab/WindowClose";

    /// <summary>A full-screen dimming image that also takes the taps behind a modal window.</summary>
    public static Template CreateMask() => new("WindowMask", static () =>
        UiFactory.FullScreenImage("WindowMask", new Color(0f, 0f, 0f, 0.6f)).GameObject);

    /// <summary>A full-screen invisible button; the window wires it to its own CloseWindow.</summary>
    public static Template CreateClose() => new("WindowClose", static () =>
    {
        var image = UiFactory.FullScreenImage("WindowClose", Color.Clear);
        var button = image.GameObject.AddComponent<Button>();
        button.Transition = ButtonTransition.None;
        return image.GameObject;
    });
}
