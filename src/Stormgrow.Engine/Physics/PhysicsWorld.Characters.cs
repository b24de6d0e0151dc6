using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private const int MaxMoveSubsteps = 256;
    private const int PushIterations = 4;

    private readonly List<int> moveIds = new(64);
    private readonly List<Collider> obstacles = new(32);

    /// <summary>
    /// Collide-and-slide: the motion is cut into steps of at most half the radius so that the capsule's
    /// axis never crosses a surface, and after each step the capsule is pushed out of what it entered.
    /// Pushing out only along the contact normal leaves the tangential part, which is the slide. The
    /// distance covered across the ground is at most that of the motion asked for.
    /// </summary>
    internal CollisionFlags MoveCharacter(CharacterController cc, Vector3 motion)
    {
        // Like any collider, a switched-off controller is out of the world: it does not move.
        if (cc.world != this) return CollisionFlags.None;
        RefreshShapes();
        cc.EnsureShape();
        var t = cc.Transform;
        var start = t.Position;
        var lowOffset = cc.segA - start;
        var highOffset = cc.segB - start;
        float r = cc.worldRadius;
        float skin = cc.SkinWidth;
        if (!float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) motion = Vector3.Zero;

        var reach = new Vector3(r + skin);
        var swept = cc.worldBounds.Encapsulate(new Bounds(cc.worldBounds.Center + motion, cc.worldBounds.Extents));
        CollectObstacles(cc, new Bounds(swept.Center, swept.Extents + reach));

        float length = motion.Length();
        float stepLength = MathF.Max(r * 0.5f, 1e-4f);
        int steps = Math.Clamp((int)MathF.Ceiling(length / stepLength), 1, MaxMoveSubsteps);
        var stepMotion = motion / steps;
        var pos = start;
        var flags = CollisionFlags.None;
        for (int s = 0; s < steps; s++)
        {
            pos += stepMotion;
            for (int iteration = 0; iteration < PushIterations; iteration++)
            {
                bool pushed = false;
                foreach (var o in obstacles)
                {
                    if (!Narrowphase.Penetration(pos + lowOffset, pos + highOffset, r, o, out var n, out float depth)) continue;
                    pos += n * depth;
                    flags |= Classify(n);
                    pushed = true;
                }
                float bottom = MathF.Min(lowOffset.Y, highOffset.Y) + pos.Y - r;
                if (bottom < 0f)
                {
                    pos.Y -= bottom;
                    flags |= CollisionFlags.Below;
                }
                if (!pushed) break;
            }
        }

        pos = start + KeepPace(pos - start, motion);

        // Contacts within the skin count, so a character standing still on a surface stays grounded.
        foreach (var o in obstacles)
            if (Narrowphase.Penetration(pos + lowOffset, pos + highOffset, r + skin, o, out var n, out _)) flags |= Classify(n);
        if (MathF.Min(lowOffset.Y, highOffset.Y) + pos.Y - r <= skin) flags |= CollisionFlags.Below;
        obstacles.Clear();

        t.Position = pos;
        cc.EnsureShape();
        if (cc.changed) Rebin(cc);
        float dt = host.Time.DeltaTime;
        cc.Velocity = dt > 0f ? (pos - start) / dt : Vector3.Zero;
        cc.CollisionFlags = flags;
        return flags;
    }

    // Solid colliders of objects that stand firm (no body, or a kinematic one) on layers the controller does not exclude.
    private void CollectObstacles(CharacterController cc, Bounds area)
    {
        obstacles.Clear();
        grid.Query(area, moveIds);
        int layer = cc.GameObject.Layer;
        for (int i = 0; i < moveIds.Count; i++)
        {
            var c = colliders[moveIds[i]];
            if (c == null || c == cc || c.IsTrigger || c is CharacterController) continue;
            if (c.GameObject == cc.GameObject || !c.worldBounds.Intersects(area)) continue;
            int other = c.GameObject.Layer;
            if (!LayersInteract(layer, other) || (cc.ExcludeLayers & (1u << other)) != 0) continue;
            var body = c.Body;
            if (body != null && !body.IsKinematic) continue;
            obstacles.Add(c);
        }
    }

    // A move never carries the character farther across the ground than asked: grown (or found) inside
    // something, it works its way out at its own pace rather than being shot out in one frame.
    private static Vector3 KeepPace(Vector3 moved, Vector3 motion)
    {
        float across = MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z);
        float asked = MathF.Sqrt(motion.X * motion.X + motion.Z * motion.Z);
        if (across <= asked || across < 1e-6f) return moved;
        float k = asked / across;
        return new Vector3(moved.X * k, moved.Y, moved.Z * k);
    }

    private static CollisionFlags Classify(Vector3 normal) =>
        normal.Y > 0.7f ? CollisionFlags.Below : normal.Y < -0.7f ? CollisionFlags.Above : CollisionFlags.Sides;
}
