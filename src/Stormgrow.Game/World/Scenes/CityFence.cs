using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.World.Scenes;

/// <summary>
/// The white fence round the city, just outside its outer streets: where tornadoes stop
/// (<see cref="PlayArea"/>). One merged mesh per side, so the camera culls the sides it does not see.
/// </summary>
public static class CityFence
{
    private const float PostEvery = 2.5f;
    private const float Height = 0.9f;

    public static void Build(GameObject parent, Material lit)
    {
        var fence = Node.Child(parent, "Fence");
        float at = PlayArea.FenceHalf + 0.3f;
        Node.Drawn(fence, "North", Side(), lit, new Vector3(0f, 0f, at));
        Node.Drawn(fence, "South", Side(), lit, new Vector3(0f, 0f, -at), new Vector3(0f, 180f, 0f));
        Node.Drawn(fence, "East", Side(), lit, new Vector3(at, 0f, 0f), new Vector3(0f, 90f, 0f));
        Node.Drawn(fence, "West", Side(), lit, new Vector3(-at, 0f, 0f), new Vector3(0f, 270f, 0f));
    }

    // One side along x, centred on the origin, a little longer than the city so the corners close.
    private static Mesh Side() => MeshCache.Get("city:fence", static () =>
    {
        float half = PlayArea.FenceHalf + 0.45f;
        var p = new PartList();
        p.Box(new Vector3(half * 2f, 0.25f, 0.6f), new Vector3(0f, 0.125f, 0f), Palette.Grey);
        p.Box(new Vector3(half * 2f, 0.12f, 0.14f), new Vector3(0f, Height * 0.55f, 0f), Palette.White);
        p.Box(new Vector3(half * 2f, 0.12f, 0.14f), new Vector3(0f, Height, 0f), Palette.White);
        for (float x = -half; x <= half + 1e-3f; x += PostEvery)
            p.Box(new Vector3(0.22f, Height + 0.15f, 0.22f), new Vector3(x, (Height + 0.15f) * 0.5f, 0f), Palette.White);
        return p.Build("CityFence");
    });
}
