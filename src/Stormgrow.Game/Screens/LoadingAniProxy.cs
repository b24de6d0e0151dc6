using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;
using Stormgrow.Engine.UI;

namespace Stormgrow.Game.Screens;

/// <summary>
/// Scrolls the loading background diagonally: the material's texture offset loses
/// <see cref="offsetSpeed"/> texture widths per second on both axes. A raw image on the same object
/// shows the texture with that offset.
/// </summary>
public sealed class LoadingAniProxy : Behaviour
{
    public Material? material { get; set; }
    private const float offsetSpeed = 1f;

    private RawImage? image;

    protected override void Awake() => image = GetComponent<RawImage>();

    protected override void Update()
    {
        if (material == null) return;
        float step = offsetSpeed * GameTime.DeltaTime;
        // The texture repeats, so the offset is kept in 0..1 where floats stay exact.
        var offset = material.TextureOffset - new Vector2(step, step);
        material.TextureOffset = offset - new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y));
        if (image.IsAlive())
        {
            var uv = image.UvRect;
            image.UvRect = uv with { X = material.TextureOffset.X, Y = material.TextureOffset.Y };
        }
    }
}
