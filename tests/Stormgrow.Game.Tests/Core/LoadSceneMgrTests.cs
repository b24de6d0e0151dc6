/*
 * Follows a scene load through its three outcomes: spread over frames, finished within the call,
 * and failed for an unknown name. In each the game passes through the Loading state or leaves it
 * for the state the caller asked for. The constructor registers one scene, puts a marker object in
 * the current one and collects the progress messages.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Menu;

namespace Stormgrow.Game.Tests.Core;

public sealed class LoadSceneMgrTests : IDisposable
{
    private readonly GameTestHost game = new();
    private readonly List<float> progress = new();

    public LoadSceneMgrTests()
    {
        game.Host.Scenes.Register("City", scene => new GameObject("CityGround"));
        // Its absence later shows that the old scene was unloaded; its presence after a failed
        // load shows that the old scene was kept.
        new GameObject("MenuProp");
        Send.Listen(Messages.LoadingProgress, progress.Add);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void AsynchronousLoadReportsOncePerFrameBelowOneThenSwitches()
    {
        LoadSceneMgr.Instance.LoadScene("City", GameState.Main, syn: false);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);

        int frames = 0;
        int lastCount = progress.Count;
        // The cap of 20 frames turns a load that never ends into a failed assertion instead of an
        // endless loop.
        while (GameStateMgr.Instance.curState == GameState.Loading && frames < 20)
        {
            game.Step();
            frames++;
            Assert.InRange(progress.Count - lastCount, 0, 1);
            lastCount = progress.Count;
        }

        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        // One report from the call itself, then one per frame until the engine finishes the switch.
        Assert.Equal(game.Host.Scenes.AsyncLoadFrames + 1, progress.Count);
        Assert.All(progress, p => Assert.InRange(p, 0f, 0.9999f));
        // Equal neighbours pass, but a report lower than the one before it would fail.
        Assert.Equal(progress.Order(), progress);
        Assert.NotNull(GameObject.Find("CityGround"));
        Assert.Null(GameObject.Find("MenuProp"));
        Assert.True(game.IsOpen<MainWindow>());
    }

    [Fact]
    public void SynchronousLoadSwitchesInTheSameCall()
    {
        LoadSceneMgr.Instance.LoadScene("City", GameState.GameOver, syn: true);
        Assert.Equal(GameState.GameOver, GameStateMgr.Instance.curState);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.preState);
        Assert.NotNull(GameObject.Find("CityGround"));
        Assert.Empty(progress);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnknownSceneIsLoggedAndTheGameDoesNotHangInLoading(bool syn)
    {
        LoadSceneMgr.Instance.LoadScene("Nowhere", GameState.Main, syn);
        game.Step(2);
        // Even without a scene the requested state is entered, in both modes, so the player is not
        // left at the loading screen.
        Assert.Equal(GameState.Main, GameStateMgr.Instance.curState);
        Assert.NotEmpty(game.Errors);
        Assert.NotNull(GameObject.Find("MenuProp"));
    }
}
