/*
 * Boots a game and checks what its UI root sets up: the frame rate cap, the four layer canvases,
 * the UI camera and its survival of scene loads. The host is made inside each test, since the
 * frame rate test has to change the screen before boot.
 */
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.UI;

public sealed class UIRootTwoDTests : IDisposable
{
    private GameTestHost? game;

    public void Dispose() => game?.Dispose();

    [Theory]
    [InlineData(144, 60)]
    [InlineData(60, 60)]
    [InlineData(50, 50)]
    public void FrameRateIsCappedAtSixtyOrTheDisplayRate(int refresh, int expected)
    {
        // The refresh rate goes in before boot because the target is read straight afterwards,
        // with no frame stepped.
        game = new GameTestHost(beforeBoot: g => g.Host.Screen.RefreshRate = refresh);
        Assert.Equal(expected, game.Host.Application.TargetFrameRate);
    }

    [Fact]
    public void RootFindsItsCanvasesAndCameraAndSurvivesSceneLoads()
    {
        game = new GameTestHost();
        var root = UIRootTwoD.Instance;
        Assert.Equal(new[] { "NormalPanel", "ModalPanel", "TipsPanel", "SystemPanel" },
            new[] { root.normalCanvas, root.modalCanvas, root.tipCanvas, root.systemCanvas }.Select(c => c!.GameObject.Name));
        Assert.Equal("UICamera", root.uiCamera!.GameObject.Name);
        Assert.True(root.GameObject.SurvivesSceneLoads);

        game.Host.Scenes.Register("Other", _ => { });
        game.Host.Scenes.LoadScene("Other");
        Assert.True(root.IsAlive);
        Assert.Same(root, UIRootTwoD.Instance);
    }

    [Fact]
    public void WindowOfAnUnknownLayerStaysWhereItIs()
    {
        game = new GameTestHost();
        var loose = new Stormgrow.Engine.Scene.GameObject("Loose").Transform;
        // The cast puts a number in the enum unchecked; SortWindow must leave the parent alone and
        // log no error.
        UIRootTwoD.Instance.SortWindow(loose, (WindowType)7);
        Assert.Null(loose.Parent);
        Assert.Empty(game.Errors);
    }
}
