/*
 * Keeps a local radius and height, with negative values raised to zero, and has the base collider
 * derive the world shape from them.
 */
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Physics;

/// <summary>A capsule along the object's up axis; the height includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;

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

    /// <summary>
    /// A height below twice the radius gives a sphere, since the segment between the caps shrinks
    /// to zero.
    /// </summary>
    internal override void RefreshWorldShape(Transform t) => SetVerticalCapsule(t, radius, height);
}
