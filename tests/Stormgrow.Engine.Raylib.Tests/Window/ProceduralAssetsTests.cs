using System.Numerics;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Painting;
using Stormgrow.Engine.Raylib.Window;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Engine.Raylib.Tests.Window;

public sealed class ProceduralAssetsTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Atlas_regions_become_sprites_on_one_texture_stored_bottom_row_first()
    {
        // A 2 x 2 atlas: top row red, bottom row blue.
        byte[] rgba = [255, 0, 0, 255, 255, 0, 0, 255, 0, 0, 255, 255, 0, 0, 255, 255];
        var regions = new Dictionary<string, AtlasRegion>
        {
            ["dot"] = new(new Rect(0, 0, 1, 1), 0, 0, 0, 0),
            ["panel"] = new(new Rect(0, 0, 2, 2), 1, 0, 1, 0),
        };
        var texture = ProceduralAssets.RegisterAtlas(host, new PaintedAtlas(2, 2, rgba, regions));

        Assert.Same(texture, host.Renders.Textures.Get(ProceduralAssets.AtlasTextureName));
        Assert.Equal(Color.Blue, texture.GetPixel(0, 0));
        Assert.Equal(Color.Red, texture.GetPixel(0, 1));
        var panel = host.Resources.Load<Sprite>("Atlas/UI/panel")!;
        Assert.Equal(texture.Id, panel.AtlasId);
        Assert.Equal(new Vector4(1, 0, 1, 0), panel.Border);
        Assert.Equal(new Rect(0, 0, 0.5f, 0.5f), host.Resources.Load<Sprite>("Atlas/UI/dot")!.UvRect);
    }

    [Fact]
    public void Sounds_become_mono_clips_under_the_sound_folder()
    {
        var samples = new float[] { 0f, 0.5f, -0.5f };
        ProceduralAssets.RegisterSounds(host, [new SynthesizedSound("pop", samples, 22050, false)]);
        var clip = host.Resources.Load<AudioClip>("Sound/pop")!;
        Assert.Equal((1, 22050, 3), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Same(samples, clip.Samples);
    }
}
