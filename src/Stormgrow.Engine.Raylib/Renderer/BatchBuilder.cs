/*
 * Build refills the three batch lists from one camera's instances. A first pass puts opaque and
 * additive instances straight into batches through Grouped, and notes only depth and index for
 * transparent ones, which are then sorted and merged into runs. Batches come from Rent, which
 * hands out pooled objects in order, so the lists and their batches hold only until the next Build
 * overwrites them.
 */
using System.Numerics;

namespace Stormgrow.Engine.Raylib.Renderer;

/// <summary>
/// Turns one camera's visible instances into draw calls: opaque instances grouped by (mesh, surface)
/// in queue order; transparent ones sorted back to front, with runs of the same pair merged; additive
/// ones grouped like opaque ones (their order does not change the sum). Reuses its storage between frames.
/// </summary>
internal sealed class BatchBuilder<TMesh>
    where TMesh : class
{
    private readonly List<DrawBatch<TMesh>> pool = new();
    private readonly Dictionary<(TMesh, Surface), DrawBatch<TMesh>> byKey = new();
    private readonly List<(float Depth, int Index)> blended = new();
    private readonly Comparison<(float Depth, int Index)> farToNear;
    /// <summary>
    /// Lets the cached comparison reach the instances; set only around the sort, so the builder
    /// does not hold on to a frame's list.
    /// </summary>
    private IReadOnlyList<DrawInstance<TMesh>> current = [];
    /// <summary>
    /// Pool entries below this index are taken by the current build; the rest are free.
    /// </summary>
    private int used;

    public BatchBuilder() => farToNear = FarToNear;

    public List<DrawBatch<TMesh>> Opaque { get; } = new();

    public List<DrawBatch<TMesh>> Transparent { get; } = new();

    public List<DrawBatch<TMesh>> Additive { get; } = new();

    public void Build(IReadOnlyList<DrawInstance<TMesh>> instances, Vector3 cameraPosition, Vector3 cameraForward)
    {
        used = 0;
        byKey.Clear();
        blended.Clear();
        Opaque.Clear();
        Transparent.Clear();
        Additive.Clear();
        for (int i = 0; i < instances.Count; i++)
        {
            var item = instances[i];
            switch (item.Surface.Mode)
            {
                case SurfaceMode.Transparent:
                    // Depth along the view direction, not straight-line distance: with the camera
                    // at the origin facing +z, an instance at (5, 0, 10) has depth 10.
                    float depth = Vector3.Dot(item.World.Translation - cameraPosition, cameraForward);
                    blended.Add((depth, i));
                    break;
                case SurfaceMode.Additive:
                    Grouped(item, Additive).Add(item.World);
                    break;
                default:
                    Grouped(item, Opaque).Add(item.World);
                    break;
            }
        }
        Opaque.Sort(static (a, b) => a.Surface.Queue.CompareTo(b.Surface.Queue));
        Additive.Sort(static (a, b) => a.Surface.Queue.CompareTo(b.Surface.Queue));

        current = instances;
        blended.Sort(farToNear);
        current = [];
        DrawBatch<TMesh>? run = null;
        foreach (var (_, index) in blended)
        {
            var item = instances[index];
            // Only neighbours merge: sorted pairs A, A, B, A give three batches, because joining
            // the last A to the first would break the depth order.
            if (run == null || run.Mesh != item.Mesh || run.Surface != item.Surface)
            {
                run = Rent(item.Mesh, item.Surface);
                Transparent.Add(run);
            }
            run.Add(item.World);
        }
    }

    // Far to near; the queue still wins, and equal depths keep their submission order.
    private int FarToNear((float Depth, int Index) a, (float Depth, int Index) b)
    {
        int q = current[a.Index].Surface.Queue.CompareTo(current[b.Index].Surface.Queue);
        if (q != 0) return q;
        // Operands are swapped so that depth 9 comes before depth 4. The index decides ties
        // because List.Sort is not stable.
        int d = b.Depth.CompareTo(a.Depth);
        return d != 0 ? d : a.Index.CompareTo(b.Index);
    }

    private DrawBatch<TMesh> Grouped(in DrawInstance<TMesh> item, List<DrawBatch<TMesh>> list)
    {
        if (!byKey.TryGetValue((item.Mesh, item.Surface), out var batch))
        {
            batch = Rent(item.Mesh, item.Surface);
            byKey.Add((item.Mesh, item.Surface), batch);
            list.Add(batch);
        }
        return batch;
    }

    private DrawBatch<TMesh> Rent(TMesh mesh, Surface surface)
    {
        // The pool grows only when every batch is rented; a reused one keeps its grown transform
        // array, as Reset only sets the count to zero.
        if (used == pool.Count) pool.Add(new DrawBatch<TMesh>());
        var batch = pool[used++];
        batch.Reset(mesh, surface);
        return batch;
    }
}
