/*
 * Measures one scheduler update with many live routines. Setup starts ten routines on each of 100
 * owners, and the benchmark calls the scheduler directly rather than stepping the host, which
 * keeps other frame work out of the figure.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Bench.Routines;

/// <summary>One resume pass over 1 000 endless routines: half yield null, half a cached wait.</summary>
[MemoryDiagnoser]
public class RoutineSchedulerBench
{
    private EngineHost host = null!;

    private sealed class Owner : Behaviour
    {
    }

    private static IEnumerator EveryFrame()
    {
        while (true) yield return null;
    }

    private static IEnumerator Waiting(WaitForSeconds wait)
    {
        while (true) yield return wait;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        // One wait object serves all 500 waiting routines, so yielding it allocates nothing during
        // the measured passes.
        var wait = new WaitForSeconds(0.5f);
        for (int i = 0; i < 100; i++)
        {
            var owner = new GameObject($"o{i}").AddComponent<Owner>();
            for (int k = 0; k < 5; k++)
            {
                owner.StartRoutine(EveryFrame());
                owner.StartRoutine(Waiting(wait));
            }
        }
    }

    [Benchmark]
    public void Update() => host.Routines.Update();

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
