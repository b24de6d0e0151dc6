using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Rendering;

public sealed partial class Camera
{
    public const int FrustumPlaneCount = 6;

    private readonly Plane[] planes = new Plane[FrustumPlaneCount];
    private Transform? planesTransform;
    private int planesPoseVersion = -1;
    private int planesParamsVersion = -1;
    private int planesScreenWidth = -1;
    private int planesScreenHeight = -1;

    /// <summary>
    /// The six planes around the view (left, right, bottom, top, near, far), normals pointing
    /// inward, normalised, so Normal·p + D is the signed distance inside.
    /// </summary>
    public void GetFrustumPlanes(Span<Plane> result)
    {
        if (result.Length < FrustumPlaneCount)
            throw new ArgumentException("Frustum planes need room for six", nameof(result));
        FrustumPlanes().CopyTo(result);
    }

    /// <summary>Whether any part of a world box can be inside the view (conservative near the corners).</summary>
    public bool IsVisible(Bounds bounds) => Intersects(FrustumPlanes(), bounds);

    public bool IsVisible(Vector3 worldPoint) => IsVisible(new Bounds(worldPoint, Vector3.Zero));

    /// <summary>Planes cached until the pose, a projection setting or the screen size changes.</summary>
    internal ReadOnlySpan<Plane> FrustumPlanes()
    {
        var t = Transform;
        var screen = GameObject.Host.Screen;
        if (t != planesTransform || t.Version != planesPoseVersion || ParamsVersion != planesParamsVersion
            || screen.Width != planesScreenWidth || screen.Height != planesScreenHeight)
        {
            ExtractPlanes(ViewProjectionMatrix, planes);
            planesTransform = t;
            planesPoseVersion = t.Version;
            planesParamsVersion = ParamsVersion;
            planesScreenWidth = screen.Width;
            planesScreenHeight = screen.Height;
        }
        return planes;
    }

    internal static bool Intersects(ReadOnlySpan<Plane> frustum, Bounds b)
    {
        var c = b.Center;
        var e = b.Extents;
        foreach (var p in frustum)
        {
            var n = p.Normal;
            // The box's reach towards the plane's normal.
            float r = MathF.Abs(n.X) * e.X + MathF.Abs(n.Y) * e.Y + MathF.Abs(n.Z) * e.Z;
            if (Vector3.Dot(n, c) + p.D + r < 0f) return false;
        }
        return true;
    }

    // Row vectors: clip = v · M, so each clip coordinate is v dotted with a column of M.
    private static void ExtractPlanes(Matrix4x4 m, Plane[] result)
    {
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        result[0] = Normalized(cw + cx);
        result[1] = Normalized(cw - cx);
        result[2] = Normalized(cw + cy);
        result[3] = Normalized(cw - cy);
        result[4] = Normalized(cw + cz);
        result[5] = Normalized(cw - cz);
    }

    private static Plane Normalized(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));
}
