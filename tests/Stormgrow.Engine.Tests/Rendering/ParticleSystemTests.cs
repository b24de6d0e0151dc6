/*
 * Checks how a particle system emits, moves, ages and removes particles. Most tests build a quiet
 * system through System, switch on just the behaviour under test, and either Emit a fixed number
 * or Play and advance it by hand with Run. Stepping by hand keeps the elapsed time known, so
 * counts and positions can be worked out in advance. Only the last test lets the host drive the
 * systems, to cover automatic start and scaled time.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Turns off automatic start and steady emission and gives particles a 100 second life, so none
    /// appears or dies unless a test asks for it. The setup callback runs last and can override
    /// these values.
    /// </summary>
    private static ParticleSystem System(Action<ParticleSystem>? setup = null)
    {
        var ps = new GameObject("fx").AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.RateOverTime = 0f;
        ps.StartLifetime = 100f;
        setup?.Invoke(ps);
        return ps;
    }

    /// <summary>
    /// Calls Simulate directly and so bypasses the host's clock; at the default step, ten steps
    /// make one second.
    /// </summary>
    private static void Run(ParticleSystem ps, int steps, float dt = 0.1f)
    {
        for (int i = 0; i < steps; i++) ps.Simulate(dt);
    }

    [Theory]
    [InlineData(10f, 10, 10)]
    [InlineData(25f, 4, 10)]
    [InlineData(3f, 10, 3)]
    public void RateOverTimeEmitsTheRateTimesTheElapsedTime(float rate, int steps, int expected)
    {
        // The fraction left over from a step must carry into the next. A rate of 25 gives 2.5 a
        // step, so four steps make 10, where dropping fractions would give 8; a rate of 3 gives
        // 0.3 a step and would never emit.
        var ps = System(p => p.RateOverTime = rate);
        ps.Play();
        Run(ps, steps);
        Assert.Equal(expected, ps.ParticleCount);
    }

    [Fact]
    public void BurstsFireOncePerCycleIncludingAtTimeZero()
    {
        var ps = System(p =>
        {
            p.Duration = 2f;
            p.Bursts.Add(new ParticleBurst(0f, 5));
            p.Bursts.Add(new ParticleBurst(1f, 3));
        });
        // The checks fall half a second away from the bursts, so rounding cannot move one across a
        // check: 5 at 0.5 s, 5 + 3 = 8 at 1.5 s, then 13 and 16 in the second cycle. With the long
        // default life none has died.
        ps.Play();
        Run(ps, 5);
        Assert.Equal(5, ps.ParticleCount);
        Run(ps, 10);
        Assert.Equal(8, ps.ParticleCount);
        // The next cycle starts over at 2 s.
        Run(ps, 10);
        Assert.Equal(13, ps.ParticleCount);
        Run(ps, 10);
        Assert.Equal(16, ps.ParticleCount);
    }

    [Fact]
    public void ParticlesDieAtTheEndOfTheirLifetime()
    {
        var ps = System(p => p.StartLifetime = 1f);
        ps.Emit(4);
        Run(ps, 9);
        Assert.Equal(4, ps.ParticleCount);
        Assert.All(ps.Particles.ToArray(), p => Assert.Equal(0.9f, p.Age, 4));
        // Two steps take the age to 1.1, clearly past the lifetime; a single one would land on
        // 1.0, where rounding decides.
        Run(ps, 2);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void RandomStartValuesStayInTheirRangesAndTwoColoursBlendBetweenThem()
    {
        var ps = System(p =>
        {
            p.StartLifetime = new MinMaxCurve(1f, 2f);
            p.StartSize = new MinMaxCurve(0.2f, 0.4f);
            p.StartColor = new MinMaxGradient(Color.Red, Color.Blue);
        });
        ps.Emit(200);
        var all = ps.Particles.ToArray();
        Assert.All(all, p =>
        {
            Assert.InRange(p.Lifetime, 1f, 2f);
            Assert.InRange(p.StartSize, 0.2f, 0.4f);
            // Between red and blue: no green, red and blue shares add up to one.
            Assert.Equal(0f, p.StartColor.G);
            Assert.Equal(1f, p.StartColor.R + p.StartColor.B, 4);
        });
        // The range checks alone would pass if each particle got the same middle value, so the
        // spread is tested too. Both ranges are 1 wide and 200 particles should cover more than
        // 0.8 of them.
        Assert.True(all.Max(p => p.StartColor.R) - all.Min(p => p.StartColor.R) > 0.8f, "colours should spread over the range");
        Assert.True(all.Max(p => p.Lifetime) - all.Min(p => p.Lifetime) > 0.8f, "lifetimes should spread over the range");

        var single = System(p => p.StartColor = Color.Yellow);
        single.Emit(20);
        Assert.All(single.Particles.ToArray(), p => Assert.Equal(Color.Yellow, p.StartColor));
    }

    [Fact]
    public void SizeAndColourRunFromStartToEndMultipliersOverTheLifetime()
    {
        var ps = System(p =>
        {
            p.StartLifetime = 2f;
            p.StartSize = 2f;
            p.SizeOverLifetimeStart = 1f;
            p.SizeOverLifetimeEnd = 0f;
            p.StartColor = new Color(1, 0.5f, 0, 1);
            p.ColorOverLifetimeEnd = Color.White.WithAlpha(0f);
        });
        ps.Emit(1);
        // Ten steps are 1 s, half of the 2 s life. The size multiplier is then 0.5, so 2 * 0.5 =
        // 1, and alpha has fallen from 1 to 0.5. Green keeps its starting 0.5 because the end
        // multiplier is white and changes only alpha.
        Run(ps, 10);
        var p = ps.Particles[0];
        Assert.Equal(1f, p.Size, 4);
        Assert.Equal(0.5f, p.Color.A, 4);
        Assert.Equal(0.5f, p.Color.G, 4);
    }

    [Fact]
    public void GravityBendsTheFlightAndSpeedSetsTheStart()
    {
        // With no angle and no radius the cone leaves nothing to chance: the particle starts at
        // the origin and flies along +Z, so one second at speed 3 gives z = 3.
        var ps = System(p =>
        {
            p.Shape = ParticleShape.Cone;
            p.ConeAngle = 0f;
            p.ShapeRadius = 0f;
            p.StartSpeed = 3f;
            p.GravityModifier = 1f;
        });
        ps.Emit(1);
        Run(ps, 10);
        var p = ps.Particles[0];
        Assert.Equal(3f, p.Velocity.Z, 4);
        Assert.Equal(-ParticleSystem.Gravity, p.Velocity.Y, 3);
        Assert.Equal(3f, p.Position.Z, 3);
        // The drop is only bounded, because a sum over ten steps depends on whether speed or
        // position is updated first; the final speed does not.
        Assert.True(p.Position.Y < -4f);
    }

    [Theory]
    [InlineData(ParticleShape.Sphere)]
    [InlineData(ParticleShape.Hemisphere)]
    [InlineData(ParticleShape.Circle)]
    [InlineData(ParticleShape.Cone)]
    public void ShapesEmitInsideTheirRadiusAlongTheirDirection(ParticleShape shape)
    {
        // Speed 1 makes the velocity equal to the direction. No step is run after Emit, so the
        // positions checked are the starting points.
        var ps = System(p =>
        {
            p.Shape = shape;
            p.ShapeRadius = 2f;
            p.ConeAngle = 30f;
            p.StartSpeed = 1f;
        });
        ps.Emit(100);
        Assert.All(ps.Particles.ToArray(), p =>
        {
            Assert.True(p.Position.Length() <= 2.0001f);
            Assert.Equal(1f, p.Velocity.Length(), 3);
            switch (shape)
            {
                case ParticleShape.Hemisphere:
                    Assert.True(p.Velocity.Y >= 0f);
                    break;
                case ParticleShape.Circle:
                    Assert.Equal(0f, p.Position.Y);
                    Assert.Equal(0f, p.Velocity.Y);
                    break;
                case ParticleShape.Cone:
                    // A direction within 30 degrees of +Z has a Z part of at least cos 30°, about
                    // 0.866.
                    Assert.True(p.Velocity.Z >= MathF.Cos(30f * MathUtil.Deg2Rad) - 1e-4f);
                    break;
            }
        });
    }

    [Fact]
    public void WorldSpaceParticlesStayBehindWhenTheSystemMoves()
    {
        var local = System(p => p.StartSpeed = 0f);
        var world = System(p =>
        {
            p.StartSpeed = 0f;
            p.SimulationSpace = ParticleSimulationSpace.World;
        });
        local.Transform.Position = new Vector3(5, 0, 0);
        world.Transform.Position = new Vector3(5, 0, 0);
        // With no radius and no speed a particle stays exactly where it was born, so any later
        // shift comes from moving the system.
        local.ShapeRadius = world.ShapeRadius = 0f;
        local.Emit(1);
        world.Emit(1);
        local.Transform.Position = new Vector3(20, 0, 0);
        world.Transform.Position = new Vector3(20, 0, 0);
        local.Simulate(0.1f);
        world.Simulate(0.1f);
        // The local particle is carried along to x = 20, while the world one stays at x = 5, where
        // its system stood on Emit.
        Assert.Equal(new Vector3(20, 0, 0), Vector3.Transform(local.Particles[0].Position, local.SimulationToWorld));
        Assert.Equal(new Vector3(5, 0, 0), Vector3.Transform(world.Particles[0].Position, world.SimulationToWorld));
        Assert.True(local.WorldBounds.Contains(new Vector3(20, 0, 0)));
        Assert.True(world.WorldBounds.Contains(new Vector3(5, 0, 0)));
    }

    [Fact]
    public void MaxParticlesCapsEmissionAndShrinkingKeepsWhatFits()
    {
        var ps = System(p => p.MaxParticles = 20);
        ps.Emit(50);
        Assert.Equal(20, ps.ParticleCount);
        // Lowering the limit drops 15 live particles at once. Raising it to 10 brings none of them
        // back but leaves room for five new ones.
        ps.MaxParticles = 5;
        Assert.Equal(5, ps.ParticleCount);
        ps.MaxParticles = 10;
        ps.Emit(50);
        Assert.Equal(10, ps.ParticleCount);
    }

    [Fact]
    public void A_system_sized_before_it_emits_keeps_its_size_and_builds_no_default_sized_store()
    {
        // Many systems are made at once when a model is built; none should pay for a thousand particles it never has.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The limit is set before the first Emit. The bound below is 16 bytes for each of a
        // thousand particles, less than their positions and velocities alone would need, so a
        // store of that size would break it. The counter covers this thread only, so tests running
        // beside it do not disturb it.
        var ps = System(p => p.MaxParticles = 8);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(8, ps.MaxParticles);
        Assert.True(made < 1000 * 16, $"making an eight-particle system allocated {made} bytes");
        ps.Emit(50);
        Assert.Equal(8, ps.ParticleCount);
    }

    [Fact]
    public void StopEndsEmissionClearRemovesAndAOneShotFinishesByItself()
    {
        var ps = System(p =>
        {
            p.RateOverTime = 10f;
            p.Loop = false;
            p.Duration = 1f;
            p.StartLifetime = 0.5f;
        });
        // Twelve steps reach 1.2 s, after emission has ended but within the 0.5 s life of the last
        // particles. Six more reach 1.8 s, when all are gone, and only then does IsPlaying turn
        // false.
        ps.Play();
        Run(ps, 12);
        // Emission ended at 1 s; particles born before 1 s are still flying.
        Assert.False(ps.IsEmitting);
        Assert.True(ps.IsPlaying);
        Assert.InRange(ps.ParticleCount, 1, 10);
        Run(ps, 6);
        Assert.Equal(0, ps.ParticleCount);
        Assert.False(ps.IsPlaying);

        ps.Loop = true;
        ps.Play();
        Run(ps, 3);
        int alive = ps.ParticleCount;
        // Unlike the natural finish above, Stop ends IsPlaying at once, even if particles remain;
        // without clear they live out their time, so the count can only stay or fall.
        ps.Stop();
        Assert.False(ps.IsPlaying);
        Run(ps, 1);
        Assert.True(ps.ParticleCount <= alive);
        ps.Play();
        ps.Stop(clear: true);
        Assert.Equal(0, ps.ParticleCount);
    }

    [Fact]
    public void ASeedGivesTheSameParticlesEveryTime()
    {
        var a = System(p => p.Shape = ParticleShape.Sphere);
        var b = System(p => p.Shape = ParticleShape.Sphere);
        // Seeds are set before Emit, since the sphere shape draws its starting values at random
        // there.
        a.RandomSeed = 42;
        b.RandomSeed = 42;
        a.Emit(10);
        b.Emit(10);
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());
    }

    [Fact]
    public void PlayOnAwakeStartsOnTheFirstFrameAndTheHostStepsWithScaledTime()
    {
        // Made without the System helper, which would switch off the automatic start being tested.
        var auto = new GameObject("auto").AddComponent<ParticleSystem>();
        auto.RateOverTime = 60f;
        var off = new GameObject("off").AddComponent<ParticleSystem>();
        off.PlayOnAwake = false;
        host.Run(30, 1f / 60f);
        Assert.True(auto.IsPlaying);
        // Thirty frames of 1/60 s at 60 a second give 30 particles; 29 allows for one lost to the
        // first frame or to rounding.
        Assert.InRange(auto.ParticleCount, 29, 30);
        Assert.False(off.IsPlaying);
        Assert.Equal(0, off.ParticleCount);

        // At scale 0 the frames still run but carry no time, so nothing is emitted and nothing
        // ages.
        host.Time.TimeScale = 0f;
        int before = auto.ParticleCount;
        host.Run(30, 1f / 60f);
        Assert.Equal(before, auto.ParticleCount);
    }
}
