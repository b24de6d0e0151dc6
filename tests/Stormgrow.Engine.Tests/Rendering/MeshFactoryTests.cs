/*
 * Checks the geometry that the mesh factory builds: triangle counts, sizes, outward winding,
 * normals and colours. The Primitives table holds the expected numbers and Build turns each of its
 * names into a mesh, so the two must list the same names. Most tests walk the index array three at
 * a time, take the cross product of two edges as the face direction and compare it with a
 * direction known to point out of the shape. Other tests cover extruded outlines, combined parts,
 * and a mesh's version counter and validation.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Xunit.Abstractions;

namespace Stormgrow.Engine.Tests.Rendering;

public sealed class MeshFactoryTests
{
    /// <summary>
    /// Four different channel values, so a swapped or dropped channel shows up in the colour
    /// checks.
    /// </summary>
    private static readonly Color Tint = new(0.2f, 0.4f, 0.6f, 1f);

    /// <summary>
    /// Receives the triangle and vertex table for a reader of the test log; no assertion depends on
    /// it.
    /// </summary>
    private readonly ITestOutputHelper output;

    public MeshFactoryTests(ITestOutputHelper output) => this.output = output;

    // name, expected triangles, expected local size, convex. Six tube sides reach ±sin 60° of the tube.
    public static TheoryData<string, int, Vector3, bool> Primitives => new()
    {
        { "Box", 12, new Vector3(1, 2, 3), true },
        { "BevelledBox", 44, new Vector3(1, 2, 3), true },
        { "Cylinder", 44, new Vector3(1, 2, 1), true },
        { "CylinderSmooth", 44, new Vector3(1, 2, 1), true },
        { "Cone", 22, new Vector3(2, 3, 2), true },
        { "Sphere", 80, new Vector3(2, 2, 2), true },
        { "SphereSmooth", 80, new Vector3(2, 2, 2), true },
        { "Capsule", 64, new Vector3(1, 3, 1), true },
        { "CapsuleNoMiddle", 48, new Vector3(1, 1, 1), true },
        { "Torus", 144, new Vector3(2.5f, 0.4330127f, 2.5f), false },
        { "Plane", 32, new Vector3(4, 0, 6), true },
    };

    /// <summary>
    /// The arguments here explain the counts in Primitives. A 12-sided cylinder has 12 * 2 side
    /// triangles and two caps of 10, which makes 44; the torus has 12 * 6 * 2 = 144.
    /// CapsuleNoMiddle is as high as its two radii together, so it loses the 8 * 2 triangles of the
    /// straight part: 64 - 16 = 48. An unknown name throws, so a row added to the table without a
    /// case here fails.
    /// </summary>
    private static Mesh Build(string name) => name switch
    {
        "Box" => MeshFactory.Box(new Vector3(1, 2, 3), Tint),
        "BevelledBox" => MeshFactory.BevelledBox(new Vector3(1, 2, 3), 0.1f, Tint),
        "Cylinder" => MeshFactory.Cylinder(0.5f, 2f, 12, Tint),
        "CylinderSmooth" => MeshFactory.Cylinder(0.5f, 2f, 12, Tint, smooth: true),
        "Cone" => MeshFactory.Cone(1f, 3f, 12, Tint),
        "Sphere" => MeshFactory.Sphere(1f, Tint),
        "SphereSmooth" => MeshFactory.Sphere(1f, Tint, smooth: true),
        "Capsule" => MeshFactory.Capsule(0.5f, 3f, 8, Tint),
        "CapsuleNoMiddle" => MeshFactory.Capsule(0.5f, 1f, 8, Tint),
        "Torus" => MeshFactory.Torus(1f, 0.25f, 12, 6, Tint),
        "Plane" => MeshFactory.Plane(new Vector2(4, 6), 4, Tint),
        _ => throw new ArgumentException(name),
    };

    [Fact]
    public void TriangleBudgetOfEveryPrimitive()
    {
        foreach (var row in Primitives)
        {
            // A row comes back as plain objects, so the cells are cast by position: 0 is the name,
            // 1 the triangle count.
            string name = (string)row[0];
            var mesh = Build(name);
            output.WriteLine($"{name,-16} {mesh.TriangleCount,4} triangles {mesh.VertexCount,4} vertices");
            Assert.Equal((int)row[1], mesh.TriangleCount);
        }
        // The default sphere keeps within the budget for small round things.
        Assert.True(MeshFactory.Sphere(1f, Tint).TriangleCount <= 80);
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void PrimitivesAreIndexedColouredBoundedAndFaceOutward(string name, int triangles, Vector3 size, bool convex)
    {
        var mesh = Build(name);
        mesh.Validate();
        Assert.Equal(triangles * 3, mesh.Indices.Length);
        Assert.All(mesh.Colors, c => Assert.Equal(Tint, c));
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.Equal(mesh.VertexCount, mesh.UV.Length);
        Assert.True(Vector3.Distance(size, mesh.Bounds.Size) < 1e-3f, $"size {mesh.Bounds.Size}");
        var centre = mesh.Bounds.Center;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var face = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            var mid = (a + b + c) / 3f;
            // The middle of a convex shape lies behind all its faces, but a torus has faces that
            // look towards its centre. For those the reference is the centre line of the tube,
            // whose radius 1 matches Build. At (0.75, 0, 0) the nearest ring point is (1, 0, 0),
            // which gives -X, the true outward side.
            var from = convex ? mid - centre : mid - NearestOnRing(mid, 1f);
            // On a flat plane the line from centre to triangle lies in the surface and its dot
            // product with the face is zero, so up is used instead.
            if (name == "Plane") from = Vector3.UnitY;
            Assert.True(Vector3.Dot(face, from) > 0f, $"{name} triangle {i / 3} faces inward");
            // The vertex normals lean the same way as the face.
            Assert.True(Vector3.Dot(face, mesh.Normals[mesh.Indices[i]]) > 0.3f, $"{name} normal of triangle {i / 3}");
        }
    }

    [Fact]
    public void FlatShadingGivesEachTriangleItsFaceNormalAndSmoothSharesVertices()
    {
        var flat = MeshFactory.Sphere(1f, Tint);
        var smooth = MeshFactory.Sphere(1f, Tint, smooth: true);
        // Flat shading needs three vertices of its own for each triangle, 80 * 3 = 240, since a
        // shared vertex can hold only one normal. The smooth sphere has the same 80 triangles on
        // 42 shared vertices.
        Assert.Equal(flat.TriangleCount * 3, flat.VertexCount);
        Assert.Equal(42, smooth.VertexCount);
        for (int i = 0; i < flat.Indices.Length; i += 3)
        {
            var a = flat.Vertices[flat.Indices[i]];
            var face = Vector3.Normalize(Vector3.Cross(flat.Vertices[flat.Indices[i + 1]] - a, flat.Vertices[flat.Indices[i + 2]] - a));
            for (int k = 0; k < 3; k++) Assert.True(Vector3.Distance(face, flat.Normals[flat.Indices[i + k]]) < 1e-4f);
        }
        // Smooth sphere normals point straight out of the centre.
        for (int i = 0; i < smooth.VertexCount; i++)
            Assert.True(Vector3.Distance(Vector3.Normalize(smooth.Vertices[i]), smooth.Normals[i]) < 1e-4f);
    }

    [Fact]
    public void ExtrudeClosesAConcaveOutlineWhateverItsWinding()
    {
        // An L-shaped house footprint, given clockwise.
        Vector2[] outline = [new(0, 0), new(0, 4), new(2, 4), new(2, 2), new(4, 2), new(4, 0)];
        var mesh = MeshFactory.Extrude(outline, 3f, Tint);
        // Only the triangle count of the reversed outline is compared; the area and wall checks
        // below run on the clockwise one.
        var reversed = MeshFactory.Extrude(outline.Reverse().ToArray(), 3f, Tint);
        int n = outline.Length;
        // Each of the six edges gives a wall of two triangles, and each cap of n corners splits
        // into n - 2: 12 + 2 * 4 = 20.
        Assert.Equal(2 * n + 2 * (n - 2), mesh.TriangleCount);
        Assert.Equal(mesh.TriangleCount, reversed.TriangleCount);
        Assert.True(Vector3.Distance(new Vector3(4, 3, 4), mesh.Bounds.Size) < 1e-4f);

        // Both sums are signed. Half of cross.Y is the area of a level triangle, positive when it
        // faces up, so the floor is subtracted to count downward faces as positive. A cap triangle
        // wound the wrong way lowers the sum instead of passing unseen.
        float roofArea = 0f, floorArea = 0f;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var cross = Vector3.Cross(mesh.Vertices[mesh.Indices[i + 1]] - a, mesh.Vertices[mesh.Indices[i + 2]] - a);
            var mid = (a + mesh.Vertices[mesh.Indices[i + 1]] + mesh.Vertices[mesh.Indices[i + 2]]) / 3f;
            // The height of the triangle's middle tells the kinds apart: caps lie at 3 or 0, while
            // a wall triangle has corners at both heights and its middle at 1 or 2.
            if (mid.Y > 2.999f) roofArea += cross.Y * 0.5f;
            else if (mid.Y < 0.001f) floorArea -= cross.Y * 0.5f;
            else
            {
                // Walls face away from the footprint: test a point just outside along the normal.
                var outside = mid + Vector3.Normalize(cross) * 0.01f;
                var inside = mid - Vector3.Normalize(cross) * 0.01f;
                Assert.False(InL(outside.X, outside.Z), $"wall {i / 3} faces inward");
                Assert.True(InL(inside.X, inside.Z), $"wall {i / 3} faces inward");
            }
        }
        // The L covers 12 square units; a wrong ear would add or drop area.
        Assert.Equal(12f, roofArea, 3);
        Assert.Equal(12f, floorArea, 3);
    }

    /// <summary>
    /// Joins a 2 by 4 and a 4 by 2 rectangle into the outline used above. The bounds are strict,
    /// but the points tested lie 0.01 off a wall, so none falls on the outline itself.
    /// </summary>
    private static bool InL(float x, float z) => x > 0 && z > 0 && ((x < 2 && z < 4) || (x < 4 && z < 2));

    /// <summary>
    /// One row for each reason to refuse: too few points, no height, and points on one line that
    /// enclose no area.
    /// </summary>
    public static TheoryData<Vector2[], float> BadOutlines => new()
    {
        { [new(0, 0), new(1, 0)], 1f },
        { [new(0, 0), new(1, 0), new(1, 1), new(0, 1)], 0f },
        { [new(0, 0), new(1, 1), new(2, 2), new(3, 3)], 1f },
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void ExtrudeRejectsOutlinesThatCannotBeClosed(Vector2[] outline, float height) =>
        Assert.Throws<ArgumentException>(() => MeshFactory.Extrude(outline, height, Tint));

    [Fact]
    public void CombinePlacesAndTintsPartsAndKeepsMirroredOnesFacingOut()
    {
        var cube = MeshFactory.Box(1f, Color.White);
        var red = new Color(1, 0, 0, 1);
        // The last part is mirrored by the -1 scale, which reverses the winding of its triangles,
        // so they would face inward unless Combine turns them back. Its matrix scales first and
        // then moves, so the mirrored cube ends up around x = -3.
        var parts = new[]
        {
            MeshPart.At(cube, new Vector3(0, 0.5f, 0), red),
            MeshPart.At(cube, new Vector3(3, 0, 0), new Vector3(0, 45, 0), new Vector3(1, 2, 1), Color.Blue),
            new MeshPart(cube, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-3, 0, 0), Color.Green),
        };
        var mesh = MeshFactory.Combine(parts);
        Assert.Equal(3 * cube.VertexCount, mesh.VertexCount);
        Assert.Equal(3 * cube.TriangleCount, mesh.TriangleCount);
        mesh.Validate();
        // Parts are laid out in the order given, so vertex 0 belongs to the first,
        // cube.VertexCount starts the second and the last vertex belongs to the third.
        Assert.Equal(red, mesh.Colors[0]);
        Assert.Equal(Color.Blue, mesh.Colors[cube.VertexCount]);
        Assert.Equal(Color.Green, mesh.Colors[^1]);
        // A unit square turned by 45 degrees reaches half its diagonal, about 0.707, along X and
        // Z. The turned cube therefore sets the largest X at 3.707, and its doubled height sets Y
        // to ±1; the mirrored one sets the smallest X at -3 - 0.5.
        float r45 = MathF.Sqrt(2f) / 2f;
        Assert.True(Vector3.Distance(new Vector3(-3.5f, -1f, -r45), mesh.Bounds.Min) < 1e-4f, $"{mesh.Bounds.Min}");
        Assert.True(Vector3.Distance(new Vector3(3 + r45, 1f, r45), mesh.Bounds.Max) < 1e-4f, $"{mesh.Bounds.Max}");

        Vector3[] centres = [new(0, 0.5f, 0), new(3, 0, 0), new(-3, 0, 0)];
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Vertices[mesh.Indices[i]];
            var b = mesh.Vertices[mesh.Indices[i + 1]];
            var c = mesh.Vertices[mesh.Indices[i + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // Whole-number division gives the part: a box has 36 indices, so i from 36 to 71
            // yields 1.
            var centre = centres[i / cube.Indices.Length];
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f - centre) > 0f, $"combined triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(Vector3.Normalize(face), mesh.Normals[mesh.Indices[i]]) > 0.99f, $"normal of triangle {i / 3}");
        }
    }

    [Fact]
    public void VersionMovesOnEveryChangeAndValidateNamesTheFault()
    {
        var mesh = MeshFactory.Box(1f, Color.White);
        int v = mesh.Version;
        mesh.MarkChanged();
        Assert.True(mesh.Version > v);
        // The version is read again before each step, so a step that fails to move it cannot hide
        // behind an earlier one.
        v = mesh.Version;
        // Writing into the array goes past the Vertices setter, so the bounds follow only after
        // RecalculateBounds.
        mesh.Vertices[0] = new Vector3(5, 5, 5);
        mesh.RecalculateBounds();
        Assert.True(mesh.Version > v);
        Assert.Equal(5f, mesh.Bounds.Max.X);
        v = mesh.Version;
        mesh.RecalculateNormals();
        Assert.True(mesh.Version > v);
        Assert.NotEqual(MeshFactory.Box(1f, Color.White).Id, mesh.Id);
        // New positions bring their own bounds.
        mesh.Vertices = [new(-1, 0, 0), new(3, 2, 0), new(0, 0, 4)];
        Assert.Equal(Bounds.FromMinMax(new Vector3(-1, 0, 0), new Vector3(3, 2, 4)), mesh.Bounds);
        // These arrays still have the box's length and would not fit three vertices. Emptied, they
        // count as absent, so each Validate below fails for the one fault just set.
        mesh.Normals = [];
        mesh.UV = [];
        mesh.Colors = [];

        mesh.Indices = [0, 1, 99];
        var e = Assert.Throws<InvalidOperationException>(mesh.Validate);
        Assert.Contains("index 99", e.Message);
        // Two indices do not make a whole triangle.
        mesh.Indices = [0, 1];
        Assert.Throws<InvalidOperationException>(mesh.Validate);
        mesh.Indices = [0, 1, 2];
        mesh.Colors = [Color.White];
        Assert.Throws<InvalidOperationException>(mesh.Validate);
        mesh.Colors = [];
        mesh.Validate();
    }

    /// <summary>
    /// Nearest point on a level circle around the origin: drop the height, then stretch what is
    /// left to the radius. A point on the axis has no direction, and normalising it would give NaN,
    /// so the origin is returned.
    /// </summary>
    private static Vector3 NearestOnRing(Vector3 p, float radius)
    {
        var flat = new Vector3(p.X, 0, p.Z);
        return flat.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(flat) * radius;
    }
}
