/*
 * Runs five collection windows through the same life cycle by name: open, let 30 frames pass,
 * check layer and mask, close, check that nothing is left behind. Listener counts are taken before
 * opening and after closing, in enum order, so a handler that a window forgets to remove shows up
 * as a difference at its own message kind.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.Screens.Sign;
using Stormgrow.Game.Screens.Skin;
using Stormgrow.Game.Screens.Spin;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

public sealed class CollectWindowsTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    // Labels keep their language listener for the life of the window; every other listener is the window's own.
    private static int[] Listeners() =>
        Enum.GetValues<SendType>().Where(static k => k != SendType.LangChange).Select(Send.ListenerCount).ToArray();

    [Theory]
    [InlineData(nameof(StarChestWindow))]
    [InlineData(nameof(GiftOpenWindow))]
    [InlineData(nameof(SkinWindow))]
    [InlineData(nameof(SpinWindow))]
    [InlineData(nameof(SignWindow))]
    public void OpensOnTheModalLayerWithItsMaskAndClosesAgain(string name)
    {
        var windows = WindowMgr.Instance;
        var listenersBefore = Listeners();

        windows.OpenWindow(name);
        game.Step(30);

        var window = windows.GetWindow(name)!;
        Assert.True(window.GameObject.ActiveInHierarchy);
        Assert.Same(UIRootTwoD.Instance.modalCanvas!.Transform, window.Transform.Parent);
        // GiftOpenWindow is the one case expected to have no mask state; the other four must hold
        // their mask in use.
        Assert.Equal(name == nameof(GiftOpenWindow) ? null : UIMaskState.Use, window.mask?.State);

        windows.CloseWindow(name);
        game.Step();

        Assert.False(window.GameObject.ActiveSelf);
        Assert.Equal(listenersBefore, Listeners());
        Assert.Empty(game.Errors);
    }
}
