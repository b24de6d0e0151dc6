/*
 * Composes scenery from boxes, cylinders, cones and spheres, appending them to the caller's part
 * list and returning nothing. Each method places its pieces relative to the given base point, and
 * angles are in degrees. A piece's own rotation does not move its offset, so off-centre pieces
 * have the offset turned separately.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Game.Art;

namespace Stormgrow.Game.World.Scenes;

/// <summary>Scenery that is only looked at, never eaten: added straight into a chunk's part list.</summary>
public static class SceneryKit
{
    public static void Building(PartList p, Vector3 at, float width, float depth, int floors, Color wall, Color roof, float yaw = 0f)
    {
        // Three units per floor: 4 floors give a 12 unit wall.
        float h = floors * 3f;
        var e = new Vector3(0, yaw, 0);
        var rot = Stormgrow.Engine.Mathematics.MathUtil.Euler(e);
        Vector3 Local(float x, float y, float z) => at + Vector3.Transform(new Vector3(x, y, z), rot);
        p.Box(new Vector3(width, h, depth), Local(0, h * 0.5f, 0), wall, e);
        for (int f = 0; f < floors; f++)
        {
            // Each window band is centred 1.7 above its floor, so it runs from 1.05 to 2.35. The
            // two boxes stand 0.04 proud of opposite wall pairs, which keeps the glass out of the
            // wall's plane.
            float y = f * 3f + 1.7f;
            p.Box(new Vector3(width * 0.84f, 1.3f, depth + 0.08f), Local(0, y, 0), Palette.Glass, e);
            p.Box(new Vector3(width + 0.08f, 1.3f, depth * 0.84f), Local(0, y, 0), Palette.Glass, e);
        }
        p.Box(new Vector3(width + 0.4f, 0.5f, depth + 0.4f), Local(0, h + 0.25f, 0), roof, e);
    }

    public static void House(PartList p, Vector3 at, float size, Color wall, Color roof, float yaw = 0f)
    {
        var e = new Vector3(0, yaw, 0);
        p.Box(new Vector3(size, size * 0.6f, size * 0.8f), at + new Vector3(0, size * 0.3f, 0), wall, e);
        // A three-sided cylinder tipped over by the 90 degree roll forms the ridged roof, so its y
        // scale runs along the house's width.
        p.Add(Unit.Cylinder(3), at + new Vector3(0, size * 0.72f, 0), new Vector3(0, yaw, 90), new Vector3(size * 0.34f, size * 1.08f, size * 0.5f), roof);
        p.Box(new Vector3(size * 0.2f, size * 0.34f, 0.05f), at + Vector3.Transform(new Vector3(0, size * 0.17f, -size * 0.41f), MathUtil.Euler(e)), Palette.Brown, e);
    }

    public static void Tree(PartList p, Vector3 at, float size, Color leaves)
    {
        p.Cylinder(size * 0.12f, size * 0.9f, at, Palette.Brown, 5);
        p.Sphere(new Vector3(size * 0.6f, size * 0.55f, size * 0.6f), at + new Vector3(0, size * 1.2f, 0), leaves);
    }

    public static void Pine(PartList p, Vector3 at, float size, Color leaves)
    {
        p.Cylinder(size * 0.1f, size * 0.5f, at, Palette.Brown, 5);
        // The cones overlap: at size 2 they span 0.8 to 3.0 and 2.0 to 3.8, over a trunk ending at
        // 1.0.
        p.Cone(size * 0.55f, size * 1.1f, at + new Vector3(0, size * 0.4f, 0), leaves, 7);
        p.Cone(size * 0.4f, size * 0.9f, at + new Vector3(0, size * 1.0f, 0), leaves, 7);
    }

    public static void Palm(PartList p, Vector3 at, float size)
    {
        p.Cylinder(size * 0.09f, size * 1.6f, at, Palette.Wood, 5, new Vector3(8, 0, 6));
        // A fixed offset, not computed from the trunk's tilt; change both together.
        var top = at + new Vector3(size * 0.15f, size * 1.6f, size * 0.15f);
        for (int i = 0; i < 5; i++)
            p.Box(new Vector3(size * 0.25f, size * 0.06f, size * 1.1f), top + Vector3.Transform(new Vector3(0, -0.1f * size, size * 0.45f), MathUtil.Euler(0, i * 72f, 0)),
                Palette.Green, new Vector3(25, i * 72f, 0));
    }

    public static void Hill(PartList p, Vector3 at, float radius, Color color) =>
        p.Sphere(new Vector3(radius, radius * 0.45f, radius), at, color);

    /// <summary>
    /// The turn comes from the size, so rocks of equal size face the same way: 1.5 gives 60
    /// degrees.
    /// </summary>
    public static void Rock(PartList p, Vector3 at, float size, Color color) =>
        p.Sphere(new Vector3(size, size * 0.6f, size * 0.8f), at + new Vector3(0, size * 0.2f, 0), color, new Vector3(0, size * 40f, 0));
}
