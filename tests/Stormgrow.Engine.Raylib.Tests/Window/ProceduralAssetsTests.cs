/*
 * Registers painted and synthesized content with a host and loads it back by resource path, which
 * is how the rest of the engine finds it. Each test gets its own host, so names registered by one
 * do not reach another.
 */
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
    public void Atlas_regions_become_sprites_of_one_atlas_whose_pixels_are_not_copied()
    {
        var rgba = new byte[4 * 4 * 4];
        var regions = new Dictionary<string, AtlasRegion>
        {
            ["dot"] = new(new Rect(0, 0, 2, 2), 0, 0, 0, 0),
            ["panel"] = new(new Rect(0, 0, 4, 4), 1, 0, 1, 0),
        };
        // The buffer passed in is 64 bytes, while the returned texture holds 4, so the painted
        // pixels are not duplicated there.
        var texture = ProceduralAssets.RegisterAtlas(host, new PaintedAtlas(4, 4, rgba, regions));

        // The UI atlas holds the only copy of the pixels.
        Assert.Equal(4, texture.Pixels.Length);
        var panel = host.Resources.Load<Sprite>("Atlas/UI/panel")!;
        Assert.Equal(texture.Id, panel.AtlasId);
        Assert.Equal(new Vector4(1, 0, 1, 0), panel.Border);
        // UV rectangles are fractions of the atlas: 2 of 4 pixels gives 0.5.
        Assert.Equal(new Rect(0, 0, 0.5f, 0.5f), host.Resources.Load<Sprite>("Atlas/UI/dot")!.UvRect);
    }

    [Fact]
    public void Sounds_become_mono_clips_under_the_sound_folder()
    {
        var samples = new float[] { 0f, 0.5f, -0.5f };
        ProceduralAssets.RegisterSounds(host, [new SynthesizedSound("pop", samples, 22050, false)]);
        var clip = host.Resources.Load<AudioClip>("Sound/pop")!;
        Assert.Equal((1, 22050, 3), (clip.Channels, clip.SampleRate, clip.FrameCount));
        // The clip must wrap the very array it was given, and one channel makes three samples
        // three frames.
        Assert.Same(samples, clip.Samples);
    }
}
