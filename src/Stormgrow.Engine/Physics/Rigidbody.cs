using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Physics;

/// <summary>
/// A body the world moves. Dynamic bodies fall under gravity onto the ground plane and rest there;
/// kinematic bodies move only by their transform. Colliders on the object and its children belong to it.
/// </summary>
public sealed class Rigidbody : Component
{
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private float mass = 1f;
    private float drag;
    private float angularDrag = 0.05f;
    private float sleepThreshold = 0.005f;
    private bool sleeping;

    internal Vector3 pendingAcceleration;
    internal float restTime;
    internal int slot = -1;

    /// <summary>Moved only by its transform; the world neither integrates nor grounds it.</summary>
    public bool IsKinematic { get; set; }

    public bool UseGravity { get; set; } = true;

    public RigidbodyConstraints Constraints { get; set; }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            WakeUp();
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = value;
            WakeUp();
        }
    }

    public float Mass
    {
        get => mass;
        set => mass = MathF.Max(value, 1e-7f);
    }

    /// <summary>Linear damping per second.</summary>
    public float Drag
    {
        get => drag;
        set => drag = MathF.Max(0f, value);
    }

    public float AngularDrag
    {
        get => angularDrag;
        set => angularDrag = MathF.Max(0f, value);
    }

    /// <summary>
    /// Kinetic energy per unit mass (½·v², linear plus angular) below which a body counts as resting;
    /// resting for <see cref="PhysicsWorld.SleepDelay"/> puts it to sleep.
    /// </summary>
    public float SleepThreshold
    {
        get => sleepThreshold;
        set => sleepThreshold = MathF.Max(0f, value);
    }

    public bool IsSleeping => sleeping;

    /// <summary>True when the lowest point of the body's colliders rested on the ground in the last step.</summary>
    public bool IsGrounded { get; internal set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                pendingAcceleration += force / mass;
                break;
            case ForceMode.Acceleration:
                pendingAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / mass;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(mode), mode, "Unknown force mode");
        }
        WakeUp();
    }

    /// <summary>Stops the body until something wakes it.</summary>
    public void Sleep()
    {
        sleeping = true;
        velocity = Vector3.Zero;
        angularVelocity = Vector3.Zero;
        pendingAcceleration = Vector3.Zero;
        restTime = 0f;
    }

    public void WakeUp()
    {
        sleeping = false;
        restTime = 0f;
    }

    internal void SetMotion(Vector3 linear, Vector3 angular)
    {
        velocity = linear;
        angularVelocity = angular;
    }

    protected override void OnEnable() => GameObject.Host.Physics.AddBody(this);

    protected override void OnDisable() => GameObject.Host.Physics.RemoveBody(this);
}
