using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.UI;

/// <summary>
/// A whole texture (or part of one) drawn over the rectangle, such as an icon rendered from a
/// model. The texture is referred to by id; the backend maps the id to its texture.
/// </summary>
public sealed class RawImage : Graphic
{
    public const int NoTexture = -1;

    private Texture2D? texture;

    public int TextureId { get; set; } = NoTexture;

    /// <summary>
    /// The texture itself, for textures made at run time that the backend has not seen: it uploads
    /// them on first use. Setting it also sets <see cref="TextureId"/>.
    /// </summary>
    public Texture2D? Texture
    {
        get => texture;
        set
        {
            texture = value;
            TextureId = value?.Id ?? NoTexture;
        }
    }

    /// <summary>Part of the texture shown, in 0..1 coordinates with the top-left origin.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);
}
