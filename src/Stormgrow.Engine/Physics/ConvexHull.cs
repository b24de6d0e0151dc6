/*
 * Finds the planes and edge directions of a convex point set and keeps a world-space copy of them.
 * The constructor does the costly search in local space: it merges near-equal points, tests point
 * triples in TryFace, then passes the planes found to FindEdges. What stays is indices into the
 * merged points, so Transform only has to move the points and derive normals, offsets and edges
 * again. The World arrays hold nothing useful until Transform has run, and each call overwrites
 * them in place.
 */
using System.Numerics;

namespace Stormgrow.Engine.Physics;

/// <summary>
/// Faces and edge directions of a convex point cloud, found once by brute force (the hulls we use have
/// a handful of points, a camera's view volume has eight), and their world-space copies.
/// </summary>
internal sealed class ConvexHull
{
    /// <summary>
    /// The face search is cubic: 64 points make 41,664 triples, each checked against the whole set.
    /// </summary>
    public const int MaxPoints = 64;

    private readonly Vector3[] localPoints;
    private readonly (int a, int b, int c)[] faces;
    private readonly (int a, int b)[] edges;
    private readonly Vector3 localCentroid;

    public ConvexHull(ReadOnlySpan<Vector3> points)
    {
        if (points.Length > MaxPoints)
            throw new ArgumentException($"A convex collider takes at most {MaxPoints} points, got {points.Length}", nameof(points));
        var unique = new List<Vector3>(points.Length);
        var sum = Vector3.Zero;
        foreach (var p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z))
                throw new ArgumentException("Convex points must be finite", nameof(points));
            sum += p;
        }
        var centroidGuess = points.Length > 0 ? sum / points.Length : Vector3.Zero;
        float extent = 0f;
        foreach (var p in points) extent = MathF.Max(extent, (p - centroidGuess).Length());
        // The tolerance follows the size of the cloud: points up to 10 from the centre give 1e-4.
        // The floor keeps it above zero for tiny clouds.
        float eps = MathF.Max(extent * 1e-5f, 1e-7f);
        foreach (var p in points)
        {
            bool seen = false;
            foreach (var q in unique)
                if ((p - q).LengthSquared() <= eps * eps) seen = true;
            if (!seen) unique.Add(p);
        }
        localPoints = unique.ToArray();
        // Averaged again after merging, so repeated points don't pull it to one side. Transform
        // needs it strictly inside the hull to orient the normals.
        localCentroid = Vector3.Zero;
        foreach (var p in localPoints) localCentroid += p;
        if (localPoints.Length > 0) localCentroid /= localPoints.Length;

        var faceList = new List<(int, int, int)>();
        var planes = new List<(Vector3 n, float d)>();
        int n = localPoints.Length;
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                for (int k = j + 1; k < n; k++)
                    TryFace(i, j, k, eps, faceList, planes);
        // A tetrahedron, the simplest solid, has four faces; empty, collinear and flat input ends
        // here with fewer.
        if (faceList.Count < 4) throw new ArgumentException("Convex points must span a volume", nameof(points));
        faces = faceList.ToArray();
        edges = FindEdges(planes, eps);

        WorldPoints = new Vector3[localPoints.Length];
        WorldNormals = new Vector3[faces.Length];
        WorldOffsets = new float[faces.Length];
        WorldAbsNormals = new Vector3[faces.Length];
        WorldEdges = new Vector3[edges.Length];
    }

    public Vector3[] WorldPoints { get; }

    /// <summary>Outward face normals; a point p is inside when dot(n, p) &lt;= offset for every face.</summary>
    public Vector3[] WorldNormals { get; }

    public float[] WorldOffsets { get; }

    /// <summary>Face normals with absolute components: the reach of an axis-aligned box along each normal.</summary>
    public Vector3[] WorldAbsNormals { get; }

    /// <summary>Unique edge directions (unit length).</summary>
    public Vector3[] WorldEdges { get; }

    public int FaceCount => faces.Length;

    /// <summary>
    /// Points go first, since normals and edges are computed from the moved points. That keeps them
    /// right under uneven scale, where rotating stored normals would not.
    /// </summary>
    public void Transform(in Matrix4x4 m)
    {
        for (int i = 0; i < localPoints.Length; i++) WorldPoints[i] = Vector3.Transform(localPoints[i], m);
        var centroid = Vector3.Transform(localCentroid, m);
        for (int f = 0; f < faces.Length; f++)
        {
            var (a, b, c) = faces[f];
            var pa = WorldPoints[a];
            var normal = Vector3.Normalize(Vector3.Cross(WorldPoints[b] - pa, WorldPoints[c] - pa));
            // Faces are stored in index order whatever their winding, and a mirroring matrix
            // reverses it, so the side is settled here: a normal that points towards the centroid
            // is flipped.
            if (Vector3.Dot(normal, centroid - pa) > 0f) normal = -normal;
            WorldNormals[f] = normal;
            WorldOffsets[f] = Vector3.Dot(normal, pa);
            WorldAbsNormals[f] = Vector3.Abs(normal);
        }
        for (int e = 0; e < edges.Length; e++)
            WorldEdges[e] = Vector3.Normalize(WorldPoints[edges[e].b] - WorldPoints[edges[e].a]);
    }

    /// <summary>
    /// Records the plane through three points if the whole cloud lies on one side of it, with its
    /// normal turned outward.
    /// </summary>
    private void TryFace(int i, int j, int k, float eps, List<(int, int, int)> faceList, List<(Vector3 n, float d)> planes)
    {
        var a = localPoints[i];
        var cross = Vector3.Cross(localPoints[j] - a, localPoints[k] - a);
        float len = cross.Length();
        // Points in a line span no plane, and dividing by this length would give a useless normal.
        if (len <= eps * eps) return;
        var normal = cross / len;
        float d = Vector3.Dot(normal, a);
        bool allBelow = true, allAbove = true;
        foreach (var p in localPoints)
        {
            float s = Vector3.Dot(normal, p) - d;
            if (s > eps) allBelow = false;
            if (s < -eps) allAbove = false;
        }
        if (allAbove)
        {
            normal = -normal;
            d = -d;
        }
        else if (!allBelow) return;
        // A face with more than three corners turns up once per triple. Each side of a cube has
        // four triples; the first is kept and the other three stop here, leaving six planes.
        foreach (var (pn, pd) in planes)
            if (Vector3.Dot(pn, normal) > 1f - 1e-6f && MathF.Abs(pd - d) <= eps) return;
        planes.Add((normal, d));
        faceList.Add((i, j, k));
    }

    private (int, int)[] FindEdges(List<(Vector3 n, float d)> planes, float eps)
    {
        var found = new List<(int, int)>();
        var directions = new List<Vector3>();
        int n = localPoints.Length;
        for (int i = 0; i < n; i++)
        {
            for (int j = i + 1; j < n; j++)
            {
                // An edge lies on at least two face planes. On a cube, two corners along an edge
                // share two, across a face one, and through the body none.
                int shared = 0;
                foreach (var (pn, pd) in planes)
                {
                    if (MathF.Abs(Vector3.Dot(pn, localPoints[i]) - pd) <= eps
                        && MathF.Abs(Vector3.Dot(pn, localPoints[j]) - pd) <= eps) shared++;
                }
                if (shared < 2) continue;
                var dir = Vector3.Normalize(localPoints[j] - localPoints[i]);
                bool parallel = false;
                // Opposite directions count as parallel too, so the twelve edges of a cube leave
                // three entries.
                foreach (var other in directions)
                    if (MathF.Abs(Vector3.Dot(other, dir)) > 1f - 1e-6f) parallel = true;
                if (parallel) continue;
                directions.Add(dir);
                found.Add((i, j));
            }
        }
        return found.ToArray();
    }
}
