/*
 * Compares the cost of collecting visible renderers when the scene is still with the cost when
 * some objects have just moved. Setup scatters the renderers from a fixed seed, runs two host
 * frames and collects once before timing. Both benchmarks reuse the same host, camera and result
 * list and return the visible count.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Bench.Rendering;

/// <summary>
/// Frustum culling of 3 000 renderers spread over a city-sized square, seen by a game-like camera
/// above and behind the centre. A tenth of them move every frame so their cached bounds refresh.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class CullingBench
{
    /// <summary>
    /// Sized for all 3000 renderers, so growing the list does not show up in the memory figures.
    /// </summary>
    private readonly List<RenderItem> visible = new(3000);
    private readonly List<Transform> movers = new();
    private EngineHost host = null!;
    private Camera camera = null!;
    private float phase;

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        var rng = new Random(1);
        var mesh = MeshFactory.BevelledBox(Vector3.One, 0.1f, Color.White);
        var material = new Material("Paint", Color.White);
        for (int i = 0; i < 3000; i++)
        {
            var go = new GameObject($"item{i}");
            go.Transform.Position = new Vector3(rng.NextSingle() * 200 - 100, 0, rng.NextSingle() * 200 - 100);
            go.AddComponent<MeshFilter>().Mesh = mesh;
            go.AddComponent<MeshRenderer>().SharedMaterial = material;
            // Items 0, 10, 20 and so on: 300 movers.
            if (i % 10 == 0) movers.Add(go.Transform);
        }
        camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 30, -40);
        camera.Transform.EulerAngles = new Vector3(40, 0, 0);
        camera.FarClipPlane = 150f;
        host.Run(2);
        host.Renders.CollectVisible(camera, visible);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int CollectVisibleStatic()
    {
        host.Renders.CollectVisible(camera, visible);
        return visible.Count;
    }

    [Benchmark]
    public int CollectVisibleWithMovers()
    {
        // The sine steps sum to roughly 1 - cos(phase), so the movers swing within about 2 units
        // of their start instead of drifting out of view over many calls.
        phase += 0.01f;
        var step = new Vector3(MathF.Sin(phase) * 0.01f, 0, 0);
        foreach (var t in movers) t.LocalPosition += step;
        host.Renders.CollectVisible(camera, visible);
        return visible.Count;
    }
}
