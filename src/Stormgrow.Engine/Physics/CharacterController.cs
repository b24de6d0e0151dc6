using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Physics;

/// <summary>
/// A vertical capsule moved by <see cref="Move"/>: it slides along solid colliders of objects that stand
/// firm (no body, or a kinematic one) and keeps its bottom on or above the ground. Dynamic bodies,
/// other controllers and colliders on its <see cref="ExcludeLayers"/> do not block it. As a collider it
/// is solid, so triggers it overlaps report it.
/// </summary>
public sealed class CharacterController : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private float skinWidth = 0.08f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            height = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    /// <summary>Contacts within this distance count for the collision flags and grounding.</summary>
    public float SkinWidth
    {
        get => skinWidth;
        set => skinWidth = MathF.Max(0f, value);
    }

    /// <summary>Bit n set: colliders on layer n never block this controller (triggers still see them).</summary>
    public uint ExcludeLayers { get; set; }

    /// <summary>Distance moved by the last <see cref="Move"/> over that frame's delta time.</summary>
    public Vector3 Velocity { get; internal set; }

    public bool IsGrounded => (CollisionFlags & CollisionFlags.Below) != 0;

    /// <summary>Flags of the last <see cref="Move"/>.</summary>
    public CollisionFlags CollisionFlags { get; internal set; }

    /// <summary>
    /// Moves by <paramref name="motion"/>, sliding along what blocks it; returns where it touched. A disabled
    /// controller, or one on an inactive object, stays where it is.
    /// </summary>
    public CollisionFlags Move(Vector3 motion) => GameObject.Host.Physics.MoveCharacter(this, motion);

    internal override void RefreshWorldShape(Transform t) => SetVerticalCapsule(t, radius, height);
}
