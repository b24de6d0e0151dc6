/*
 * Builds named game objects for the physics tests and advances the simulation for them. Each
 * builder adds one collider, places it and returns it, so a test can go on to change its layer,
 * scale or parent. With attaches a probe that writes trigger events to the caller's list, and
 * PhysicsSteps then runs the steps that produce them.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Physics;

/// <summary>Builders for test objects with one collider each.</summary>
internal static class PhysicsScene
{
    public static SphereCollider Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var c = new GameObject(name).AddComponent<SphereCollider>();
        c.Transform.Position = position;
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    public static CapsuleCollider Capsule(string name, Vector3 position, float radius = 0.5f, float height = 2f, bool trigger = false)
    {
        var c = new GameObject(name).AddComponent<CapsuleCollider>();
        c.Transform.Position = position;
        c.Radius = radius;
        c.Height = height;
        c.IsTrigger = trigger;
        return c;
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3 euler = default, bool trigger = false)
    {
        var c = new GameObject(name).AddComponent<BoxCollider>();
        c.Transform.Position = position;
        c.Transform.EulerAngles = euler;
        c.Size = size;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>A view-volume-like frustum along +z: a 2×2 square at z = 1 widening to 6×6 at z = 5.</summary>
    public static MeshCollider Frustum(string name, Vector3 position, bool trigger = true)
    {
        var c = new GameObject(name).AddComponent<MeshCollider>();
        c.Transform.Position = position;
        c.SetConvexPoints(FrustumPoints);
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// Points are relative to the collider's transform, near square first. Several tests share this
    /// array, so its contents must not be changed.
    /// </summary>
    public static readonly Vector3[] FrustumPoints =
    [
        new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
        new(-3, -3, 5), new(3, -3, 5), new(3, 3, 5), new(-3, 3, 5),
    ];

    /// <summary>
    /// Returns the component itself with its own type, so the call can be chained onto a builder.
    /// </summary>
    public static T With<T>(this T component, out ContactProbe probe, List<string> log) where T : Component
    {
        probe = component.GameObject.AddComponent<ContactProbe>();
        probe.Log = log;
        return component;
    }

    public static void PhysicsSteps(this EngineHost host, int steps = 1)
    {
        // Steps physics directly with a fixed 1/60 s, so 60 steps make one simulated second.
        for (int i = 0; i < steps; i++) host.Physics.Step(1f / 60f);
    }
}
