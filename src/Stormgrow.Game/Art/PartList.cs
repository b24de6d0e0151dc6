using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;

namespace Stormgrow.Game.Art;

/// <summary>
/// Collects tinted, placed primitives and merges them into one mesh: one draw per item, colour in
/// the vertices. Unit primitives are shared through <see cref="MeshCache"/>.
/// </summary>
public sealed class PartList
{
    private readonly List<MeshPart> parts = new();

    public int Count => parts.Count;

    public PartList Add(Mesh mesh, Vector3 position, Vector3 euler, Vector3 scale, Color color)
    {
        parts.Add(MeshPart.At(mesh, position, euler, scale, color));
        return this;
    }

    public PartList Box(Vector3 size, Vector3 centre, Color color, Vector3 euler = default) =>
        Add(Unit.Box, centre, euler, size, color);

    /// <summary>A box with cut edges; the bevel is in world units, so it is baked per size.</summary>
    public PartList Bevel(Vector3 size, float bevel, Vector3 centre, Color color, Vector3 euler = default)
    {
        var mesh = MeshCache.Get($"bevel:{size.X:F2}:{size.Y:F2}:{size.Z:F2}:{bevel:F2}",
            () => MeshFactory.BevelledBox(size, bevel, Color.White));
        return Add(mesh, centre, euler, Vector3.One, color);
    }

    /// <summary>Upright cylinder standing on <paramref name="baseCentre"/>.</summary>
    public PartList Cylinder(float radius, float height, Vector3 baseCentre, Color color, int segments = 8, Vector3 euler = default) =>
        Add(Unit.Cylinder(segments), baseCentre + Lift(euler, height), euler, new Vector3(radius, height, radius), color);

    public PartList Cone(float radius, float height, Vector3 baseCentre, Color color, int segments = 8, Vector3 euler = default) =>
        Add(Unit.Cone(segments), baseCentre + Lift(euler, height), euler, new Vector3(radius, height, radius), color);

    public PartList Sphere(Vector3 radii, Vector3 centre, Color color, Vector3 euler = default) =>
        Add(Unit.Sphere, centre, euler, radii, color);

    public PartList Sphere(float radius, Vector3 centre, Color color) => Sphere(new Vector3(radius), centre, color);

    /// <summary>A coarse 20-face ball, for small round bits.</summary>
    public PartList Ball(Vector3 radii, Vector3 centre, Color color) => Add(Unit.Ball, centre, default, radii, color);

    public Mesh Build(string name) => MeshFactory.Combine(parts, name);

    // The unit primitives are centred; move them up by half their height along their own axis.
    private static Vector3 Lift(Vector3 euler, float height) =>
        Vector3.Transform(new Vector3(0, height * 0.5f, 0), MathUtil.Euler(euler));
}
