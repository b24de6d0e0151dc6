using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Particles simulated by the engine and drawn by the backend as camera-facing quads. It is a
/// behaviour stepped in its own Update with scaled time (unscaled on request), so pausing the game
/// freezes it. Particles live in one array, made at the first emission and kept: a frame allocates
/// nothing.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    // Made at the first emission: a system is often built with the default and sized right after,
    // and a burst of new systems would otherwise throw away an array of the default size each.
    private Particle[] particles = [];
    private int maxParticles = 1000;
    private int count;
    private Random random;
    private int randomSeed;
    private bool playStateTouched;

    internal int worldSlot = -1;

    public ParticleSystem()
    {
        // Counted per host, so a host's systems get the same seeds whatever other hosts make.
        randomSeed = EngineHost.Current.Renders.NextParticleSeed();
        random = new Random(randomSeed);
    }

    /// <summary>Length of one emission cycle in seconds.</summary>
    public float Duration { get; set; } = 5f;

    public bool Loop { get; set; } = true;

    /// <summary>Starts playing before the first frame unless Play or Stop was called first.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public MinMaxCurve StartLifetime { get; set; } = 5f;

    public MinMaxCurve StartSpeed { get; set; } = 5f;

    public MinMaxCurve StartSize { get; set; } = 1f;

    public MinMaxGradient StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the world's gravity (9.81 down); 0 for none.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Steps with unscaled time, for effects on paused screens.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Particles emitted per second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = new();

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Spread of the cone at its rim, in degrees.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Size multiplier at birth; it runs linearly to <see cref="SizeOverLifetimeEnd"/> at death.</summary>
    public float SizeOverLifetimeStart { get; set; } = 1f;

    public float SizeOverLifetimeEnd { get; set; } = 1f;

    /// <summary>Colour multiplier at birth (alpha included); it runs linearly to the end value at death.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>What the backend draws the quads with (a funnel's body takes a skin material); null for plain particle colours.</summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>The most particles alive at once; changing it keeps the oldest that still fit.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set
        {
            maxParticles = Math.Max(1, value);
            if (particles.Length == 0 || particles.Length == maxParticles) return;
            var next = new Particle[maxParticles];
            count = Math.Min(count, maxParticles);
            Array.Copy(particles, next, count);
            particles = next;
        }
    }

    /// <summary>Seed of the system's own random numbers; setting it restarts the sequence.</summary>
    public int RandomSeed
    {
        get => randomSeed;
        set
        {
            randomSeed = value;
            random = new Random(value);
        }
    }

    public int ParticleCount => count;

    /// <summary>Live particles, in simulation space (see <see cref="SimulationToWorld"/>).</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Identity in world space; the transform's matrix in local space.</summary>
    public Matrix4x4 SimulationToWorld =>
        SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : Transform.LocalToWorldMatrix;

    /// <summary>World box around the live particles as of the last step.</summary>
    public Bounds WorldBounds { get; private set; }

    protected override void OnEnable() => GameObject.Host.Renders.Add(this);

    protected override void OnDisable() => GameObject.Host.Renders.Remove(this);

    protected override void Start()
    {
        if (PlayOnAwake && !playStateTouched) Play();
    }

    protected override void Update()
    {
        var clock = GameObject.Host.Time;
        Simulate(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }
}
