using System.Numerics;

namespace Stormgrow.Engine.Physics;

/// <summary>
/// The host's physics: colliders, bodies and trigger contacts, stepped at a fixed rate. Each step
/// moves the dynamic bodies, re-bins the colliders that moved and delivers trigger enter, stay and exit.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Mask that accepts every layer.</summary>
    public const int AllLayers = ~0;

    private readonly EngineHost host;
    private readonly SpatialGrid grid;
    private readonly List<Collider> triggers = new();
    private readonly List<int> freeIds = new();
    private readonly List<int> candidates = new(256);
    private readonly List<Collider> moved = new(64);
    private Collider?[] colliders = new Collider?[256];
    private int idCount;
    internal int bodyEpoch;
    private int bodyEpochSeen;
    private long nextSerial;
    private bool stepping;

    internal PhysicsWorld(EngineHost host)
    {
        this.host = host;
        grid = new SpatialGrid(4f);
        for (int i = 0; i < layerMatrix.Length; i++) layerMatrix[i] = uint.MaxValue;
    }

    /// <summary>At most this many fixed steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxStepsPerFrame { get; set; } = 4;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Edge of a broad-phase cell on the x–z plane.</summary>
    public float CellSize
    {
        get => grid.CellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Cell size must be positive");
            grid.Rebuild(value, colliders, idCount);
        }
    }

    /// <summary>Colliders currently taking part (enabled, on active objects).</summary>
    public int ColliderCount => idCount - freeIds.Count;

    /// <summary>Trigger pairs currently touching.</summary>
    public int ContactCount => pairCount;

    internal void Step(float fixedDeltaTime)
    {
        // A contact callback cannot run a nested step.
        if (stepping) return;
        stepping = true;
        try
        {
            StepBodies(fixedDeltaTime);
            RefreshShapes();
            FindContacts();
            DeliverContacts();
        }
        finally
        {
            stepping = false;
        }
    }

    internal void Add(Collider c)
    {
        if (c.world != null) return;
        int id;
        if (freeIds.Count > 0)
        {
            id = freeIds[^1];
            freeIds.RemoveAt(freeIds.Count - 1);
        }
        else
        {
            if (idCount == colliders.Length) Array.Resize(ref colliders, colliders.Length * 2);
            id = idCount++;
        }
        c.id = id;
        c.serial = nextSerial++;
        c.world = this;
        colliders[id] = c;
        c.EnsureShape();
        c.CacheBody();
        c.changed = false;
        MarkMoved(c);
        c.layerSeen = c.GameObject.Layer;
        grid.Insert(c);
        if (c.IsTrigger) AddTrigger(c);
    }

    /// <summary>Takes a collider out; its contacts end without an exit.</summary>
    internal void Remove(Collider c)
    {
        if (c.world != this) return;
        DropPairsOf(c);
        if (c.triggerSlot >= 0) RemoveTrigger(c);
        grid.Remove(c);
        colliders[c.id] = null;
        freeIds.Add(c.id);
        c.id = -1;
        c.world = null;
    }

    internal void OnTriggerFlagChanged(Collider c)
    {
        MarkMoved(c);
        if (c.IsTrigger) AddTrigger(c);
        else RemoveTrigger(c);
    }

    private void AddTrigger(Collider c)
    {
        c.triggerSlot = triggers.Count;
        triggers.Add(c);
    }

    // Keeps the registration order of the others, so contact order stays stable.
    private void RemoveTrigger(Collider c)
    {
        int slot = c.triggerSlot;
        triggers.RemoveAt(slot);
        for (int i = slot; i < triggers.Count; i++) triggers[i].triggerSlot = i;
        c.triggerSlot = -1;
    }

    // Static colliders keep their transform version and are skipped; moved, resized or re-layered ones
    // are re-binned and marked for the next contact search. Queries run it too, so they see colliders
    // where their transforms are now.
    private void RefreshShapes()
    {
        bool bodiesChanged = bodyEpochSeen != bodyEpoch;
        bodyEpochSeen = bodyEpoch;
        for (int i = 0; i < idCount; i++)
        {
            var c = colliders[i];
            if (c == null) continue;
            c.EnsureShape();
            if (c.changed) Rebin(c);
            int layer = c.GameObject.Layer;
            if (layer != c.layerSeen)
            {
                c.layerSeen = layer;
                MarkMoved(c);
            }
            if (bodiesChanged && c.BodyCacheStale) c.CacheBody();
        }
    }

    private void Rebin(Collider c)
    {
        c.changed = false;
        MarkMoved(c);
        grid.Update(c);
    }

    // The next contact search tests this collider against everything again.
    private void MarkMoved(Collider c)
    {
        int next = stepNumber + 1;
        if (c.movedStep == next) return;
        c.movedStep = next;
        moved.Add(c);
    }
}
