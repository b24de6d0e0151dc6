using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<int> queryIds = new(64);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the colliders touching the sphere, on layers in
    /// <paramref name="layerMask"/>; returns how many. Does not allocate once the list has grown.
    /// </summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool includeTriggers = true)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        RefreshShapes();
        var area = new Bounds(center, new Vector3(radius));
        grid.Query(area, queryIds);
        for (int i = 0; i < queryIds.Count; i++)
        {
            var c = colliders[queryIds[i]];
            if (c == null || !Accepts(c, layerMask, includeTriggers) || !c.worldBounds.Intersects(area)) continue;
            if (Narrowphase.SphereOverlap(center, radius, c)) results.Add(c);
        }
        return results.Count;
    }

    /// <summary>
    /// The nearest hit of a ray against colliders on layers in <paramref name="layerMask"/> and against the
    /// ground plane y = 0 (seen from above). A ray starting inside a collider does not hit that collider.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, bool includeTriggers = true)
    {
        hit = default;
        float len = direction.Length();
        if (!(len > 1e-12f) || !(maxDistance >= 0f)) return false;
        var dir = direction / len;
        float best = maxDistance;
        bool found = false;
        if (dir.Y < 0f && origin.Y >= 0f)
        {
            float t = -origin.Y / dir.Y;
            if (t <= best)
            {
                best = t;
                found = true;
                hit = new RaycastHit(null, new Vector3(origin.X + dir.X * t, 0f, origin.Z + dir.Z * t), Vector3.UnitY, t);
            }
        }

        RefreshShapes();
        // Cells along the ray: the box around the reachable part, limited to the occupied grid.
        float reach = float.IsFinite(best) ? best : 1e6f;
        var end = origin + dir * reach;
        grid.Query(Bounds.FromMinMax(Vector3.Min(origin, end), Vector3.Max(origin, end)), queryIds);
        for (int i = 0; i < queryIds.Count; i++)
        {
            var c = colliders[queryIds[i]];
            if (c == null || !Accepts(c, layerMask, includeTriggers)) continue;
            if (!Narrowphase.Raycast(c, origin, dir, best, out float distance, out var normal)) continue;
            best = distance;
            found = true;
            hit = new RaycastHit(c, origin + dir * distance, normal, distance);
        }
        return found;
    }

    public bool Raycast(Ray ray, float maxDistance, out RaycastHit hit, int layerMask = AllLayers, bool includeTriggers = true) =>
        Raycast(ray.Origin, ray.Direction, maxDistance, out hit, layerMask, includeTriggers);

    private static bool Accepts(Collider c, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << c.GameObject.Layer)) != 0 && (includeTriggers || !c.IsTrigger);
}
