/*
 * Turns a local size and the object's transform into the oriented world-space box that the base
 * collider stores: three axes, half sizes, a centre and the axis-aligned bounds around them.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Physics;

/// <summary>A box that turns with its object; the size scales with the lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set
        {
            size = Vector3.Abs(value);
            MarkShapeDirty();
        }
    }

    internal override void RefreshWorldShape(Transform t)
    {
        kind = ShapeKind.Box;
        var rotation = t.Rotation;
        axisX = Vector3.Transform(Vector3.UnitX, rotation);
        axisY = Vector3.Transform(Vector3.UnitY, rotation);
        axisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        half = size * Vector3.Abs(t.LossyScale) * 0.5f;
        boxCenter = t.TransformPoint(Center);
        // The reach along a world axis is the sum of what each box axis adds to it: half sizes of
        // 1 turned 45 degrees about Y reach 0.707 + 0.707 = 1.414 along X and Z.
        var e = new Vector3(
            MathF.Abs(axisX.X) * half.X + MathF.Abs(axisY.X) * half.Y + MathF.Abs(axisZ.X) * half.Z,
            MathF.Abs(axisX.Y) * half.X + MathF.Abs(axisY.Y) * half.Y + MathF.Abs(axisZ.Y) * half.Z,
            MathF.Abs(axisX.Z) * half.X + MathF.Abs(axisY.Z) * half.Y + MathF.Abs(axisZ.Z) * half.Z);
        worldBounds = new Bounds(boxCenter, e);
    }
}
