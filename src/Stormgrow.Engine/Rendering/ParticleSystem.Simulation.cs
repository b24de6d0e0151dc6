using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Rendering;

public sealed partial class ParticleSystem
{
    public const float Gravity = 9.81f;

    private float time;
    private float emitDebt;
    private bool emitting;

    /// <summary>True from Play until Stop, or until a one-shot system has emitted and all its particles died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being emitted.</summary>
    public bool IsEmitting => emitting;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => time;

    /// <summary>Starts emitting from the beginning of the cycle; an emitting system carries on.</summary>
    public void Play()
    {
        playStateTouched = true;
        if (emitting) return;
        time = 0f;
        emitDebt = 0f;
        emitting = true;
        IsPlaying = true;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playStateTouched = true;
        emitting = false;
        IsPlaying = false;
        if (clear) Clear();
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        count = 0;
        WorldBounds = new Bounds(Transform.Position, Vector3.Zero);
    }

    /// <summary>Emits <paramref name="n"/> particles now, playing or not (as many as fit).</summary>
    public void Emit(int n)
    {
        for (int i = 0; i < n && count < maxParticles; i++) Spawn();
        UpdateBounds();
    }

    /// <summary>Advances the system by <paramref name="dt"/> seconds: ages, moves and emits.</summary>
    public void Simulate(float dt)
    {
        // Idle pooled effects cost nothing.
        if (dt <= 0f || (!IsPlaying && count == 0)) return;
        Age(dt);
        if (emitting) EmitOver(dt);
        if (IsPlaying && !emitting && count == 0) IsPlaying = false;
        UpdateBounds();
    }

    private void Age(float dt)
    {
        var fall = new Vector3(0f, -Gravity * GravityModifier * dt, 0f);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap the last one in and look at this slot again.
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            float t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (SizeOverLifetimeStart + (SizeOverLifetimeEnd - SizeOverLifetimeStart) * t);
            p.Color = p.StartColor * Color.LerpUnclamped(ColorOverLifetimeStart, ColorOverLifetimeEnd, t);
        }
    }

    private void EmitOver(float dt)
    {
        float duration = MathF.Max(Duration, 1e-3f);
        float from = time;
        float to = time + dt;
        bool ended = false;
        if (to >= duration)
        {
            EmitBursts(from, duration);
            if (Loop)
            {
                to %= duration;
                EmitBursts(0f, to);
            }
            else
            {
                ended = true;
            }
        }
        else
        {
            EmitBursts(from, to);
        }
        // Only the part of the step inside the cycle emits for a one-shot system.
        emitDebt += RateOverTime * (ended ? duration - from : dt);
        int n = (int)emitDebt;
        emitDebt -= n;
        for (int i = 0; i < n && count < maxParticles; i++) Spawn();
        time = ended ? duration : to;
        if (ended) emitting = false;
    }

    // Bursts whose time falls in [from, to).
    private void EmitBursts(float from, float to)
    {
        foreach (var b in Bursts)
        {
            if (b.Time < from || b.Time >= to) continue;
            for (int i = 0; i < b.Count && count < maxParticles; i++) Spawn();
        }
    }

    private void Spawn()
    {
        var (position, direction) = ShapePoint();
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }
        float size = StartSize.Evaluate(random.NextSingle());
        var color = StartColor.Evaluate(random.NextSingle());
        if (particles.Length == 0) particles = new Particle[maxParticles];
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Evaluate(random.NextSingle()),
            StartSize = size,
            Size = size * SizeOverLifetimeStart,
            StartColor = color,
            Color = color * ColorOverLifetimeStart,
            Age = 0f,
            Lifetime = MathF.Max(1e-3f, StartLifetime.Evaluate(random.NextSingle())),
        };
    }

    private (Vector3 position, Vector3 direction) ShapePoint() => Shape switch
    {
        ParticleShape.Sphere => BallPoint(false),
        ParticleShape.Hemisphere => BallPoint(true),
        ParticleShape.Circle => CirclePoint(),
        _ => ConePoint(),
    };

    private (Vector3, Vector3) BallPoint(bool upperHalf)
    {
        var d = RandomUnitVector();
        if (upperHalf) d.Y = MathF.Abs(d.Y);
        return (d * (ShapeRadius * MathF.Cbrt(random.NextSingle())), d);
    }

    private (Vector3, Vector3) CirclePoint()
    {
        float a = random.NextSingle() * 2f * MathF.PI;
        var d = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
        return (d * (ShapeRadius * MathF.Sqrt(random.NextSingle())), d);
    }

    private (Vector3, Vector3) ConePoint()
    {
        float a = random.NextSingle() * 2f * MathF.PI;
        float r = MathF.Sqrt(random.NextSingle());
        var radial = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
        // Particles further out lean out more, up to the cone angle at the rim.
        float tilt = ConeAngle * MathUtil.Deg2Rad * r;
        return (radial * (ShapeRadius * r), radial * MathF.Sin(tilt) + Vector3.UnitZ * MathF.Cos(tilt));
    }

    private Vector3 RandomUnitVector()
    {
        float z = random.NextSingle() * 2f - 1f;
        float a = random.NextSingle() * 2f * MathF.PI;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    private void UpdateBounds()
    {
        if (count == 0)
        {
            WorldBounds = new Bounds(Transform.Position, Vector3.Zero);
            return;
        }
        var min = particles[0].Position;
        var max = min;
        float size = 0f;
        for (int i = 0; i < count; i++)
        {
            ref readonly var p = ref particles[i];
            min = Vector3.Min(min, p.Position);
            max = Vector3.Max(max, p.Position);
            size = MathF.Max(size, p.Size);
        }
        var half = new Vector3(size * 0.5f);
        var local = Bounds.FromMinMax(min - half, max + half);
        WorldBounds = SimulationSpace == ParticleSimulationSpace.World ? local : local.Transform(Transform.LocalToWorldMatrix);
    }
}
