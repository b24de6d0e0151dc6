/*
 * Drives a capsule-shaped character controller with single Move calls and checks where it ends up,
 * which collision flags it returns and which trigger events follow. Walker places a controller
 * with its feet at y = 0, the PhysicsScene builders add obstacles, and the expected positions come
 * from obstacle faces offset by the radius of 0.5. Move takes effect at once, while trigger events
 * are only looked for after a physics step. Each test gets its own EngineHost, since xUnit creates
 * a new instance of the class per test.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using static Stormgrow.Engine.Tests.Physics.PhysicsScene;

namespace Stormgrow.Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    // Radius 0.5, height 2, standing on the ground at the given x–z.
    private static CharacterController Walker(float x = 0f, float z = 0f)
    {
        // Radius and height are left at the component's defaults, and the expected positions in
        // these tests depend on them.
        var cc = new GameObject("walker").AddComponent<CharacterController>();
        cc.Transform.Position = new Vector3(x, 1, z);
        return cc;
    }

    private static void Near(Vector3 expected, Vector3 actual, float eps = 2e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void SlidesAlongAWall()
    {
        Box("wall", new Vector3(2, 2, 0), new Vector3(1, 4, 20));
        var cc = Walker();
        var flags = cc.Move(new Vector3(3, 0, 3));
        // The wall's near face is at x = 2 - 0.5 = 1.5, so the axis stops one radius short at x =
        // 1, while the full 3 along z is kept.
        Near(new Vector3(1, 1, 3), cc.Transform.Position);
        // Only the Sides bit is tested, because other flags may be set in the same move.
        Assert.True((flags & CollisionFlags.Sides) != 0);
    }

    [Fact]
    public void SlidesAlongATurnedWall()
    {
        // A wall along the diagonal x = z: moving straight along +x ends up sliding along it.
        Box("wall", new Vector3(3, 2, 3), new Vector3(0.2f, 4, 20), new Vector3(0, 45, 0));
        var cc = Walker(0, 2);
        cc.Move(new Vector3(4, 0, 0));
        var p = cc.Transform.Position;
        // Signed distance of the axis from the plane x = z, positive on the side where the walker
        // starts. It should end at half the wall's thickness plus the radius: 0.1 + 0.5 = 0.6.
        float distance = (p.Z - p.X) / MathF.Sqrt(2);
        Assert.Equal(0.6f, distance, 2);
        // A controller that merely stopped at the wall would still have z = 2, so the growth in z
        // shows that it slid.
        Assert.True(p.X > 0.5f && p.Z > 2f);
    }

    // Straight at a box, head-on or at a slant, slow or in one huge stride.
    [Theory]
    [InlineData(0f, 0f, 5f, 10f, 0f)]
    [InlineData(30f, 0f, 5f, 10f, 0f)]
    [InlineData(30f, 5f, 0f, 0f, 10f)]
    [InlineData(45f, 0f, 0f, 10f, 10f)]
    [InlineData(10f, 0f, 5f, 100f, 0f)]
    public void NeverEntersABox(float yaw, float x, float z, float dx, float dz)
    {
        var box = Box("crate", new Vector3(5, 1, 5), new Vector3(2, 2, 2), new Vector3(0, yaw, 0));
        var cc = Walker(x, z);
        var start = cc.Transform.Position;
        cc.Move(new Vector3(dx, 0, dz));
        // The distance below is computed from world-space shape data, so both colliders are
        // brought up to date after the move.
        cc.EnsureShape();
        box.EnsureShape();
        float gap = MathF.Sqrt(Narrowphase.SegmentBoxDistanceSquared(cc.segA, cc.segB, box, out _, out _)) - cc.Radius;
        // The gap is the distance from the capsule's axis to the box minus the radius; up to 0.001
        // of sinking is tolerated.
        Assert.True(gap > -1e-3f, $"sank {-gap} into the box");
        // Without this check a controller that never moved would pass.
        Assert.True(Vector3.Distance(start, cc.Transform.Position) > 2f, "did not move up to the box");
    }

    [Fact]
    public void StaysOnTheGroundAndLandsOnBoxes()
    {
        var cc = Walker();
        var flags = cc.Move(new Vector3(0, -5, 0));
        Assert.Equal(1f, cc.Transform.Position.Y, 4);
        Assert.Equal(CollisionFlags.Below, flags);
        Assert.True(cc.IsGrounded);

        Box("step", new Vector3(0, 0.5f, 5), new Vector3(4, 1, 4));
        cc.Transform.Position = new Vector3(0, 4, 5);
        cc.Move(new Vector3(0, -5, 0));
        // The step's top is at y = 1 and the controller's centre sits 1 above its feet, hence 2.
        Assert.Equal(2f, cc.Transform.Position.Y, 3);
        Assert.True(cc.IsGrounded);

        cc.Move(new Vector3(0, 3, 0));
        // Grounded follows the latest move, so going up clears it.
        Assert.False(cc.IsGrounded);
    }

    public enum Obstacle
    {
        Static,
        Kinematic,
        Dynamic,
        Trigger,
        IgnoredLayer,
        ExcludedLayer,
    }

    [Theory]
    [InlineData(Obstacle.Static, true)]
    [InlineData(Obstacle.Kinematic, true)]
    [InlineData(Obstacle.Dynamic, false)]
    [InlineData(Obstacle.Trigger, false)]
    [InlineData(Obstacle.IgnoredLayer, false)]
    [InlineData(Obstacle.ExcludedLayer, false)]
    public void OnlySolidBodiesThatStandFirmBlock(Obstacle kind, bool blocks)
    {
        var box = Box("thing", new Vector3(3, 1, 0), new Vector3(1, 2, 1), trigger: kind == Obstacle.Trigger);
        if (kind is Obstacle.Kinematic or Obstacle.Dynamic)
        {
            var body = box.GameObject.AddComponent<Rigidbody>();
            body.IsKinematic = kind == Obstacle.Kinematic;
        }
        var cc = Walker();
        if (kind == Obstacle.IgnoredLayer)
        {
            box.GameObject.Layer = 3;
            cc.GameObject.Layer = 4;
            host.Physics.IgnoreLayerCollision(3, 4);
        }
        if (kind == Obstacle.ExcludedLayer)
        {
            box.GameObject.Layer = 8;
            cc.ExcludeLayers = 1u << 8;
        }
        cc.Move(new Vector3(6, 0, 0));
        // The box's near face is at x = 2.5, so a blocked walker stops at 2.5 - 0.5 = 2; otherwise
        // it passes straight through and covers all 6.
        Assert.Equal(blocks ? 2f : 6f, cc.Transform.Position.X, 3);
    }

    // Grown into a box, the controller is not shot out in one move: it leaves at the pace asked.
    [Fact]
    public void FoundInsideABoxItWorksItsWayOutNoFasterThanItMoves()
    {
        // The crate begins at x = 0.3 and the walker reaches to x = 0.5, an overlap of 0.2. The
        // steps ask for motion along z only, so any change in x comes from being pushed out.
        Box("crate", new Vector3(0.8f, 1, 0), new Vector3(1, 2, 4));
        var cc = Walker();
        var step = new Vector3(0f, 0f, 0.1f);
        float x = cc.Transform.Position.X;
        for (int i = 0; i < 40; i++)
        {
            var before = cc.Transform.Position;
            cc.Move(step);
            var moved = cc.Transform.Position - before;
            // The push counts towards the pace: sideways and forward motion together may not
            // exceed the 0.1 asked for, apart from rounding.
            Assert.True(MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z) <= 0.1f + 1e-5f, $"move {i}: {moved}");
        }
        Assert.True(cc.Transform.Position.X < x - 0.19f, "it never got out");
    }

    [Fact]
    public void DisabledControllerDoesNotMove()
    {
        var cc = Walker();
        cc.Enabled = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(3, 0, 0)));
        Assert.Equal(0f, cc.Transform.Position.X);
        cc.Enabled = true;
        cc.Move(new Vector3(3, 0, 0));
        Assert.Equal(3f, cc.Transform.Position.X, 4);
    }

    [Fact]
    public void VelocityIsTheLastMoveOverTheFrameTime()
    {
        var cc = Walker();
        host.Step(0.05f);
        cc.Move(new Vector3(1, 0, 0));
        // The frame time was set by Step(0.05), so a move of 1 gives 1 / 0.05 = 20.
        Near(new Vector3(20, 0, 0), cc.Velocity);
    }

    [Fact]
    public void TriggerReportsTheController()
    {
        var log = new List<string>();
        Sphere("zone", new Vector3(5, 1, 0), 1f, trigger: true).With(out _, log);
        var cc = Walker();
        // This first step runs with the two apart, so it must log nothing. After the move the
        // walker reaches x = 4.5, inside the zone that starts at x = 4, and the next step logs one
        // Enter. A solid sphere would have stopped the walker at x = 3.5.
        host.PhysicsSteps();
        cc.Move(new Vector3(4, 0, 0));
        host.PhysicsSteps();
        Assert.Equal(4f, cc.Transform.Position.X, 4);
        Assert.Equal(["zone:Enter:walker"], log);
    }

    [Fact]
    public void AnExcludedLayerStillReachesTheTriggersOfTheController()
    {
        var log = new List<string>();
        var cc = Walker();
        var trigger = cc.GameObject.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 1f;
        cc.GameObject.AddComponent<ContactProbe>().Log = log;
        // The exclusion is set on the controller, not on the sphere trigger beside it. The walker
        // therefore passes into the crate to x = 3, yet the trigger still reports the crate.
        cc.ExcludeLayers = 1u << 8;
        var crate = Box("crate", new Vector3(3, 1, 0), new Vector3(1, 2, 1));
        crate.GameObject.Layer = 8;
        cc.Move(new Vector3(3, 0, 0));
        host.PhysicsSteps();
        Assert.Equal(3f, cc.Transform.Position.X, 4);
        Assert.Contains(log, l => l.Contains("crate", StringComparison.Ordinal));
    }
}
