/*
 * Measures regrouping a fixed frame of instances into draw calls. Setup fills one shared list and
 * builds once, so first-use work falls outside the timing; each benchmark call then rebuilds that
 * list from another viewpoint.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine.Raylib.Renderer;

namespace Stormgrow.Bench.Render;

/// <summary>Grouping one frame's visible instances into draw calls: 600 opaque over 24 pairs, 60 sorted transparent.</summary>
[MemoryDiagnoser]
public class BatchBuilderBench
{
    private readonly BatchBuilder<object> builder = new();
    private readonly List<DrawInstance<object>> instances = new();

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(3);
        var meshes = Enumerable.Range(0, 12).Select(_ => new object()).ToArray();
        var surfaces = new[] { new Surface(), new Surface() };
        var glass = new Surface { Mode = SurfaceMode.Transparent };
        // The surface changes after each full run of 12 meshes, so instance 12 is mesh 0 with the
        // second surface. The 24 pairs repeat 25 times.
        for (int i = 0; i < 600; i++)
            instances.Add(new(meshes[i % 12], surfaces[i / 12 % 2], Matrix4x4.CreateTranslation(random.Next(100), 0, random.Next(100))));
        for (int i = 0; i < 60; i++)
            instances.Add(new(meshes[i % 3], glass, Matrix4x4.CreateTranslation(random.Next(100), 0, random.Next(100))));
        builder.Build(instances, Vector3.Zero, Vector3.UnitZ);
    }

    [Benchmark]
    public int Build()
    {
        builder.Build(instances, new Vector3(50, 30, -20), Vector3.Normalize(new Vector3(0, -1, 1)));
        return builder.Opaque.Count + builder.Transparent.Count;
    }
}
