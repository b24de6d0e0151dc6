/*
 * Checks that a picture written to the asset manager's editor folder loads back with equal pixels,
 * and that unreadable bytes are logged instead of handed out. Each test runs on a new engine host
 * with log capture on, and with its own temporary folder. Dispose releases both after the test.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class LocalAssetPngTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly TempDir dir = new();

    public LocalAssetPngTests() => host.Log.Capture = true;

    public void Dispose()
    {
        host.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void TextureRoundTripsThroughTheEditorFolder()
    {
        var assets = LocalAssetMgr.Instance;
        assets.EditorFilePath = dir.File("Editor");
        var texture = new Texture2D("shot", 4, 3);
        texture.SetPixel(0, 0, new Color(1, 0, 0, 1));
        texture.SetPixel(3, 2, new Color(0, 0, 1, 0.5f));

        assets.CreatPng("shot", texture);
        Texture2D? loaded = null;
        // The checks below read the captured variable at once, so the callback has to run before
        // LoadPng returns.
        assets.LoadPng(assets.EditorFilePath, "shot.png", t => loaded = t);

        Assert.NotNull(loaded);
        Assert.Equal(texture.Pixels, loaded!.Pixels);
        Assert.Equal("shot", loaded.Name);
        Assert.Empty(host.Log.Lines);
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10, 0, 0, 0, 2, 73, 72, 68, 82, 0, 0, 0, 0 })]
    public void UnreadablePictureIsLoggedAndNotHandedOut(byte[] bytes)
    {
        File.WriteAllBytes(dir.File("bad.png"), bytes);
        bool called = false;
        LocalAssetMgr.Instance.LoadPng(dir.Path, "bad.png", _ => called = true);
        Assert.False(called);
        // One failed load gives exactly one log line; its level is not checked.
        Assert.Single(host.Log.Lines);
    }
}
