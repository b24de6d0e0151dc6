/*
 * Measures a whole host step over many small hierarchies. Setup builds 1000 spinning roots with
 * four plain children each and runs three frames before timing; every measured step then turns the
 * roots a little further.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Bench.Scene;

/// <summary>One host frame over 5 000 objects, 1 000 of them with an updating component.</summary>
[MemoryDiagnoser]
public class HostFrameBench
{
    private EngineHost host = null!;

    private sealed class Spinner : Behaviour
    {
        protected override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f);
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        for (int i = 0; i < 1000; i++)
        {
            var root = new GameObject($"root{i}");
            // Rows of 40: root 999 stands at x 39, z 24.
            root.Transform.Position = new Vector3(i % 40, 0, i / 40);
            root.AddComponent<Spinner>();
            for (int c = 0; c < 4; c++)
            {
                var child = new GameObject($"part{c}");
                child.Transform.SetParent(root.Transform, false);
                // Set after parenting, so the offset is relative to the root: the parts stack at
                // heights 0 to 3.
                child.Transform.LocalPosition = new Vector3(0, c, 0);
            }
        }
        host.Run(3);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Frame() => host.Step(1f / 60f);
}
