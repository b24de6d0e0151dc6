using Stormgrow.Engine.Scene;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Offers;

/// <summary>An offer window with no content; nothing in the game opens it.</summary>
public sealed class SuperTornadoWindow : BaseWindowWrapper<SuperTornadoWindow>
{
    public static Template CreateTemplate() => new("Win_SuperTornadoWindow", static () =>
    {
        var (window, _) = UiKit.Window(nameof(SuperTornadoWindow), static info => info.windowType = WindowType.Modal);
        window.AddComponent<SuperTornadoWindow>();
        return window;
    });
}
