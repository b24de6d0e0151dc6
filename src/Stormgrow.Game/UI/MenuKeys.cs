using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Play;

namespace Stormgrow.Game.UI;

/// <summary>
/// "Back" from the keyboard (Escape) or a pad (B, Back): presses the close button of the window on
/// top, else pauses a running match, else on the main menu asks whether to quit. While the match
/// view is on top the arrow keys steer, so the menu focus is switched off there.
/// </summary>
public sealed class MenuKeys : Behaviour
{
    private readonly List<Selectable> pressable = new();

    protected override void Update()
    {
        var host = Host;
        var ui = host.Ui;
        var play = OpenWindow<PlayGameWindow>(nameof(PlayGameWindow));
        var pause = play?.btnPause;
        // Nothing covers the match view: what the middle of the screen shows is the play window's.
        var middle = ui.GraphicAt(new Vector2(host.Screen.Width * 0.5f, host.Screen.Height * 0.5f));
        bool matchOnTop = play != null && middle != null && middle.Transform.IsChildOf(play.Transform);
        ui.NavigationEnabled = !matchOnTop;
        if (!host.Input.BackPressed) return;
        ui.GetPressableControls(pressable);
        var close = pressable.Find(IsCloseButton);
        if (close != null) ui.Press(close);
        else if (matchOnTop && pause.IsAlive()) ui.Press(pause);
        else if (OpenWindow<MainWindow>(nameof(MainWindow))?.btnPlay is { } menuPlay && menuPlay.IsAlive() && ui.CanPress(menuPlay)) QuitWindow.OpenWin();
    }

    /// <summary>The round close button of a popup ("UIClose/Img"), a tip's "btnClose", an ad's "Close" or "Skip".</summary>
    public static bool IsCloseButton(Selectable control) =>
        control.GameObject.Name is "btnClose" or "Close" or "Skip"
        || (control.GameObject.Name == "Img" && control.Transform.Parent?.GameObject.Name == "UIClose");

    // Never makes a window: only one that is open counts.
    private static T? OpenWindow<T>(string name) where T : BaseWindowWrapper<T> =>
        WindowMgr.Instance.IsOpen(name) ? BaseWindowWrapper<T>.Instance : null;
}
