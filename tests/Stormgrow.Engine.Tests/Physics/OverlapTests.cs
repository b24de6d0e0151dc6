using System.Numerics;
using Stormgrow.Engine.Physics;
using static Stormgrow.Engine.Tests.Physics.PhysicsScene;

namespace Stormgrow.Engine.Tests.Physics;

/// <summary>Shape pairs against hand-computed distances, including touching and just-apart cases.</summary>
public sealed class OverlapTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    private static bool Overlap(Collider a, Collider b)
    {
        a.EnsureShape();
        b.EnsureShape();
        bool ab = Narrowphase.Overlap(a, b);
        Assert.Equal(ab, Narrowphase.Overlap(b, a));
        return ab;
    }

    // Capsule at the origin: radius 0.5, height 2, so its axis runs from y = -0.5 to 0.5.
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 1f, 1f, true)] // side, distance 1 = 0.5 + 0.5
    [InlineData(1.01f, 0f, 0f, 1f, 1f, 1f, false)]
    [InlineData(0f, 1.5f, 0f, 1f, 1f, 1f, true)] // over the top cap
    [InlineData(0f, 1.52f, 0f, 1f, 1f, 1f, false)]
    [InlineData(0.7f, 1.2f, 0f, 1f, 1f, 1f, true)] // off the cap rim: 0.99 from the axis end
    [InlineData(0.72f, 1.22f, 0f, 1f, 1f, 1f, false)] // 1.018
    [InlineData(1.5f, 0f, 0f, 2f, 1f, 1f, true)] // x scale 2: radius 1, height 2 leaves a sphere
    [InlineData(0f, 1.6f, 0f, 2f, 1f, 1f, false)]
    [InlineData(0f, 2.5f, 0f, 1f, 2f, 1f, true)] // y scale 2: height 4, axis to y = 1.5
    [InlineData(0f, 2.6f, 0f, 1f, 2f, 1f, false)]
    [InlineData(0f, 0f, 1.95f, 1f, 1f, 3f, true)] // z scale 3: radius 1.5 swallows the height -> sphere of 1.5
    [InlineData(0f, 0f, 2.05f, 1f, 1f, 3f, false)]
    public void CapsuleAgainstSphere(float x, float y, float z, float sx, float sy, float sz, bool expected)
    {
        var capsule = Capsule("capsule", Vector3.Zero);
        capsule.Transform.LocalScale = new Vector3(sx, sy, sz);
        var sphere = Sphere("sphere", new Vector3(x, y, z), 0.5f);
        Assert.Equal(expected, Overlap(capsule, sphere));
    }

    // Box of size 2 at the origin; capsule radius 0.5, height 2.
    [Theory]
    [InlineData(1.5f, 0f, 0f, 0f, 0f, true)] // against the +x face
    [InlineData(1.51f, 0f, 0f, 0f, 0f, false)]
    [InlineData(0f, 2f, 0f, 0f, 0f, true)] // lower cap on the top face
    [InlineData(0f, 2.02f, 0f, 0f, 0f, false)]
    [InlineData(1.35f, 1.85f, 0f, 0f, 0f, true)] // lower cap by the top edge: 0.495
    [InlineData(1.4f, 1.9f, 0f, 0f, 0f, false)] // 0.566
    [InlineData(1.9f, 0f, 0f, 45f, 0f, true)] // box turned 45° about y: its edge reaches x = 1.414
    [InlineData(1.95f, 0f, 0f, 45f, 0f, false)]
    [InlineData(0f, 1.5f, 0f, 0f, 90f, true)] // capsule lying along x, resting on the top face
    [InlineData(1.8f, 1.3f, 0f, 0f, 90f, true)] // its end cap just past the top edge: 0.424
    [InlineData(0f, 1.52f, 0f, 0f, 90f, false)]
    public void CapsuleAgainstBox(float x, float y, float z, float boxYaw, float capsuleRoll, bool expected)
    {
        var box = Box("box", Vector3.Zero, new Vector3(2), new Vector3(0, boxYaw, 0));
        var capsule = Capsule("capsule", new Vector3(x, y, z));
        capsule.Transform.EulerAngles = new Vector3(0, 0, capsuleRoll);
        Assert.Equal(expected, Overlap(capsule, box));
    }

    // Box A of size 2 at the origin, turned by (ax, 0, 0); box B of size 2 at (x, y, 0), turned by (0, by, bz).
    [Theory]
    [InlineData(2f, 0f, 0f, 0f, 0f, true)] // faces flush
    [InlineData(2.01f, 0f, 0f, 0f, 0f, false)]
    [InlineData(2.4f, 0f, 0f, 45f, 0f, true)] // B's edge into A's face: reach 1 + 1.414
    [InlineData(2.43f, 0f, 0f, 45f, 0f, false)]
    [InlineData(0f, 2.8f, 45f, 0f, 45f, true)] // A's top edge along x crosses B's lower edge along z
    [InlineData(0f, 2.86f, 45f, 0f, 45f, false)] // only the cross of the two edges separates these
    public void OrientedBoxAgainstBox(float x, float y, float ax, float by, float bz, bool expected)
    {
        var a = Box("a", Vector3.Zero, new Vector3(2), new Vector3(ax, 0, 0));
        var b = Box("b", new Vector3(x, y, 0), new Vector3(2), new Vector3(0, by, bz));
        Assert.Equal(expected, Overlap(a, b));
    }

    // The frustum: z from 1 to 5, side planes 2x - z = 1 (and mirrored, and the same in y).
    // A side plane is 0.5 away from a vertical capsule at z = 3 when x = 2 + √5 / 4 ≈ 2.559.
    [Theory]
    [InlineData(0f, 0f, 3f, true)] // inside
    [InlineData(0f, 0f, 5.5f, true)] // touching the far face
    [InlineData(0f, 0f, 5.52f, false)]
    [InlineData(0f, 0f, 0.5f, true)] // touching the near face
    [InlineData(0f, 0f, 0.48f, false)]
    [InlineData(2.55f, 0f, 3f, true)] // by a side face
    [InlineData(2.58f, 0f, 3f, false)]
    [InlineData(-2.55f, 0f, 3f, true)]
    [InlineData(0f, 3.05f, 3f, true)] // lower cap under the top face
    [InlineData(0f, 3.09f, 3f, false)]
    [InlineData(3.25f, 3.75f, 5.25f, true)] // lower cap beyond the far corner (3, 3, 5): 0.433
    [InlineData(3.4f, 3.9f, 5.4f, false)] // 0.693, though within 0.5 of every face plane
    public void ConvexVolumeAgainstCapsule(float x, float y, float z, bool expected)
    {
        var volume = Frustum("view", Vector3.Zero);
        var capsule = Capsule("capsule", new Vector3(x, y, z));
        Assert.Equal(expected, Overlap(volume, capsule));
    }

    [Theory]
    [InlineData(0f, 0f, 5.4f, true)]
    [InlineData(3.25f, 3.25f, 5.25f, true)] // 0.433 from the far corner (3, 3, 5)
    [InlineData(3.4f, 3.4f, 5.4f, false)] // 0.693, though within 0.5 of every face plane
    public void ConvexVolumeAgainstSphere(float x, float y, float z, bool expected)
    {
        var volume = Frustum("view", Vector3.Zero);
        var sphere = Sphere("sphere", new Vector3(x, y, z), 0.5f);
        Assert.Equal(expected, Overlap(volume, sphere));
    }

    [Theory]
    [InlineData(0f, 0f, 5.5f, 0f, true)] // box of size 1 flush with the far face
    [InlineData(0f, 0f, 5.52f, 0f, false)]
    [InlineData(0f, 0f, 5.65f, 45f, true)] // turned box: its edge reaches back to z = 4.943
    [InlineData(0f, 0f, 5.72f, 45f, false)] // 5.013
    [InlineData(3.4f, 3.4f, 5.4f, 0f, true)] // corner to corner: (2.9, 2.9, 4.9) is inside
    [InlineData(3.6f, 3.6f, 5.6f, 0f, false)]
    public void ConvexVolumeAgainstBox(float x, float y, float z, float yaw, bool expected)
    {
        var volume = Frustum("view", Vector3.Zero);
        var box = Box("box", new Vector3(x, y, z), Vector3.One, new Vector3(0, yaw, 0));
        Assert.Equal(expected, Overlap(volume, box));
    }

    [Fact]
    public void ConvexVolumeFollowsItsTransform()
    {
        var volume = Frustum("view", Vector3.Zero);
        var capsule = Capsule("capsule", new Vector3(3, 0, 0));
        Assert.False(Overlap(volume, capsule));
        volume.Transform.EulerAngles = new Vector3(0, 90, 0); // +z now points along +x
        Assert.True(Overlap(volume, capsule));
        volume.Transform.Position = new Vector3(0, 0, 10);
        Assert.False(Overlap(volume, capsule));
    }

    [Fact]
    public void ConvexPointsMustSpanAVolume()
    {
        var mesh = new Stormgrow.Engine.Scene.GameObject("m").AddComponent<MeshCollider>();
        Assert.Throws<ArgumentException>(() => mesh.SetConvexPoints([new(0, 0, 0), new(1, 0, 0), new(0, 0, 1), new(1, 0, 1)]));
        Assert.Throws<ArgumentException>(() => mesh.SetConvexPoints(new Vector3[ConvexHull.MaxPoints + 1]));
        Assert.Throws<NotSupportedException>(() => mesh.Convex = false);
        // Repeated and interior points are fine.
        mesh.SetConvexPoints([.. FrustumPoints, .. FrustumPoints, new(0, 0, 3)]);
        Assert.Equal(6, mesh.Hull!.FaceCount);
    }

    [Fact]
    public void BoundsCoverTheScaledTurnedShape()
    {
        var box = Box("box", new Vector3(5, 1, 0), new Vector3(2, 2, 2), new Vector3(0, 45, 0));
        box.Transform.LocalScale = new Vector3(1, 3, 1);
        var b = box.Bounds;
        Assert.Equal(5f, b.Center.X, 4);
        Assert.Equal(MathF.Sqrt(2), b.Extents.X, 4);
        Assert.Equal(3f, b.Extents.Y, 4);
    }
}
