/*
 * Times the tween engine's update alone, without stepping the rest of the host. Setup starts one
 * float and one vector tween per index, each reading and writing its own array slot, and endless
 * loops keep the load constant.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Bench.Tweening;

/// <summary>One frame of 2 000 endless yoyo tweens, half floats and half 3-vectors.</summary>
[MemoryDiagnoser]
public class TweenEngineBench
{
    private const int PerKind = 1000;
    private const float Frame = 1f / 60f;

    private readonly float[] floats = new float[PerKind];
    private readonly Vector3[] vectors = new Vector3[PerKind];
    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        for (int i = 0; i < PerKind; i++)
        {
            // The lambdas need their own copy: a for loop shares one i, which would end at 1000,
            // outside the arrays.
            int k = i;
            // Durations run from 0.5 to about 1.5 seconds, so the tweens do not all turn round on
            // the same frame.
            float duration = 0.5f + k * 0.001f;
            host.Tweens.To(() => floats[k], v => floats[k] = v, 10f, duration)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            host.Tweens.To(() => vectors[k], v => vectors[k] = v, new Vector3(1f, 2f, 3f), duration)
                .SetLoops(-1, LoopType.Yoyo);
        }
        // Past the first frame, which reads the start values.
        host.Tweens.Update(Frame, Frame);
    }

    [Benchmark]
    public void Update() => host.Tweens.Update(Frame, Frame);

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();
}
