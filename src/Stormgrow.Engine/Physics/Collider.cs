using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Physics;

/// <summary>
/// Base of all collider shapes. A collider takes part in physics while it is enabled and its object
/// is active; switching it off in any way (disable, deactivate, destroy) drops its contacts silently.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool isTrigger;
    private Vector3 center;

    // World-space shape, refreshed by the world when the transform version or the size changes.
    internal ShapeKind kind;
    internal Vector3 segA;
    internal Vector3 segB;
    internal float worldRadius;
    internal Vector3 boxCenter;
    internal Vector3 axisX = Vector3.UnitX;
    internal Vector3 axisY = Vector3.UnitY;
    internal Vector3 axisZ = Vector3.UnitZ;
    internal Vector3 half;
    internal Bounds worldBounds;
    internal int cachedVersion = -1;
    internal bool shapeDirty = true;

    // Set when the world shape was recomputed; the world re-bins and re-tests the collider, then clears it.
    internal bool changed;
    internal int movedStep;
    internal int layerSeen = -1;

    private Transform? transformCache;

    // The attached body, cached while the transform stays as it was when the shape was last read.
    private Rigidbody? cachedBody;
    private int bodyVersion = -1;
    private int bodyEpochSeen = -1;

    // Bookkeeping of the world that holds this collider.
    internal PhysicsWorld? world;
    internal int id = -1;
    internal long serial;
    internal int triggerSlot = -1;
    internal int cellMinX;
    internal int cellMinZ;
    internal int cellMaxX;
    internal int cellMaxZ;
    internal bool oversized;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            world?.OnTriggerFlagChanged(this);
        }
    }

    /// <summary>Offset of the shape from the object's origin, in local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Physics layer of the owning object.</summary>
    public int Layer => GameObject.Layer;

    /// <summary>World-space box around the shape at the current pose.</summary>
    public Bounds Bounds
    {
        get
        {
            EnsureShape();
            return worldBounds;
        }
    }

    /// <summary>The body on this object or the nearest parent, if any.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var body = t.GameObject.GetComponent<Rigidbody>();
                if (body != null) return body;
            }
            return null;
        }
    }

    /// <summary>The attached body as the world sees it: cached, since contacts ask for it every step.</summary>
    internal Rigidbody? Body =>
        world != null && bodyEpochSeen == world.bodyEpoch && bodyVersion == OwnTransform.Version ? cachedBody : AttachedRigidbody;

    // The world reads the pose of every collider each step; this skips the walk through the object.
    // A replaced transform (a rect transform taking over) is dead, so the cache follows it.
    private Transform OwnTransform
    {
        get
        {
            var t = transformCache;
            if (t != null && t.IsAlive) return t;
            transformCache = t = Transform;
            shapeDirty = true;
            return t;
        }
    }

    // Only called right after the pose was read: a clean transform bumps its version on any later change above it.
    internal void CacheBody()
    {
        cachedBody = AttachedRigidbody;
        bodyVersion = Transform.Version;
        bodyEpochSeen = world?.bodyEpoch ?? -1;
    }

    internal bool BodyCacheStale => world != null && bodyEpochSeen != world.bodyEpoch;

    protected void MarkShapeDirty() => shapeDirty = true;

    protected sealed override void OnEnable() => GameObject.Host.Physics.Add(this);

    protected sealed override void OnDisable() => GameObject.Host.Physics.Remove(this);

    /// <summary>Recomputes the world shape if the pose or the size changed; true when it did.</summary>
    internal bool EnsureShape()
    {
        var t = OwnTransform;
        if (!shapeDirty && cachedVersion == t.Version) return false;
        cachedVersion = t.Version;
        shapeDirty = false;
        var before = new ShapeState(this);
        RefreshWorldShape(t);
        // A pose written again unchanged (a spin back to the same frame, a parked object) needs no re-test.
        if (kind == ShapeKind.Convex || !before.Matches(this)) changed = true;
        CacheBody();
        return true;
    }

    // The world shape as the contact search last read it; a convex hull's points are not kept, so it always counts as changed.
    private readonly struct ShapeState(Collider c)
    {
        private readonly ShapeKind kind = c.kind;
        private readonly Vector3 segA = c.segA, segB = c.segB, boxCenter = c.boxCenter, half = c.half;
        private readonly Vector3 axisX = c.axisX, axisY = c.axisY, axisZ = c.axisZ;
        private readonly float radius = c.worldRadius;
        private readonly Bounds bounds = c.worldBounds;

        public bool Matches(Collider c) =>
            kind == c.kind && segA == c.segA && segB == c.segB && boxCenter == c.boxCenter && half == c.half
            && axisX == c.axisX && axisY == c.axisY && axisZ == c.axisZ && radius == c.worldRadius && bounds == c.worldBounds;
    }

    /// <summary>Fills the world-space shape fields and <see cref="worldBounds"/>.</summary>
    internal abstract void RefreshWorldShape(Transform t);

    /// <summary>Sets a rounded segment shape (sphere: both ends equal) and its bounds.</summary>
    internal void SetRound(Vector3 a, Vector3 b, float radius)
    {
        kind = ShapeKind.Round;
        segA = a;
        segB = b;
        worldRadius = radius;
        var r = new Vector3(radius);
        worldBounds = Bounds.FromMinMax(Vector3.Min(a, b) - r, Vector3.Max(a, b) + r);
    }

    /// <summary>Scales a vertical capsule the way the classic engines do: radius by the larger horizontal scale.</summary>
    internal void SetVerticalCapsule(Transform t, float radius, float height)
    {
        var s = Vector3.Abs(t.LossyScale);
        float r = radius * MathF.Max(s.X, s.Z);
        float h = MathF.Max(height * s.Y, 2f * r);
        var c = t.TransformPoint(Center);
        var up = t.TransformDirection(Vector3.UnitY);
        float halfSegment = h * 0.5f - r;
        SetRound(c - up * halfSegment, c + up * halfSegment, r);
    }
}
