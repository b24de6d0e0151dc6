/*
 * Keeps the list of rigid bodies and moves them over one time step. AddBody and RemoveBody
 * maintain each body's slot as its index in the list; StepBodies then runs Integrate on bodies
 * that are neither kinematic nor asleep. Integrate updates velocity, moves the transform, resolves
 * the ground plane at y = 0, and only then stores the motion and decides on sleep, so that rest is
 * judged on what remains after ground contact.
 */
using System.Numerics;

namespace Stormgrow.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>How long a body must stay below its <see cref="Rigidbody.SleepThreshold"/> before it sleeps.</summary>
    public const float SleepDelay = 0.5f;

    /// <summary>
    /// bodies[i].slot equals i for every entry, and a slot of -1 marks a body that is not listed.
    /// </summary>
    private readonly List<Rigidbody> bodies = new();
    /// <summary>
    /// Scratch list reused by LowestPoint and emptied after use, so it keeps no colliders alive
    /// between steps.
    /// </summary>
    private readonly List<Collider> bodyColliders = new(8);

    /// <summary>Ground friction coefficient: grounded bodies lose this times g of horizontal speed per second.</summary>
    public float GroundFriction { get; set; } = 0.6f;

    internal void AddBody(Rigidbody body)
    {
        if (body.slot >= 0) return;
        body.slot = bodies.Count;
        bodies.Add(body);
        bodyEpoch++;
    }

    internal void RemoveBody(Rigidbody body)
    {
        int slot = body.slot;
        if (slot < 0) return;
        bodies.RemoveAt(slot);
        // Removal shifts later bodies down and keeps their order: taking out slot 1 of 4 turns
        // slots 2 and 3 into 1 and 2.
        for (int i = slot; i < bodies.Count; i++) bodies[i].slot = i;
        body.slot = -1;
        bodyEpoch++;
    }

    private void StepBodies(float dt)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i];
            if (body.IsKinematic)
            {
                // Dropped rather than kept, so it cannot burst out later if the body stops being
                // kinematic.
                body.pendingAcceleration = Vector3.Zero;
                continue;
            }
            if (!body.IsSleeping) Integrate(body, dt);
        }
    }

    private void Integrate(Rigidbody body, float dt)
    {
        var v = body.Velocity;
        var w = body.AngularVelocity;
        if (body.UseGravity) v += Gravity * dt;
        v += body.pendingAcceleration * dt;
        body.pendingAcceleration = Vector3.Zero;
        // The floor at 0 makes strong drag stop the body instead of reversing it: drag 60 at dt
        // 0.02 would give -0.2.
        v *= MathF.Max(0f, 1f - body.Drag * dt);
        w *= MathF.Max(0f, 1f - body.AngularDrag * dt);
        var constraints = body.Constraints;
        // Freezing comes after gravity, acceleration and drag, so a locked axis carries nothing
        // into the move.
        v = Freeze(v, constraints, RigidbodyConstraints.FreezePositionX, RigidbodyConstraints.FreezePositionY, RigidbodyConstraints.FreezePositionZ);
        w = Freeze(w, constraints, RigidbodyConstraints.FreezeRotationX, RigidbodyConstraints.FreezeRotationY, RigidbodyConstraints.FreezeRotationZ);

        var t = body.Transform;
        if (v != Vector3.Zero) t.Position += v * dt;
        float turn = w.Length() * dt;
        // The new turn is applied after the current rotation, about a world axis. Normalizing
        // stops rounding from building up.
        if (turn > 0f) t.Rotation = Quaternion.Normalize(Quaternion.Concatenate(t.Rotation, Quaternion.CreateFromAxisAngle(w / w.Length(), turn)));

        // Measured after the move, so the lift below uses this step's position.
        float lowest = LowestPoint(body);
        bool grounded = lowest <= 1e-4f;
        if (lowest < 0f)
        {
            t.Position += new Vector3(0f, -lowest, 0f);
            if (v.Y < 0f) v.Y = 0f;
        }
        if (grounded)
        {
            var flat = new Vector2(v.X, v.Z);
            float speed = flat.Length();
            // With Gravity.Y -10, friction 0.6 and dt 0.02 the loss is 0.12, so a speed of 1 falls
            // to 0.88; the clamp stops slower bodies dead.
            float loss = GroundFriction * MathF.Abs(Gravity.Y) * dt;
            if (speed > 0f)
            {
                flat *= MathF.Max(0f, speed - loss) / speed;
                v.X = flat.X;
                v.Z = flat.Y;
            }
            w *= MathF.Max(0f, 1f - GroundFriction * dt * 10f);
        }
        body.IsGrounded = grounded;
        body.SetMotion(v, w);

        // Kinetic energy per unit mass, the way the classic engines measure rest.
        if (0.5f * (v.LengthSquared() + w.LengthSquared()) < body.SleepThreshold)
        {
            body.restTime += dt;
            if (body.restTime >= SleepDelay) body.Sleep();
        }
        else
        {
            // Rest must be unbroken: a single step at or above the threshold starts the delay
            // again.
            body.restTime = 0f;
        }
    }

    private static Vector3 Freeze(Vector3 v, RigidbodyConstraints c, RigidbodyConstraints x, RigidbodyConstraints y, RigidbodyConstraints z)
    {
        if ((c & x) != 0) v.X = 0f;
        if ((c & y) != 0) v.Y = 0f;
        if ((c & z) != 0) v.Z = 0f;
        return v;
    }

    // The lowest point of the body's solid colliders; the body's origin when it has none.
    private float LowestPoint(Rigidbody body)
    {
        body.GameObject.GetComponentsInChildren(false, bodyColliders);
        float lowest = float.MaxValue;
        foreach (var c in bodyColliders)
        {
            // Children may hold colliders that belong to another body, and those must not lift
            // this one.
            if (c.IsTrigger || !c.Enabled || c.Body != body) continue;
            // The body has just moved, so the bounds must be refreshed before they are read.
            c.EnsureShape();
            lowest = MathF.Min(lowest, c.worldBounds.Min.Y);
        }
        bodyColliders.Clear();
        return lowest == float.MaxValue ? body.Transform.Position.Y : lowest;
    }
}
