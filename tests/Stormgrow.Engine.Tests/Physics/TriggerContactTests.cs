/*
 * Checks which trigger contacts the physics world reports, in which order and to which objects. A
 * test builds colliders with the PhysicsScene helpers, and the probes that With attaches append
 * lines such as "zone:Enter:mover" (receiver, phase, other object) to one shared log. The test
 * then runs physics steps on the host, compares the log with the expected lines, and often clears
 * it before the next phase. Later tests cover how contacts end, how layers and bodies filter them,
 * how moved static colliders are found again, and what callbacks may do while contacts are being
 * delivered.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using static Stormgrow.Engine.Tests.Physics.PhysicsScene;

namespace Stormgrow.Engine.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no colliders, layer settings
    /// or contacts carry over from one case to the next. Scene objects are created without naming a
    /// host, so the host has to exist before the test body runs.
    /// </summary>
    private readonly EngineHost host = new();
    /// <summary>
    /// Shared by the probes of a test, so the order of its lines is the order of delivery across
    /// objects, not just within one.
    /// </summary>
    private readonly List<string> log = new();

    public TriggerContactTests() => host.Log.Capture = true;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Well clear of the radius 1 zones that the tests place at the origin.
    /// </summary>
    private static readonly Vector3 Far = new(20, 0, 0);

    /// <summary>
    /// Follows one pair through its whole life. The zone hears each phase before the mover, and the
    /// order of the two lines is part of what is checked.
    /// </summary>
    [Fact]
    public void OverlapGoesEnterStayExitAndReachesBothObjects()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out _, log);
        var mover = Capsule("mover", Far).With(out _, log);

        host.PhysicsSteps();
        Assert.Empty(log);

        // At x = 1.2 the mover's position is outside the radius 1 zone, so Enter has to come from
        // the overlap of the two shapes, not from the position alone.
        mover.Transform.Position = new Vector3(1.2f, 0, 0);
        host.PhysicsSteps();
        Assert.Equal(["zone:Enter:mover", "mover:Enter:zone"], log);

        log.Clear();
        host.PhysicsSteps(2);
        Assert.Equal(["zone:Stay:mover", "mover:Stay:zone", "zone:Stay:mover", "mover:Stay:zone"], log);

        log.Clear();
        mover.Transform.Position = Far;
        // Two steps but one Exit per side: the first step ends the pair and the second must add
        // nothing.
        host.PhysicsSteps(2);
        Assert.Equal(["zone:Exit:mover", "mover:Exit:zone"], log);
        Assert.Equal(0, host.Physics.ContactCount);
    }

    /// <summary>
    /// Writing a transform and moving a shape are different things. With a shift of 0 the same
    /// position is written again, which must not cost a retest; with 0.25 the ball goes from 0.5 to
    /// 0.75 and must be flagged.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.25f, true)]
    public void OnlyAPoseThatMovesTheShapeMarksTheColliderForARetest(float shift, bool retested)
    {
        var ball = Sphere("ball", new Vector3(0.5f, 0, 0), 0.5f);
        host.PhysicsSteps();
        Assert.False(ball.changed);

        // Written again, unchanged or moved: both bump the transform's version.
        ball.Transform.Position = new Vector3(0.5f + shift, 0, 0);
        // Called directly because the flag is already down again after a physics step, as the
        // assertion above shows for a new collider.
        ball.EnsureShape();
        Assert.Equal(retested, ball.changed);
    }

    [Fact]
    public void FrameStepDeliversContactsBeforeUpdate()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out _, log);
        Sphere("ball", new Vector3(0.5f, 0, 0), 0.5f).With(out _, log);
        // A frame of 1/50 s runs one physics step: Enter is in the log when Step returns, and no
        // Stay follows it.
        host.Step(1f / 50f);
        Assert.Equal(["zone:Enter:ball", "ball:Enter:zone"], log);
    }

    /// <summary>
    /// The ways an existing overlap can end, each carried out by the switch in the test below.
    /// </summary>
    public enum Ending
    {
        MoveAway,
        Deactivate,
        DeactivateParent,
        DisableCollider,
        DestroyAtFrameEnd,
        DestroyImmediate,
    }

    /// <summary>
    /// Exit needs both colliders to be still in play and merely apart. When one of them is switched
    /// off or destroyed, the pair is dropped without a callback to either side, yet the contact
    /// count must still fall to 0.
    /// </summary>
    [Theory]
    [InlineData(Ending.MoveAway, true)]
    [InlineData(Ending.Deactivate, false)]
    [InlineData(Ending.DeactivateParent, false)]
    [InlineData(Ending.DisableCollider, false)]
    [InlineData(Ending.DestroyAtFrameEnd, false)]
    [InlineData(Ending.DestroyImmediate, false)]
    public void OnlyMovingAwayReportsExitOtherEndingsLeaveSilently(Ending ending, bool exitReported)
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out _, log);
        var parent = new GameObject("parent");
        var mover = Sphere("mover", new Vector3(0.5f, 0, 0), 0.5f).With(out _, log);
        // The parent stands at the origin, so the mover stays at 0.5 and still overlaps the zone.
        mover.Transform.SetParent(parent.Transform);
        host.PhysicsSteps();
        // Drops the Enter lines, so the log holds only what the ending itself causes.
        log.Clear();

        switch (ending)
        {
            case Ending.MoveAway:
                mover.Transform.Position = Far;
                break;
            case Ending.Deactivate:
                mover.GameObject.SetActive(false);
                break;
            case Ending.DeactivateParent:
                parent.SetActive(false);
                break;
            case Ending.DisableCollider:
                mover.Enabled = false;
                break;
            case Ending.DestroyAtFrameEnd:
                EngineObject.Destroy(mover.GameObject);
                // Destroy takes effect at the end of a frame, so one has to run. Its zero length
                // adds no simulated time; a physics step in here would still see the mover and log
                // a Stay.
                host.Step(0f);
                break;
            case Ending.DestroyImmediate:
                EngineObject.DestroyImmediate(mover.GameObject);
                break;
        }
        // The first step notices the ending, and the second shows that nothing is reported late or
        // twice.
        host.PhysicsSteps(2);

        string[] expected = exitReported ? ["zone:Exit:mover", "mover:Exit:zone"] : [];
        Assert.Equal(expected, log);
        Assert.Equal(0, host.Physics.ContactCount);
    }

    /// <summary>
    /// Deactivating forgets the pair even though no step runs while the object is off. A pair
    /// remembered across the gap would report Stay here instead of Enter.
    /// </summary>
    [Fact]
    public void ReactivatingWhileStillOverlappingEntersAfresh()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out _, log);
        var mover = Sphere("mover", new Vector3(0.5f, 0, 0), 0.5f);
        host.PhysicsSteps();
        log.Clear();

        // Off and on again between two steps, as a pool does when it recycles an object in place.
        mover.GameObject.SetActive(false);
        mover.GameObject.SetActive(true);
        host.PhysicsSteps();
        Assert.Equal(["zone:Enter:mover"], log);
    }

    [Fact]
    public void IgnoredLayersNeverTouchAndRestoringThemDoes()
    {
        var zone = Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out _, log);
        var mover = Sphere("mover", new Vector3(0.5f, 0, 0), 0.5f);
        zone.GameObject.Layer = 8;
        mover.GameObject.Layer = 9;
        // Set as (9, 8) and read back as (8, 9): the order of the two layers must not matter. The
        // pair (8, 8) shows that a layer still meets itself.
        host.Physics.IgnoreLayerCollision(9, 8);
        Assert.True(host.Physics.GetIgnoreLayerCollision(8, 9));
        Assert.False(host.Physics.GetIgnoreLayerCollision(8, 8));

        host.PhysicsSteps(2);
        Assert.Empty(log);

        // Nothing has moved since the last step, so lifting the rule must by itself cause the
        // resting pair to be tested again.
        host.Physics.IgnoreLayerCollision(8, 9, false);
        host.PhysicsSteps();
        Assert.Equal(["zone:Enter:mover"], log);
        Assert.Throws<ArgumentOutOfRangeException>(() => host.Physics.IgnoreLayerCollision(32, 0));
    }

    /// <summary>
    /// The sensor has no probe of its own, so its contact is heard by the object that holds the
    /// body. The rock is told about the collider it touched, the sensor, and not about the body's
    /// owner.
    /// </summary>
    [Fact]
    public void TriggerOnChildOfBodyAlsoReachesTheBodyOwner()
    {
        var owner = new GameObject("owner");
        owner.AddComponent<Rigidbody>().IsKinematic = true;
        owner.AddComponent<ContactProbe>().Log = log;
        var sensor = Sphere("sensor", Vector3.Zero, 1f, trigger: true);
        // The collider exists before it gets its parent, so it has to find its body after a later
        // change in the hierarchy.
        sensor.Transform.SetParent(owner.Transform);
        // The centres are 1.5 apart and the radii add up to 1 + 0.5 = 1.5, so surfaces that just
        // touch already count as contact.
        Sphere("rock", new Vector3(1.5f, 0, 0), 0.5f).With(out _, log);

        host.PhysicsSteps();
        Assert.Equal(["owner:Enter:rock", "rock:Enter:sensor"], log);
        Assert.Same(owner.GetComponent<Rigidbody>(), sensor.AttachedRigidbody);
    }

    /// <summary>
    /// The owner's trigger and the child part are both centred on the origin and one of them is a
    /// trigger, which would normally make a contact. Sharing one Rigidbody rules the pair out.
    /// </summary>
    [Fact]
    public void CollidersOfOneBodyDoNotTouchEachOther()
    {
        var owner = new GameObject("owner");
        owner.AddComponent<Rigidbody>().IsKinematic = true;
        owner.AddComponent<ContactProbe>().Log = log;
        owner.AddComponent<SphereCollider>().IsTrigger = true;
        var part = Sphere("part", Vector3.Zero, 1f);
        part.Transform.SetParent(owner.Transform);
        host.PhysicsSteps();
        Assert.Empty(log);
    }

    /// <summary>
    /// The pair a and b must not be reported again when it is met from the other side, so each
    /// hears one Enter. The solids c and d overlap just as deeply, but without a trigger there is
    /// no contact to report.
    /// </summary>
    [Fact]
    public void TwoTriggersTouchOnceAndTwoSolidsNever()
    {
        Sphere("a", Vector3.Zero, 1f, trigger: true).With(out _, log);
        Sphere("b", new Vector3(1, 0, 0), 1f, trigger: true).With(out _, log);
        Sphere("c", new Vector3(10, 0, 0), 1f).With(out _, log);
        Sphere("d", new Vector3(11, 0, 0), 1f).With(out _, log);
        host.PhysicsSteps();
        Assert.Equal(["a:Enter:b", "b:Enter:a"], log);
    }

    /// <summary>
    /// The ways the shape of a collider without a Rigidbody can come to lie somewhere else.
    /// </summary>
    public enum Change
    {
        MoveObject,
        MoveParent,
        GrowRadius,
        MoveCenter,
        MoveAndReadBounds,
    }

    /// <summary>
    /// The rock starts about 14.1 from the zone, and each change must bring it into contact in the
    /// next step. The cell sizes run from 0.25, smaller than either shape, to 100, larger than the
    /// whole scene, and must not affect the result.
    /// </summary>
    [Theory]
    [InlineData(Change.MoveObject, 4f)]
    [InlineData(Change.MoveParent, 4f)]
    [InlineData(Change.GrowRadius, 4f)]
    [InlineData(Change.MoveCenter, 4f)]
    [InlineData(Change.MoveObject, 0.25f)]
    [InlineData(Change.GrowRadius, 0.25f)]
    [InlineData(Change.MoveCenter, 100f)]
    [InlineData(Change.MoveAndReadBounds, 4f)]
    public void StaticColliderThatChangesIsBinnedAgain(Change change, float cellSize)
    {
        host.Physics.CellSize = cellSize;
        Sphere("zone", new Vector3(10, 0, 10), 1f, trigger: true).With(out _, log);
        var parent = new GameObject("parent");
        var rock = Sphere("rock", Vector3.Zero, 0.5f);
        rock.Transform.SetParent(parent.Transform);
        host.PhysicsSteps();
        Assert.Empty(log);

        switch (change)
        {
            case Change.MoveObject:
                rock.Transform.Position = new Vector3(9, 0, 10);
                break;
            case Change.MoveParent:
                parent.Transform.Position = new Vector3(9, 0, 10);
                break;
            case Change.GrowRadius:
                // The centres are √200, about 14.14, apart. The radii now add up to 13.2 + 1 =
                // 14.2, so the rock just reaches the zone without moving.
                rock.Radius = 13.2f;
                break;
            case Change.MoveCenter:
                // Moves the shape while the transform stays at the origin, so watching transforms
                // alone would miss it.
                rock.Center = new Vector3(10, 0, 9);
                break;
            case Change.MoveAndReadBounds:
                rock.Transform.Position = new Vector3(9, 0, 10);
                // Reading the bounds brings the shape up to date before the step runs. The step
                // must still learn that the collider moved, although it no longer finds an
                // outdated shape.
                Assert.Equal(9f, rock.Bounds.Center.X);
                break;
        }
        host.PhysicsSteps();
        Assert.Equal(["zone:Enter:rock"], log);
    }

    // A zone that stays put finds movers either from the list of changed colliders or, past a few
    // dozen of them, from its grid cells; both must find the same.
    [Theory]
    [InlineData(3)]
    [InlineData(40)]
    public void StillZoneSeesEveryMoverThatArrives(int count)
    {
        Sphere("zone", Vector3.Zero, 5f, trigger: true).With(out _, log);
        var movers = new List<SphereCollider>();
        for (int i = 0; i < count; i++) movers.Add(Sphere($"m{i}", new Vector3(50 + i, 0, 50), 0.1f));
        host.PhysicsSteps();
        // With 40 movers the positions run from -2 to 1.9, so all end up inside the radius 5 zone.
        // They overlap one another too, but as solids they make no contacts among themselves.
        for (int i = 0; i < count; i++) movers[i].Transform.Position = new Vector3(i * 0.1f - 2f, 0, 0);
        host.PhysicsSteps();
        // Enter lines must come in the order the movers were created, whichever way the zone found
        // them. For Stay only the number is checked.
        Assert.Equal(Enumerable.Range(0, count).Select(i => $"zone:Enter:m{i}"), log);
        log.Clear();
        host.PhysicsSteps();
        Assert.Equal(count, log.Count(l => l.StartsWith("zone:Stay:", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Neither object moves; the log follows the layer rules alone. Two steps give Enter and Stay,
    /// layer 7 gives Exit, layer 0 gives Enter again, and ignoring layer 0 against itself gives the
    /// last Exit. Unlike disabling a collider, filtering a pair out does report Exit.
    /// </summary>
    [Fact]
    public void StaticPairEndsWhenALayerOrTheMatrixChanges()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out _, log);
        var rock = Sphere("rock", new Vector3(0.5f, 0, 0), 0.5f);
        host.PhysicsSteps(2);
        // Has no effect yet, as both objects are on layer 0; it applies once the rock changes to
        // layer 7.
        host.Physics.IgnoreLayerCollision(0, 7);
        rock.GameObject.Layer = 7;
        host.PhysicsSteps();
        rock.GameObject.Layer = 0;
        host.PhysicsSteps();
        host.Physics.IgnoreLayerCollision(0, 0);
        host.PhysicsSteps();
        Assert.Equal(["zone:Enter:rock", "zone:Stay:rock", "zone:Exit:rock", "zone:Enter:rock", "zone:Exit:rock"], log);
    }

    [Fact]
    public void FallingBodyMeetsAStaticZoneOnTheWay()
    {
        // Thrown sideways, so the crate leaves the grid cells it started in.
        Box("zone", new Vector3(0, 2, 0), new Vector3(8, 1, 4), trigger: true).With(out _, log);
        var crate = Box("crate", new Vector3(9, 6, 0), Vector3.One);
        crate.GameObject.AddComponent<Rigidbody>().Velocity = new Vector3(-9, 0, 0);
        host.PhysicsSteps(120);
        // Distinct folds the run of Stay lines into one, as their number depends on how long the
        // fall through the zone takes.
        Assert.Equal(["zone:Enter:crate", "zone:Stay:crate", "zone:Exit:crate"], log.Distinct());
        // The unit crate comes to rest with its centre at 0.5 and its top at 1, below the zone's
        // underside at 1.5, so Exit has to have happened.
        Assert.Equal(0.5f, crate.Transform.Position.Y, 3);
    }

    /// <summary>
    /// The zone's callback removes a collider while the contacts of the same step are still being
    /// delivered, so delivery must cope with pairs whose other side has just gone.
    /// </summary>
    [Fact]
    public void CallbackThatDestroysTheOtherObjectAtOnceIsSafe()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out var zoneProbe, log);
        zoneProbe.OnEnter = other => EngineObject.DestroyImmediate(other.GameObject);
        Sphere("a", new Vector3(0.5f, 0, 0), 0.5f).With(out _, log);
        Sphere("b", new Vector3(-0.5f, 0, 0), 0.5f).With(out _, log);

        host.PhysicsSteps(3);

        // Each victim hears nothing once destroyed; the zone sees both enter, then no exit.
        Assert.Equal(["zone:Enter:a", "zone:Enter:b"], log);
        Assert.Equal(1, host.Physics.ColliderCount);
        Assert.Equal(0, host.Physics.ContactCount);
        // An exception in a callback goes to the host's log instead of failing the test, so an
        // empty log is needed to show that none occurred.
        Assert.Empty(host.Log.Lines);
    }

    /// <summary>
    /// Destruction at the end of the frame leaves the victim alive for the rest of the step, so it
    /// still hears its own Enter. By the second frame it is gone, and the pair ends without Exit.
    /// </summary>
    [Fact]
    public void CallbackThatDestroysAtFrameEndStillDeliversThisStep()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out var zoneProbe, log);
        zoneProbe.OnEnter = other => EngineObject.Destroy(other.GameObject);
        Sphere("a", new Vector3(0.5f, 0, 0), 0.5f).With(out _, log);

        host.Step(1f / 50f);
        host.Step(1f / 50f);

        Assert.Equal(["zone:Enter:a", "a:Enter:zone"], log);
        Assert.Equal(0, host.Physics.ContactCount);
    }

    [Fact]
    public void CallbackThatDeactivatesItsOwnObjectStopsTheRestOfThatContact()
    {
        // Puts two probes on one object. Both would log the same text, so a single line in the end
        // proves that the second probe was skipped, as was the other object.
        var zone = Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out var first, log).With(out _, log);
        first.OnEnter = _ => zone.GameObject.SetActive(false);
        Sphere("a", new Vector3(0.5f, 0, 0), 0.5f).With(out _, log);

        host.PhysicsSteps(2);
        Assert.Equal(["zone:Enter:a"], log);
    }

    /// <summary>
    /// The probe logs before it runs OnEnter, so its own line is there despite the exception. The
    /// exception must not keep the other side from being told.
    /// </summary>
    [Fact]
    public void ThrowingCallbackIsLoggedAndOthersStillHear()
    {
        Sphere("zone", Vector3.Zero, 1f, trigger: true).With(out var zoneProbe, log);
        zoneProbe.OnEnter = _ => throw new InvalidOperationException("boom");
        Sphere("a", new Vector3(0.5f, 0, 0), 0.5f).With(out _, log);

        host.PhysicsSteps();
        Assert.Equal(["zone:Enter:a", "a:Enter:zone"], log);
        // Only the start of the message is compared, which leaves open what follows the exception
        // text.
        Assert.Contains(host.Log.Lines, l => l.Message.StartsWith("InvalidOperationException in ContactProbe.OnTriggerEnter on 'zone': boom", StringComparison.Ordinal));
    }
}
