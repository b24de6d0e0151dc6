using System.Numerics;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Painting;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// Puts the painted UI atlas and the synthesised sounds into the engine's resources: the atlas as
/// one texture with a sprite per region ("Atlas/UI/&lt;name&gt;"), each sound as a clip ("Sound/&lt;name&gt;").
/// </summary>
internal static class ProceduralAssets
{
    public const string AtlasTextureName = "UI";
    public const string SpriteFolder = "Atlas/UI/";
    public const string SoundFolder = "Sound/";

    /// <summary>The atlas as an engine texture (bottom row first) and its sprites, registered.</summary>
    public static Texture2D RegisterAtlas(EngineHost host, PaintedAtlas atlas)
    {
        var texture = new Texture2D(AtlasTextureName, atlas.Width, atlas.Height);
        int stride = atlas.Width * 4;
        // The painted image runs top to bottom; engine textures run bottom to top.
        for (int y = 0; y < atlas.Height; y++)
            atlas.Rgba.AsSpan(y * stride, stride).CopyTo(texture.Pixels.AsSpan((atlas.Height - 1 - y) * stride, stride));
        texture.MarkChanged();
        host.Renders.Textures.Register(AtlasTextureName, texture);
        foreach (var (name, region) in atlas.Regions)
        {
            var border = new Vector4(region.BorderLeft, region.BorderBottom, region.BorderRight, region.BorderTop);
            var sprite = new Sprite(name, texture.Id, region.Rect, atlas.Width, atlas.Height, border);
            host.Resources.Register(SpriteFolder + name, sprite);
        }
        return texture;
    }

    /// <summary>Each sound as a mono clip under "Sound/".</summary>
    public static void RegisterSounds(EngineHost host, IEnumerable<SynthesizedSound> sounds)
    {
        foreach (var s in sounds)
            host.Resources.Register(SoundFolder + s.Name, new AudioClip(s.Name, s.Samples, 1, s.SampleRate));
    }
}
