/*
 * Checks that renderers share a material until one asks for its own, that a material counts real
 * changes and picks its draw queue from its mode, that the host finds materials by name, and that
 * a texture lays out its pixels as bytes. xUnit builds a new instance of the class for each test,
 * so the host field is fresh before a test body runs and disposed after it. The tests share no
 * other state and can run in any order.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Rendering;

public sealed class MaterialTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Assigns through SharedMaterial rather than Material, so the renderer starts without a
    /// private copy.
    /// </summary>
    private static MeshRenderer Renderer(Material material)
    {
        var r = new GameObject("r").AddComponent<MeshRenderer>();
        r.SharedMaterial = material;
        return r;
    }

    [Fact]
    public void ReadingMaterialCopiesTheSharedOneOnceAndLeavesOthersAlone()
    {
        var brick = new Material("Brick", Color.Red);
        var a = Renderer(brick);
        var b = Renderer(brick);
        Assert.False(a.HasInstancedMaterial);

        // This first read makes the copy and puts it in the shared slot too, so later reads
        // through either property return the same object.
        var own = a.Material!;
        own.Color = Color.Green;
        Assert.NotSame(brick, own);
        Assert.Same(own, a.Material);
        Assert.Same(own, a.SharedMaterial);
        Assert.Equal(Color.Red, brick.Color);
        Assert.Same(brick, b.SharedMaterial);
        Assert.Equal("Brick (Instance)", own.Name);
        Assert.NotEqual(brick.Id, own.Id);

        // Going back to a shared material ends the private copy.
        a.SharedMaterial = brick;
        // The flag has to be checked before the next line, because reading Material there makes a
        // new copy.
        Assert.False(a.HasInstancedMaterial);
        Assert.NotSame(brick, a.Material);
    }

    [Fact]
    public void CopyCarriesEverySettingAndVersionMovesOnlyOnChange()
    {
        var tex = new Texture2D("Stripes", 2, 2);
        var m = new Material("Glass", Color.Blue, RenderMode.Transparent)
        {
            Texture = tex,
            TextureOffset = new Vector2(0.5f, 0),
            TextureScale = new Vector2(2, 2),
        };
        var copy = new Material(m);
        Assert.Equal((m.Color, m.Texture, m.TextureOffset, m.TextureScale, m.RenderMode, m.RenderQueue),
            (copy.Color, copy.Texture, copy.TextureOffset, copy.TextureScale, copy.RenderMode, copy.RenderQueue));

        // Blue is already the colour, so setting it again leaves the version at v; white differs
        // and adds exactly one.
        int v = m.Version;
        m.Color = Color.Blue;
        Assert.Equal(v, m.Version);
        m.Color = Color.White;
        Assert.Equal(v + 1, m.Version);
    }

    [Theory]
    [InlineData(RenderMode.LitOpaque, Material.GeometryQueue, false)]
    [InlineData(RenderMode.Unlit, Material.GeometryQueue, false)]
    [InlineData(RenderMode.Transparent, Material.TransparentQueue, true)]
    [InlineData(RenderMode.Additive, Material.TransparentQueue, true)]
    public void RenderQueueFollowsTheModeUntilSet(RenderMode mode, int queue, bool blended)
    {
        var m = new Material("m", Color.White, mode);
        Assert.Equal(queue, m.RenderQueue);
        Assert.Equal(blended, m.IsBlended);
        // A queue set by hand outranks the mode, so the switch to LitOpaque below must leave 2450
        // in place.
        m.RenderQueue = 2450;
        m.RenderMode = RenderMode.LitOpaque;
        Assert.Equal(2450, m.RenderQueue);
    }

    [Fact]
    public void MaterialsAreSharedByNameAndAMissingOneIsLogged()
    {
        host.Log.Capture = true;
        var glass = new Material("Glass", Color.Blue, RenderMode.Transparent);
        host.Renders.Materials.Register("Glass", glass);
        Assert.Same(glass, host.Renders.Materials.Get("Glass"));
        // The factory would return a white material, so getting glass back shows that a registered
        // name wins over the factory.
        Assert.Same(glass, host.Renders.Materials.GetOrAdd("Glass", n => new Material(n, Color.White)));
        var made = host.Renders.Materials.GetOrAdd("Leaf", n => new Material(n, Color.Green));
        Assert.Same(made, host.Renders.Materials.Get("Leaf"));
        Assert.Null(host.Renders.Materials.Get("Missing"));
        Assert.True(host.Log.Contains("Material 'Missing' is not registered"));
        // A new host starts with empty registries.
        using var next = new EngineHost();
        Assert.False(next.Renders.Materials.Contains("Glass"));
    }

    [Fact]
    public void TexturePixelsAreBottomUpRgbaAndEditsMoveTheVersion()
    {
        var tex = new Texture2D("t", 3, 2);
        int v = tex.Version;
        tex.SetPixel(2, 1, new Color(1, 0.5f, 0, 1));
        Assert.True(tex.Version > v);
        // Row 1 follows the three pixels of row 0, at four bytes a pixel: (1 * 3 + 2) * 4 = 20, so
        // bytes 20 to 23. Green 0.5 is 127.5 out of 255 and is stored as 128.
        int i = (1 * 3 + 2) * 4;
        Assert.Equal(new byte[] { 255, 128, 0, 255 }, tex.Pixels[i..(i + 4)]);
        Assert.Equal(Color.FromBytes(255, 128, 0), tex.GetPixel(2, 1));
        // Columns run from 0 to 2, so x = 3 is the first one outside.
        Assert.Throws<ArgumentOutOfRangeException>(() => tex.GetPixel(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture2D("empty", 0, 4));
    }
}
