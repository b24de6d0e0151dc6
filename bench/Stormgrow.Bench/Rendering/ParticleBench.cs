using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Bench.Rendering;

/// <summary>One host frame with 20 looping debris systems of about 400 live particles each.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class ParticleBench
{
    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject($"debris{i}");
            go.Transform.Position = new Vector3(i * 5, 0, 0);
            var ps = go.AddComponent<ParticleSystem>();
            ps.RateOverTime = 200f;
            ps.StartLifetime = new MinMaxCurve(1.5f, 2.5f);
            ps.StartColor = new MinMaxGradient(Color.Gray, Color.White);
            ps.Shape = ParticleShape.Circle;
            ps.GravityModifier = 0.2f;
            ps.SimulationSpace = ParticleSimulationSpace.World;
            ps.MaxParticles = 600;
        }
        // Reach the steady state, where as many particles die as are born.
        host.Run(300);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}
