using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Physics;

/// <summary>
/// A convex hull of local-space points (the camera's view volume uses one). Only convex meshes are
/// supported: a triangle soup has no inside to test triggers against.
/// </summary>
public sealed class MeshCollider : Collider
{
    private ConvexHull? hull;

    public MeshCollider() => kind = ShapeKind.Convex;

    public bool Convex
    {
        get => true;
        set
        {
            if (!value) throw new NotSupportedException("Only convex mesh colliders are supported");
        }
    }

    internal ConvexHull? Hull => hull;

    /// <summary>Builds the hull from local-space points; at most <see cref="ConvexHull.MaxPoints"/>, spanning a volume.</summary>
    public void SetConvexPoints(ReadOnlySpan<Vector3> points)
    {
        hull = new ConvexHull(points);
        MarkShapeDirty();
    }

    internal override void RefreshWorldShape(Transform t)
    {
        kind = ShapeKind.Convex;
        var m = Matrix4x4.CreateTranslation(Center) * t.LocalToWorldMatrix;
        if (hull == null)
        {
            worldBounds = new Bounds(m.Translation, Vector3.Zero);
            return;
        }
        hull.Transform(m);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in hull.WorldPoints)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        worldBounds = Bounds.FromMinMax(min, max);
    }
}
