/*
 * Sends pointer presses through the engine's input to check which element of a window a tap
 * reaches. Tap produces the press and release, PopupWithContent builds a popup with a centred
 * square over the empty-area closer, and the tests look at whether the window is open or which
 * button ran. A frame is stepped after opening, before the first tap is sent.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

/// <summary>Taps routed through the engine's UI to windows, as a player would make them.</summary>
public sealed class WindowPointerTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Press and release fall in separate frames, so the UI sees the pointer go down and then up.
    /// </summary>
    private void Tap(Vector2 screen)
    {
        game.Host.Input.SetPointer(screen, true);
        game.Step();
        game.Host.Input.SetPointer(screen, false);
        game.Step();
    }

    private Vector2 Centre => new(game.Host.Screen.Width / 2f, game.Host.Screen.Height / 2f);

    /// <summary>
    /// The 300 × 300 square has an Image to catch taps; what lies around it is left to the closer
    /// that closeOnEmpty asks for.
    /// </summary>
    private static Template PopupWithContent(Action<GameObject> addContent) => new("Win_PopupA", () =>
    {
        var root = UiFactory.FullScreen("Win_PopupA");
        root.AddComponent<WindowInfo>().closeOnEmpty = true;
        var content = UiFactory.Rect("Content", root.Transform);
        var rect = (RectTransform)content.Transform;
        rect.SizeDelta = new Vector2(300, 300);
        content.AddComponent<Image>().Color = Color.White;
        addContent(content);
        root.AddComponent<PopupA>();
        return root;
    });

    [Fact]
    public void TapOutsideTheContentClosesTheWindowAndATapOnItDoesNot()
    {
        game.RegisterWindow<PopupA>(PopupWithContent(_ => { }));
        WindowMgr.Instance.OpenWindow<PopupA>();
        game.Step();

        Tap(Centre);
        Assert.True(game.IsOpen<PopupA>());

        // Near the screen's corner, well outside the centred square, so the tap falls through to
        // the closer.
        Tap(new Vector2(5, 5));
        Assert.False(game.IsOpen<PopupA>());
        Assert.Equal(1, PopupA.Instance!.CloseCalls);
    }

    [Fact]
    public void OnlyTheTopmostOfOverlappingButtonsGetsTheTap()
    {
        var clicks = new List<string>();
        game.RegisterWindow<PopupA>(PopupWithContent(content =>
        {
            // Both buttons fill the same square, so a tap at the centre lies on both. Upper is
            // added last and is therefore on top.
            foreach (string name in new[] { "Lower", "Upper" })
            {
                var go = UiFactory.FullScreen(name, content.Transform);
                go.AddComponent<Image>();
                go.AddComponent<Button>().OnClick.AddListener(() => clicks.Add(name));
            }
        }));
        WindowMgr.Instance.OpenWindow<PopupA>();
        game.Step();

        Tap(Centre);

        Assert.Equal(new[] { "Upper" }, clicks);
    }
}
