using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Physics;

/// <summary>A sphere; its radius scales with the largest axis of the lossy scale.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = MathF.Max(0f, value);
            MarkShapeDirty();
        }
    }

    internal override void RefreshWorldShape(Transform t)
    {
        var s = System.Numerics.Vector3.Abs(t.LossyScale);
        float r = radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
        var c = t.TransformPoint(Center);
        SetRound(c, c, r);
    }
}
