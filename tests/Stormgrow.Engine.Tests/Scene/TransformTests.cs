/*
 * Checks the geometry and hierarchy of Transform, along with the Euler helpers in MathUtil that it
 * must agree with. World poses are derived from the parent chain and cached, so several tests read
 * a pose, change an ancestor and read again. Others cover reparenting, child paths, sibling order
 * and LookAt. The host field must exist first, as each GameObject belongs to the current host.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Scene;

public sealed class TransformTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Compares by distance, since sines, cosines and quaternions leave small rounding errors that
    /// exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldPoseFollowsParentTranslationRotationAndScale()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1, 0, 0);
        // Rotating +x by 90° about y gives -z (x' = x cos θ + z sin θ, z' = -x sin θ + z cos θ).
        Near(new Vector3(10, 0, -2), child.Position);
        // The way back: the offset from the parent is (0, 0, 4). Local +x points along world -z,
        // so undoing the turn gives x = -4, and dividing by the scale of 2 gives -2.
        child.Position = new Vector3(10, 0, 4);
        Near(new Vector3(-2, 0, 0), child.LocalPosition);
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));
    }

    [Fact]
    public void CachedWorldPoseIsInvalidatedWhenAnAncestorMoves()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var c = new GameObject("c").Transform;
        b.SetParent(a, false);
        c.SetParent(b, false);
        c.LocalPosition = Vector3.UnitY;
        // This read fills the cache; without it the moves below would have nothing stale to
        // expose.
        Near(Vector3.UnitY, c.Position);
        int version = c.Version;
        // Moved twice with no read between, so the second move meets descendants already out of
        // date. The next read must still give 6 and not 5.
        a.Position = new Vector3(5, 0, 0);
        a.Position = new Vector3(6, 0, 0);
        Near(new Vector3(6, 1, 0), c.Position);
        Assert.NotEqual(version, c.Version);
    }

    [Fact]
    public void VersionSeesEveryAncestorChangeWhenOnlyScaleIsRead()
    {
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c").Transform;
        child.SetParent(parent, false);
        // A cache that keys on the version and reads only the scale never refreshes the pose itself.
        int seen = child.Version;
        parent.LocalScale = new Vector3(2, 2, 2);
        Assert.NotEqual(seen, child.Version);
        seen = child.Version;
        Assert.Equal(new Vector3(2, 2, 2), child.LossyScale);
        parent.LocalScale = new Vector3(3, 3, 3);
        // The pose has not been refreshed since the first change, and the version must move all
        // the same.
        Assert.NotEqual(seen, child.Version);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentKeepsWorldOrLocalPose(bool worldPositionStays)
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(3, 4, 5);
        parent.EulerAngles = new Vector3(0, 45, 0);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.EulerAngles = new Vector3(0, 10, 0);
        child.SetParent(parent, worldPositionStays);
        if (worldPositionStays)
        {
            Near(new Vector3(1, 2, 3), child.Position);
            // The world angle stays 10, so the local one has to become 10 - 45 = -35 degrees.
            Assert.Equal(10f, child.EulerAngles.Y, 3);
        }
        else
        {
            Near(new Vector3(1, 2, 3), child.LocalPosition);
            // Both turns are about y, so the angles simply add: 45 + 10 = 55.
            Assert.Equal(55f, child.EulerAngles.Y, 3);
        }
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(0, 0, 200)]
    [InlineData(10, 20, 30)]
    [InlineData(80, 250, 340)]
    [InlineData(300, 45, 10)]
    public void EulerAnglesRoundTripInZxyOrder(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        // Quaternion.Concatenate applies its first argument first, so the nesting reads from the
        // inside out: z, then x, then y.
        var expected = Quaternion.Concatenate(Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * MathUtil.Deg2Rad),
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * MathUtil.Deg2Rad)),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * MathUtil.Deg2Rad));
        // A quaternion and its negative are the same rotation, so the dot product may be near 1 or
        // -1; hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(q, expected)) > 0.99999f, "z, then x, then y");
        // The round trip compares rotations and not angles, because different angle triples can
        // describe the same rotation.
        var back = MathUtil.Euler(MathUtil.ToEuler(q));
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
        var e = MathUtil.ToEuler(q);
        foreach (var a in new[] { e.X, e.Y, e.Z }) Assert.InRange(a, 0f, 360f);
    }

    [Fact]
    public void RotationAboutYMatchesTheWorldFormula()
    {
        const float theta = 30f;
        var v = Vector3.Transform(new Vector3(2, 0, 1), MathUtil.Euler(0, theta, 0));
        float c = MathF.Cos(theta * MathUtil.Deg2Rad), s = MathF.Sin(theta * MathUtil.Deg2Rad);
        // For 30 degrees this is about (2.232, 0, -0.134).
        Near(new Vector3(2 * c + 1 * s, 0, -2 * s + 1 * c), v);
    }

    [Fact]
    public void FindResolvesChildPathsIncludingInactiveChildren()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        a.SetParent(root);
        b.SetParent(a);
        b.GameObject.SetActive(false);
        Assert.Same(b, root.Find("a/b"));
        Assert.Null(root.Find("a/x"));
        // The path is followed from the direct children; b is a grandchild and is not searched for
        // in depth.
        Assert.Null(root.Find("b"));
        Assert.Null(root.Find(""));
    }

    [Fact]
    public void FindTellsTheSceneManagerOfEveryPathThatMisses()
    {
        var root = new GameObject("root").Transform;
        new GameObject("a").Transform.SetParent(root);
        var missed = new List<(Transform, string)>();
        host.Scenes.PathMissed += (from, path) => missed.Add((from, path));

        root.Find("a");
        root.Find("a/x");
        root.Find("b");

        // The event carries the whole path that was asked for, "a/x" and not just the missing "x",
        // and the successful lookup of "a" raises nothing.
        Assert.Equal([(root, "a/x"), (root, "b")], missed);
    }

    [Fact]
    public void SiblingOrderCanBeChanged()
    {
        var root = new GameObject("root").Transform;
        var kids = Enumerable.Range(0, 3).Select(i => new GameObject($"k{i}").Transform).ToArray();
        foreach (var k in kids) k.SetParent(root);
        // From k0, k1, k2 this gives k2, k0, k1. Moving k2 to index 1 gives k0, k2, k1, and
        // sending k0 to the end gives k2, k1, k0.
        kids[2].SetAsFirstSibling();
        Assert.Equal(new[] { "k2", "k0", "k1" }, Enumerable.Range(0, 3).Select(i => root.GetChild(i).Name));
        kids[2].SetSiblingIndex(1);
        Assert.Equal(1, kids[2].GetSiblingIndex());
        kids[0].SetAsLastSibling();
        Assert.Equal(2, kids[0].GetSiblingIndex());
    }

    [Fact]
    public void ParentingUnderOwnDescendantIsRefused()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        // Allowing this would close a loop in the parent chain, and walks up or down it would
        // never end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new GameObject("cam").Transform;
        t.Position = new Vector3(0, 10, -10);
        t.LookAt(Vector3.Zero);
        Near(Vector3.Normalize(new Vector3(0, -1, 1)), t.Forward);
        // The target lies 10 below and 10 ahead, a slope of 45 degrees; looking down is a positive
        // angle about x.
        Assert.Equal(45f, t.EulerAngles.X, 2);
    }
}
