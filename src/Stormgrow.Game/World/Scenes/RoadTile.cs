using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.World.Scenes;

/// <summary>
/// A 25 × 25 city block: half a road on every edge (neighbours complete it), kerbs, pavement and a
/// lawn in the middle. Its colours are light so the ground material's tint can restyle it.
/// </summary>
public static class RoadTile
{
    public const float Size = 25f;

    public static Mesh Mesh => MeshCache.Get("city:road25", Build);

    private static Mesh Build()
    {
        const float road = 2.6f, walk = 2.2f;
        var p = new PartList();
        p.Box(new Vector3(Size, 0.1f, Size), new Vector3(0, -0.05f, 0), Palette.Asphalt);
        float inner = Size - 2 * road;
        p.Box(new Vector3(inner, 0.2f, inner), new Vector3(0, 0.05f, 0), Palette.Hex(0xD8D4CC));
        p.Box(new Vector3(inner - 2 * walk, 0.3f, inner - 2 * walk), new Vector3(0, 0.1f, 0), Palette.Grass);
        // Dashed centre lines lie on the tile edges, half on each tile.
        for (int i = 0; i < 5; i++)
        {
            float d = -Size * 0.5f + 2.5f + i * 5f;
            p.Box(new Vector3(1.6f, 0.02f, 0.2f), new Vector3(d, 0.01f, -Size * 0.5f + 0.1f), Palette.White);
            p.Box(new Vector3(0.2f, 0.02f, 1.6f), new Vector3(-Size * 0.5f + 0.1f, 0.01f, d), Palette.White);
        }
        return p.Build("Road25X25");
    }
}
