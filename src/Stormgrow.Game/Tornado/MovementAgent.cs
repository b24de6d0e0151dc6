using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// Locomotion of a rival tornado: legs toward a target, straight or bulging sideways along a noise
/// field, or a time-limited chase of another object. Its owner calls <see cref="Move"/> once a frame.
/// </summary>
public sealed class MovementAgent : Behaviour
{
    public enum MovementMode
    {
        Linear = 1,
        Noise = 2,
        Follow = 3,
    }

    public MovementMode currentMode { get; set; } = MovementMode.Linear;
    public float speed { get; set; } = 3f;
    private const float arrivalThreshold = 0.1f;
    private const float noiseScale = 0.5f;
    public float noiseAmplitude { get; } = 2f;
    public Action? onMovementStarted { get; }
    public Action? onMovementCompleted { get; set; }
    private Vector3 startPosition;
    public Vector3 targetPosition { get; set; }
    public bool isMoving { get; set; }
    private float progress;
    private float noiseOffset;
    private Transform? followTran;
    private float followTime;
    private const float followInterval = 6f;

    public void MoveTo(Vector3 target)
    {
        startPosition = Transform.Position;
        targetPosition = target;
        progress = 0f;
        isMoving = true;
        if (currentMode == MovementMode.Noise) noiseOffset = ToolMgr.GetRandomFloat(0f, 1f) * 100f;
        onMovementStarted?.Invoke();
    }

    public void FollowTo(Transform t)
    {
        followTran = t;
        isMoving = true;
        currentMode = MovementMode.Follow;
    }

    public void StopMovement() => isMoving = false;

    public void ResumeMovement() => isMoving = true;

    /// <summary>Linear or Noise, even odds.</summary>
    public void RefreshMode() => currentMode = ToolMgr.Instance.Range(0, 2) == 0 ? MovementMode.Linear : MovementMode.Noise;

    public void Move()
    {
        if (!isMoving) return;
        float dt = Host.Time.DeltaTime;
        var from = Transform.Position;
        switch (currentMode)
        {
            case MovementMode.Linear:
                LinearStep(dt);
                break;
            case MovementMode.Noise:
                NoiseStep(dt);
                break;
            case MovementMode.Follow:
                FollowStep(dt);
                break;
        }
        // Arrived once within the threshold and the target is within this frame's pace, so the
        // last snap onto it is no faster than the agent moves.
        if (Vector3.Distance(Transform.Position, targetPosition) > arrivalThreshold) return;
        if (Vector3.Distance(from, targetPosition) > speed * dt + 1e-5f) return;
        isMoving = false;
        Transform.Position = targetPosition;
        onMovementCompleted?.Invoke();
    }

    private void Advance(float dt)
    {
        float length = Vector3.Distance(targetPosition, startPosition);
        // A zero-length leg is already done; the arrival test completes it this frame.
        progress = length > 1e-6f ? progress + dt * speed / length : 1f;
    }

    private void LinearStep(float dt)
    {
        Advance(dt);
        Transform.Position = startPosition + MathUtil.Clamp01(progress) * (targetPosition - startPosition);
    }

    // The wavy path is walked at the agent's speed: where it bends away from the straight line the
    // progress along the leg slows, so the bulge never makes the tornado faster than its pace.
    private void NoiseStep(float dt)
    {
        var at = Transform.Position;
        float pace = speed * dt, before = progress;
        Advance(dt);
        var next = NoisePoint(progress);
        float covered = Vector3.Distance(at, next);
        if (covered > pace && covered > 1e-6f)
        {
            progress = before + (progress - before) * pace / covered;
            next = NoisePoint(progress);
        }
        Transform.Position = MathUtil.MoveTowards(at, next, pace);
    }

    private Vector3 NoisePoint(float p)
    {
        var leg = targetPosition - startPosition;
        float n = GradientNoise.Sample(noiseOffset, p * noiseScale);
        float s = MathF.Sin(p * MathF.PI);
        var side = Vector3.Zero;
        if (leg.LengthSquared() > 1e-12f)
        {
            var cross = Vector3.Cross(Vector3.Normalize(leg), Vector3.UnitY);
            if (cross.LengthSquared() > 1e-12f) side = Vector3.Normalize(cross);
        }
        return startPosition + MathUtil.Clamp01(p) * leg + side * (noiseAmplitude * s * (2f * n - 1f));
    }

    private void FollowStep(float dt)
    {
        followTime += dt;
        if (followTime < followInterval)
        {
            if (followTran.IsAlive()) Transform.Position = MathUtil.MoveTowards(Transform.Position, followTran!.Position, speed * dt);
            return;
        }
        followTime = 0f;
        RefreshMode();
        onMovementCompleted?.Invoke();
    }
}
