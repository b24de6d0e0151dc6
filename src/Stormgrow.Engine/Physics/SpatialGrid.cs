using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Physics;

/// <summary>
/// Broad phase: a uniform grid on the x–z plane, hashed into a fixed number of buckets so that the
/// map needs no bounds. Colliders covering too many cells go to a short list that every query scans.
/// </summary>
internal sealed class SpatialGrid
{
    private const int BucketCount = 4096;
    private const int MaxCellsPerCollider = 256;
    private const int CoordinateLimit = 1 << 20;

    private readonly List<int>?[] buckets = new List<int>?[BucketCount];
    private bool bucketsMade;
    private readonly List<int> oversized = new();
    private int[] stamps = new int[64];
    private int stamp;
    private int usedMinX = int.MaxValue, usedMinZ = int.MaxValue, usedMaxX = int.MinValue, usedMaxZ = int.MinValue;

    public SpatialGrid(float cellSize) => CellSize = cellSize;

    public float CellSize { get; private set; }

    public void Insert(Collider c)
    {
        CellRange(c.worldBounds, out c.cellMinX, out c.cellMinZ, out c.cellMaxX, out c.cellMaxZ);
        long cells = (long)(c.cellMaxX - c.cellMinX + 1) * (c.cellMaxZ - c.cellMinZ + 1);
        c.oversized = cells > MaxCellsPerCollider;
        if (c.oversized)
        {
            oversized.Add(c.id);
            return;
        }
        MakeBuckets();
        usedMinX = Math.Min(usedMinX, c.cellMinX);
        usedMinZ = Math.Min(usedMinZ, c.cellMinZ);
        usedMaxX = Math.Max(usedMaxX, c.cellMaxX);
        usedMaxZ = Math.Max(usedMaxZ, c.cellMaxZ);
        for (int x = c.cellMinX; x <= c.cellMaxX; x++)
            for (int z = c.cellMinZ; z <= c.cellMaxZ; z++)
                buckets[Bucket(x, z)]!.Add(c.id);
    }

    // Every bucket at once on the first insert: a collider that walks into a cell no one used
    // before then costs nothing in the middle of play (about 350 KB for the whole grid).
    private void MakeBuckets()
    {
        if (bucketsMade) return;
        bucketsMade = true;
        for (int i = 0; i < BucketCount; i++) buckets[i] = new List<int>(8);
    }

    public void Remove(Collider c)
    {
        if (c.oversized)
        {
            oversized.Remove(c.id);
            return;
        }
        for (int x = c.cellMinX; x <= c.cellMaxX; x++)
        {
            for (int z = c.cellMinZ; z <= c.cellMaxZ; z++)
            {
                var list = buckets[Bucket(x, z)]!;
                int i = list.IndexOf(c.id);
                list[i] = list[^1];
                list.RemoveAt(list.Count - 1);
            }
        }
    }

    /// <summary>Re-bins a collider whose bounds changed, only when it entered other cells.</summary>
    public void Update(Collider c)
    {
        CellRange(c.worldBounds, out int minX, out int minZ, out int maxX, out int maxZ);
        if (minX == c.cellMinX && minZ == c.cellMinZ && maxX == c.cellMaxX && maxZ == c.cellMaxZ) return;
        Remove(c);
        Insert(c);
    }

    public void Rebuild(float cellSize, Collider?[] colliders, int count)
    {
        foreach (var list in buckets) list?.Clear();
        oversized.Clear();
        usedMinX = usedMinZ = int.MaxValue;
        usedMaxX = usedMaxZ = int.MinValue;
        CellSize = cellSize;
        for (int i = 0; i < count; i++)
            if (colliders[i] is { } c) Insert(c);
    }

    /// <summary>Ids of colliders whose cells touch <paramref name="area"/>, each once, appended to a cleared list.</summary>
    public void Query(Bounds area, List<int> results)
    {
        results.Clear();
        stamp++;
        CellRange(area, out int minX, out int minZ, out int maxX, out int maxZ);
        minX = Math.Max(minX, usedMinX);
        minZ = Math.Max(minZ, usedMinZ);
        maxX = Math.Min(maxX, usedMaxX);
        maxZ = Math.Min(maxZ, usedMaxZ);
        bool any = minX <= maxX && minZ <= maxZ;
        if (any && (long)(maxX - minX + 1) * (maxZ - minZ + 1) > BucketCount)
        {
            foreach (var list in buckets)
                if (list != null) Collect(list, results);
        }
        else if (any)
        {
            for (int x = minX; x <= maxX; x++)
            {
                for (int z = minZ; z <= maxZ; z++)
                {
                    var list = buckets[Bucket(x, z)];
                    if (list != null) Collect(list, results);
                }
            }
        }
        Collect(oversized, results);
    }

    private void Collect(List<int> ids, List<int> results)
    {
        for (int i = 0; i < ids.Count; i++)
        {
            int id = ids[i];
            if (id >= stamps.Length) Array.Resize(ref stamps, Math.Max(stamps.Length * 2, id + 1));
            if (stamps[id] == stamp) continue;
            stamps[id] = stamp;
            results.Add(id);
        }
    }

    private void CellRange(Bounds b, out int minX, out int minZ, out int maxX, out int maxZ)
    {
        minX = Cell(b.Center.X - b.Extents.X);
        maxX = Cell(b.Center.X + b.Extents.X);
        minZ = Cell(b.Center.Z - b.Extents.Z);
        maxZ = Cell(b.Center.Z + b.Extents.Z);
    }

    private int Cell(float v)
    {
        float c = MathF.Floor(v / CellSize);
        return float.IsNaN(c) ? 0 : (int)Math.Clamp(c, -CoordinateLimit, CoordinateLimit);
    }

    private static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (BucketCount - 1);
}
