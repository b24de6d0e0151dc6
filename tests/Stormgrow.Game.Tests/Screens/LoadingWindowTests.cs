/*
 * Checks the loading screen both as a timed transition and as a plain window. OpenWin shows it,
 * runs the given action after two seconds of game time and then closes it; opened through
 * WindowMgr, it listens for load progress until closed. Tests move time with Wait and look just
 * before and just after the two-second mark.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

public sealed class LoadingWindowTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TransitionRunsTheActionAfterTwoSecondsThenCloses()
    {
        // Stores whether the window was open when the action ran. A single true proves that it ran
        // once and before the closing.
        var seen = new List<bool>();
        LoadingWindow.OpenWin(() => seen.Add(game.IsOpen<LoadingWindow>()));
        Assert.True(game.IsOpen<LoadingWindow>());

        game.Wait(1.9f);
        Assert.Empty(seen);
        Assert.True(game.IsOpen<LoadingWindow>());

        game.Wait(0.2f);
        Assert.Equal(new[] { true }, seen);
        Assert.False(game.IsOpen<LoadingWindow>());
    }

    [Fact]
    public void TransitionWaitsWhileGameTimeStandsStill()
    {
        bool ran = false;
        LoadingWindow.OpenWin(() => ran = true);
        game.Host.Time.TimeScale = 0f;
        // Three seconds of frames would be enough at normal speed. With a time scale of 0 none of
        // it counts, so the wait below has to cover the full two seconds.
        game.Wait(3f);
        Assert.False(ran);
        game.Host.Time.TimeScale = 1f;
        game.Wait(2.1f);
        Assert.True(ran);
    }

    [Fact]
    public void TransitionWithoutActionJustCloses()
    {
        LoadingWindow.OpenWin(null);
        game.Wait(2.1f);
        Assert.False(game.IsOpen<LoadingWindow>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ListensForLoadProgressOnlyWhileOpen()
    {
        Assert.Equal(0, Send.ListenerCount(SendType.LoadingProgress));
        WindowMgr.Instance.OpenWindow<LoadingWindow>();
        Assert.Equal(1, Send.ListenerCount(SendType.LoadingProgress));
        // Sent while the listener is attached, so the handler itself runs as well.
        Send.Msg(Messages.LoadingProgress, 0.5f);
        WindowMgr.Instance.CloseWindow<LoadingWindow>();
        Assert.Equal(0, Send.ListenerCount(SendType.LoadingProgress));
    }

    [Fact]
    public void BackgroundScrollsDiagonallyAtOneTextureWidthPerSecond()
    {
        WindowMgr.Instance.OpenWindow<LoadingWindow>();
        var proxy = LoadingWindow.Instance!.GetComponentInChildren<LoadingAniProxy>()!;
        var material = proxy.material!;
        material.TextureOffset = new System.Numerics.Vector2(0.5f, 0.5f);
        game.Wait(0.25f);
        Assert.Equal(0.25f, material.TextureOffset.X, 2);
        Assert.Equal(material.TextureOffset.X, material.TextureOffset.Y, 4);
        // Half a second moves the offset from 0.25 to 0.75, which is one texture width per second.
        // X and Y must stay equal for the movement to be diagonal.
        game.Wait(0.5f);
        Assert.Equal(0.75f, material.TextureOffset.X, 2);
    }

    [Fact]
    public void SitsOnTheSystemLayer()
    {
        // No window is opened here: the instance is already available after boot.
        Assert.Same(UIRootTwoD.Instance.systemCanvas!.Transform, LoadingWindow.Instance!.Transform.Parent);
    }
}
