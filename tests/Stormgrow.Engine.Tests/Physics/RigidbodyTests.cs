/*
 * Runs rigid bodies through fixed physics steps and checks falling, resting, sleeping, friction,
 * force modes and constraints. Crate makes a unit cube with a body, so a crate lying flat has its
 * centre at y = 0.5. Step counts are chosen against 60 steps per second, so changing the step
 * length in PhysicsSteps means revisiting them and Dt.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using static Stormgrow.Engine.Tests.Physics.PhysicsScene;

namespace Stormgrow.Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    /// <summary>
    /// Must match the step length used by PhysicsSteps, because the expected speeds for Force and
    /// Acceleration are computed from it.
    /// </summary>
    private const float Dt = 1f / 60f;
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    private static Rigidbody Crate(Vector3 position, Vector3 euler = default)
    {
        var box = Box("crate", position, Vector3.One, euler);
        return box.GameObject.AddComponent<Rigidbody>();
    }

    [Fact]
    public void DynamicBodyFallsRestsOnTheGroundSleepsAndWakes()
    {
        var body = Crate(new Vector3(0, 5, 0));
        host.PhysicsSteps(30);
        Assert.True(body.Transform.Position.Y < 4f);
        Assert.True(body.Velocity.Y < -1f);

        // It lands after about 0.96 s; 0.2 s later it rests but has not rested long enough to sleep.
        host.PhysicsSteps(40);
        Assert.Equal(0.5f, body.Transform.Position.Y, 3);
        Assert.Equal(0f, body.Velocity.Y);
        Assert.True(body.IsGrounded);
        Assert.False(body.IsSleeping);

        host.PhysicsSteps(20);
        Assert.True(body.IsSleeping);
        var rest = body.Transform.Position;
        host.PhysicsSteps(10);
        // Compared exactly: a sleeping body must not drift at all.
        Assert.Equal(rest, body.Transform.Position);

        body.WakeUp();
        Assert.False(body.IsSleeping);
        // From rest at 0.5, ten steps at an initial speed of 5 lift the crate to about 1.2. The
        // 120 steps after that leave time to land and fall asleep again.
        body.AddForce(new Vector3(0, 5, 0), ForceMode.VelocityChange);
        host.PhysicsSteps(10);
        Assert.True(body.Transform.Position.Y > 1f);
        host.PhysicsSteps(120);
        Assert.True(body.IsSleeping);
        Assert.Equal(0.5f, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void TurnedBodyRestsOnItsLowestCorner()
    {
        // A unit cube turned 45° about z stands on an edge, its centre √2 / 2 above the ground.
        var body = Crate(new Vector3(0, 3, 0), new Vector3(0, 0, 45));
        host.PhysicsSteps(120);
        // Tipping over onto a face would give 0.5 instead.
        Assert.Equal(MathF.Sqrt(2) / 2, body.Transform.Position.Y, 3);
    }

    [Fact]
    public void SetVelocityWakesAndGroundFrictionStopsASlide()
    {
        var body = Crate(new Vector3(0, 0.5f, 0));
        body.Sleep();
        body.Velocity = new Vector3(3, 0, 0);
        Assert.False(body.IsSleeping);
        // The slide lasts about 3 / (0.6 g) ≈ 0.5 s, so two seconds also cover the rest needed
        // before sleeping.
        host.PhysicsSteps(120);
        // Sliding friction decelerates at 0.6 g, so the crate stops after v² / (2 · 0.6 g) ≈ 0.765.
        Assert.Equal(0.765f, body.Transform.Position.X, 1);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.True(body.IsSleeping);
    }

    // Rolling along at 0.5 is below a threshold of 0.5 (energy 0.125) but well above the default.
    [Theory]
    [InlineData(0.005f, false)]
    [InlineData(0.5f, true)]
    public void SleepThresholdDecidesWhatCountsAsResting(float threshold, bool sleeps)
    {
        var body = Crate(new Vector3(0, 5, 0));
        // Without gravity the crate stays clear of the ground, so no friction slows it and only
        // the threshold decides.
        body.UseGravity = false;
        body.SleepThreshold = threshold;
        body.Velocity = new Vector3(0.5f, 0, 0);
        host.PhysicsSteps(40);
        Assert.Equal(sleeps, body.IsSleeping);
    }

    [Theory]
    [InlineData(ForceMode.Force, 10f / 2f * Dt)]
    [InlineData(ForceMode.Acceleration, 10f * Dt)]
    [InlineData(ForceMode.Impulse, 10f / 2f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesScaleByMassAndStepAsExpected(ForceMode mode, float expectedSpeed)
    {
        var body = Crate(new Vector3(0, 10, 0));
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(10, 0, 0), mode);
        host.PhysicsSteps();
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        host.PhysicsSteps();
        // The force was added once, so a second step must leave the speed alone. With mass 2,
        // Force gives 10 / 2 / 60 ≈ 0.083 and Impulse gives 5, while the other two modes ignore
        // mass.
        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
    }

    [Fact]
    public void KinematicAndFrozenBodiesDoNotFall()
    {
        var kinematic = Crate(new Vector3(0, 5, 0));
        kinematic.IsKinematic = true;
        // Placed 3 to the side so that the two crates do not touch.
        var frozen = Crate(new Vector3(3, 5, 0));
        frozen.Constraints = RigidbodyConstraints.FreezePositionY;
        host.PhysicsSteps(60);
        Assert.Equal(5f, kinematic.Transform.Position.Y);
        Assert.Equal(5f, frozen.Transform.Position.Y);
    }

    [Fact]
    public void FrozenRotationKeepsTheBodyUpright()
    {
        var body = Crate(new Vector3(0, 5, 0));
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotationX | RigidbodyConstraints.FreezeRotationZ;
        body.AngularVelocity = new Vector3(1, 2, 1);
        host.PhysicsSteps(30);
        var up = body.Transform.Up;
        Assert.Equal(1f, up.Y, 4);
        // Rotation about y stays free, so the body must have turned; freezing every axis would
        // pass the check above but fail here.
        Assert.NotEqual(Quaternion.Identity, body.Transform.Rotation);
    }

    [Fact]
    public void BodyUsesItsChildCollidersForTheGround()
    {
        var root = new GameObject("cart");
        var body = root.AddComponent<Rigidbody>();
        root.Transform.Position = new Vector3(0, 4, 0);
        var wheel = Sphere("wheel", new Vector3(0, 3, 0), 0.25f);
        // Parenting comes after both objects are placed and must keep the wheel's world position,
        // or it would not hang where expected. The root has no collider of its own, so the body
        // has to find the wheel, which joins after the body was added.
        wheel.Transform.SetParent(root.Transform);
        host.PhysicsSteps(120);
        // The wheel hangs 1 below the root and has radius 0.25.
        Assert.Equal(1.25f, root.Transform.Position.Y, 3);
        Assert.True(body.IsGrounded);
    }
}
