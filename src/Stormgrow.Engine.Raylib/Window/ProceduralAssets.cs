using System.Numerics;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Painting;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Synthesis;

namespace Stormgrow.Engine.Raylib.Window;

/// <summary>
/// Puts the painted UI atlas and the synthesised sounds into the engine's resources: a sprite per
/// region of the atlas ("Atlas/UI/&lt;name&gt;"), each sound as a clip ("Sound/&lt;name&gt;").
/// </summary>
internal static class ProceduralAssets
{
    public const string AtlasTextureName = "UI";
    public const string SpriteFolder = "Atlas/UI/";
    public const string SoundFolder = "Sound/";

    /// <summary>
    /// The atlas's sprites, registered; they name the returned texture as their atlas. Its pixels are
    /// not copied there (it is a single pixel, a name and an id): the UI draws them from its own
    /// atlas (<see cref="Ui.UiRenderer.AddSheet"/>), which is the only copy kept.
    /// </summary>
    public static Texture2D RegisterAtlas(EngineHost host, PaintedAtlas atlas)
    {
        var texture = new Texture2D(AtlasTextureName, 1, 1);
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
