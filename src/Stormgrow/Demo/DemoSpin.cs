using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;

namespace Stormgrow.Demo;

/// <summary>Turns its object about the vertical axis, and optionally carries it round a circle.</summary>
public sealed class DemoSpin : Behaviour
{
    public float DegreesPerSecond { get; set; } = 90f;

    /// <summary>Radius of the circle the object travels; 0 keeps it in place.</summary>
    public float OrbitRadius { get; set; }

    public float OrbitDegreesPerSecond { get; set; } = 20f;

    public Vector3 OrbitCentre { get; set; }

    protected override void Update()
    {
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathUtil.Deg2Rad * GameTime.DeltaTime);
        if (OrbitRadius <= 0f) return;
        float a = GameTime.Time * OrbitDegreesPerSecond * MathUtil.Deg2Rad;
        Transform.Position = OrbitCentre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * OrbitRadius;
    }
}
