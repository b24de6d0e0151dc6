/*
 * Measures a physics step in which moving triggers sweep through a field of static boxes. Setup
 * builds the scene and steps it 400 times, so the benchmark starts with the contacts and storage
 * of a running match. Each Step call moves the triggers along circles driven by one shared angle,
 * then advances the physics directly, without stepping the rest of the host.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stormgrow.Engine;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Bench.Physics;

/// <summary>
/// One physics step over a match-sized city: 2 000 static boxes on 80 × 80, seven tornado-like capsule
/// triggers circling through them and one camera view volume trigger, standing still or following
/// the player (then every box it covers is tested again each step).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBench
{
    private const int Movers = 7;

    private readonly Transform[] movers = new Transform[Movers];
    private readonly Vector3[] centres = new Vector3[Movers];
    private EngineHost host = null!;
    private Transform view = null!;
    private float angle;

    /// <summary>
    /// The benchmark runs once with each value, giving separate figures for a still and a moving
    /// view.
    /// </summary>
    [Params(false, true)]
    public bool ViewMoves { get; set; }

    /// <summary>Counts contacts so the delivery does real work.</summary>
    private sealed class Counter : Behaviour
    {
        public int Calls { get; private set; }

        protected override void OnTriggerEnter(Collider other) => Calls++;

        protected override void OnTriggerStay(Collider other) => Calls++;

        protected override void OnTriggerExit(Collider other) => Calls++;
    }

    [GlobalSetup]
    public void Setup()
    {
        host = new EngineHost();
        // The fixed seed gives the same boxes on each run, so results can be compared.
        var random = new Random(7);
        for (int i = 0; i < 2000; i++)
        {
            var box = new GameObject($"building{i}").AddComponent<BoxCollider>();
            // Boxes are 0.5 to 2 wide and deep and 0.5 to 3.5 high.
            box.Size = new Vector3(0.5f + random.NextSingle() * 1.5f, 0.5f + random.NextSingle() * 3f, 0.5f + random.NextSingle() * 1.5f);
            // Half the height as Y stands a box centred on its object on the plane y = 0; X and Z
            // spread from -40 to 40.
            box.Transform.Position = new Vector3(random.NextSingle() * 80f - 40f, box.Size.Y * 0.5f, random.NextSingle() * 80f - 40f);
            box.Transform.EulerAngles = new Vector3(0, random.NextSingle() * 360f, 0);
        }
        for (int i = 0; i < Movers; i++)
        {
            var capsule = new GameObject($"tornado{i}").AddComponent<CapsuleCollider>();
            capsule.IsTrigger = true;
            capsule.Radius = 1.5f;
            capsule.Height = 6f;
            capsule.GameObject.AddComponent<Counter>();
            // Centres lie 10 apart in X, from -30 to 30, and cycle through the rows z = -15, 0 and
            // 15; mover 4 gets (10, 3, 0).
            centres[i] = new Vector3(-30f + i * 10f, 3f, (i % 3 - 1) * 15f);
            movers[i] = capsule.Transform;
        }
        var camera = new GameObject("view").AddComponent<MeshCollider>();
        camera.IsTrigger = true;
        camera.SetConvexPoints(ViewVolume(60f, 540f / 960f, 0.3f, 45f));
        camera.Transform.Position = new Vector3(0, 25, -25);
        camera.Transform.EulerAngles = new Vector3(50, 0, 0);
        camera.GameObject.AddComponent<Counter>();
        view = camera.Transform;

        // Reach the steady state: pair storage and grid buckets have grown.
        for (int i = 0; i < 400; i++) Step();
        System.Console.WriteLine($"CONTACTS {host.Physics.ContactCount} {camera.Bounds}");
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void Step()
    {
        // A full circle takes about 314 steps, so the 400 warm-up steps, 8 radians, pass through
        // all of it.
        angle += 0.02f;
        for (int i = 0; i < Movers; i++)
        {
            // One radian between neighbours keeps the movers out of phase on their circles of
            // radius 8.
            float a = angle + i;
            movers[i].Position = centres[i] + new Vector3(MathF.Cos(a) * 8f, 0f, MathF.Sin(a) * 8f);
        }
        // Circles around the starting place (0, 25, -25) with radius 10; the height and the tilt
        // stay as Setup set them.
        if (ViewMoves) view.Position = new Vector3(MathF.Sin(angle) * 10f, 25f, -25f + MathF.Cos(angle) * 10f);
        host.Physics.Step(1f / 60f);
    }

    private static Vector3[] ViewVolume(float fovDegrees, float aspect, float near, float far)
    {
        // Dividing by 360 instead of 180 halves the angle as it turns to radians: 60 degrees gives
        // tan 30, about 0.577.
        float t = MathF.Tan(fovDegrees * MathF.PI / 360f);
        var points = new Vector3[8];
        int k = 0;
        foreach (float d in (float[])[near, far])
        {
            // Half height and half width grow with distance: at 45 they are about 26 and 14.6, at
            // 0.3 about 0.17 and 0.1.
            float h = d * t, w = h * aspect;
            // The near corners fill places 0 to 3 and the far ones 4 to 7, looking along positive
            // Z.
            points[k++] = new Vector3(-w, -h, d);
            points[k++] = new Vector3(w, -h, d);
            points[k++] = new Vector3(w, h, d);
            points[k++] = new Vector3(-w, h, d);
        }
        return points;
    }
}
