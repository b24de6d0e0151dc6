using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Game.Art;

/// <summary>White unit primitives (size 1, radius 1) that <see cref="PartList"/> scales and tints.</summary>
public static class Unit
{
    public static Mesh Box => MeshCache.Get("unit:box", () => MeshFactory.Box(1f, Color.White));

    public static Mesh Sphere => MeshCache.Get("unit:sphere", () => MeshFactory.Sphere(1f, Color.White, smooth: false, subdivisions: 1));

    /// <summary>A 20-face ball for small round bits (heads, buttons).</summary>
    public static Mesh Ball => MeshCache.Get("unit:ball", () => MeshFactory.Sphere(1f, Color.White, smooth: false, subdivisions: 0));

    public static Mesh Cylinder(int segments) =>
        MeshCache.Get("unit:cyl" + segments, () => MeshFactory.Cylinder(1f, 1f, segments, Color.White));

    public static Mesh Cone(int segments) =>
        MeshCache.Get("unit:cone" + segments, () => MeshFactory.Cone(1f, 1f, segments, Color.White));

    /// <summary>Ring of radius 1 with a tube of 0.45, lying flat.</summary>
    public static Mesh Torus => MeshCache.Get("unit:torus", () => MeshFactory.Torus(1f, 0.45f, 10, 5, Color.White));
}
