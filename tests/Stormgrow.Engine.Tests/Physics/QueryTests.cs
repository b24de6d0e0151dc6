/*
 * Checks the sphere-overlap and raycast queries of the physics world against colliders at
 * hand-computed places. Each test builds its scene, asks one or more queries and compares the
 * colliders, distances and normals returned. Most query without stepping first, so they also rely
 * on colliders being found as soon as they are created or moved.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using static Stormgrow.Engine.Tests.Physics.PhysicsScene;

namespace Stormgrow.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void OverlapSphereFiltersByShapeLayerTriggerAndEnabled()
    {
        var near = Box("near", new Vector3(2, 0, 0), Vector3.One);
        // Centre distance 3 equals 2 + 1, so the spheres just touch, which counts as a hit;
        // "apart" is 3.1 away with a reach of only 2.9.
        var touching = Sphere("touching", new Vector3(0, 0, 3), 1f);
        Sphere("apart", new Vector3(0, 0, 3.1f), 0.9f);
        var trigger = Sphere("trigger", new Vector3(-1, 0, 0), 0.5f, trigger: true);
        var layered = Sphere("layered", new Vector3(0, 1, 0), 0.5f);
        layered.GameObject.Layer = 5;
        var off = Sphere("off", Vector3.Zero, 0.5f);
        off.Enabled = false;

        var results = new List<Collider>();
        Assert.Equal(4, host.Physics.OverlapSphere(Vector3.Zero, 2f, results));
        Assert.Equal(new HashSet<Collider> { near, touching, trigger, layered }, results.ToHashSet());

        // Clearing bit 5 drops "layered" and the flag drops "trigger". The list is reused, so the
        // call must replace the earlier results for the sets to match.
        host.Physics.OverlapSphere(Vector3.Zero, 2f, results, ~(1 << 5), includeTriggers: false);
        Assert.Equal(new HashSet<Collider> { near, touching }, results.ToHashSet());
    }

    [Fact]
    public void OverlapSphereSeesAColliderMovedSinceTheLastStep()
    {
        var rock = Sphere("rock", new Vector3(30, 0, 30), 0.5f);
        var results = new List<Collider>();
        host.PhysicsSteps();
        // No step follows the move, so the query must use the new position and not the one from
        // the last step.
        rock.Transform.Position = new Vector3(1, 0, 0);
        Assert.Equal(1, host.Physics.OverlapSphere(Vector3.Zero, 1f, results));
    }

    [Fact]
    public void RaycastFindsTheNearestHitWithItsNormal()
    {
        // The farther box is created first, so returning the first collider made would fail.
        Box("far", new Vector3(10, 1, 0), new Vector3(2, 2, 2));
        var near = Box("near", new Vector3(5, 1, 0), new Vector3(2, 2, 2));
        var origin = new Vector3(0, 1, 0);

        Assert.True(host.Physics.Raycast(origin, Vector3.UnitX, 100f, out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(4f, hit.Distance, 4);
        Assert.Equal(-Vector3.UnitX, hit.Normal);

        Assert.False(host.Physics.Raycast(origin, Vector3.UnitX, 3.9f, out _));
        // New objects are on layer 0, so a mask without bit 0 leaves nothing to hit.
        Assert.False(host.Physics.Raycast(origin, Vector3.UnitX, 100f, out _, ~(1 << 0)));
    }

    [Theory]
    [InlineData("sphere", 4.5f)]
    [InlineData("capsule", 4.5f)]
    [InlineData("box", 4f)]
    [InlineData("convex", 6f)]
    public void RaycastHitsEveryShapeKind(string shape, float expected)
    {
        var target = new Vector3(0, 1, 5);
        Collider c = shape switch
        {
            "sphere" => Sphere("t", target, 0.5f),
            "capsule" => Capsule("t", target),
            "box" => Box("t", target, new Vector3(2, 2, 2)),
            _ => Frustum("t", new Vector3(0, 1, 5)),
        };
        Assert.True(host.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 50f, out var hit));
        Assert.Same(c, hit.Collider);
        Assert.Equal(expected, hit.Distance, 4);
        Assert.Equal(-1f, hit.Normal.Z, 4);
    }

    [Fact]
    public void RaycastFallsToTheGroundAndIgnoresColliderItStartsIn()
    {
        Box("room", new Vector3(0, 2, 0), new Vector3(4, 4, 4));
        // The direction has length 2, yet the distance comes back as 3 in world units, not 1.5.
        // The ground is reported as a hit without a collider.
        Assert.True(host.Physics.Raycast(new Vector3(0, 3, 0), new Vector3(0, -2, 0), 10f, out var hit));
        Assert.Null(hit.Collider);
        Assert.Equal(3f, hit.Distance, 4);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        Assert.False(host.Physics.Raycast(new Vector3(0, 3, 0), Vector3.UnitY, 10f, out _));
    }
}
