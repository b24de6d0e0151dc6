using System.Numerics;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Enemies;

// Wandering from object to object, timed growth, hunting, fleeing and the push-away.
public sealed partial class EnemyView
{
    public const float HuntRadiusMul = 15f;
    public const float FollowCooldown = 20f;
    public const float EscapeSpeedMul = 1.5f;

    /// <summary>One frame of behaviour, run by the roster while the world is not paused.</summary>
    public void Update()
    {
        var host = Tran.Host;
        float dt = host.Time.DeltaTime;
        // On the tweening clock, like the timers it stands in for.
        if (isFollow && (followCooldownLeft -= dt * host.Tweens.TimeScale) <= 0f) isFollow = false;
        // The look at the player comes first: a flight it starts takes over this frame's move, so the
        // rival does not both walk and run in one frame.
        checkPlayerDisTime += dt;
        if (checkPlayerDisTime >= checkPlayerDisInterval)
        {
            CheckPlayerDis();
            checkPlayerDisTime = 0f;
        }
        movement.Move();
        // A wavy path bulges sideways: near the fence it is kept inside.
        if (!PlayArea.Contains(Tran.Position)) Tran.Position = PlayArea.Clamp(Tran.Position);
        expTime += dt;
        // Unseen rivals grow on the clock; a rival on screen waits until it is out of sight.
        if (expTime >= expInterval && !EnemyMgr.IsOnScreen(Tran.Position))
        {
            expTime = 0f;
            AddExp(exp);
        }
        if (isMoving) return;
        idleTimer += dt;
        if (idleTimer >= currentIdleTime) ChooseRandomDestination();
    }

    /// <summary>Heads for a random object of the map, or wanders nearby when none is left.</summary>
    public void ChooseRandomDestination()
    {
        if (tween != null) return;
        var items = ItemMgr.Instance.itemList;
        Vector3 destination;
        if (items.Count == 0)
        {
            var offset = InsideUnitSphere();
            destination = Tran.Position + movementRadius * new Vector3(offset.X, 0f, offset.Z);
        }
        else
        {
            destination = items[ToolMgr.Instance.Range(0, items.Count)].Tran.Position;
        }
        targetPosition = PlayArea.Clamp(new Vector3(destination.X, 0f, destination.Z));
        idleTimer = 0f;
        isMoving = true;
        movement.MoveTo(targetPosition);
    }

    public void OnMovementCompleted()
    {
        isMoving = false;
        idleTimer = 0f;
    }

    /// <summary>Once a second: chase a weaker player close by, or run from a stronger one.</summary>
    public void CheckPlayerDis()
    {
        if (!isMoving || isFollow || tween != null) return;
        var player = PlayerMgr.Instance.playerView;
        if (player == null) return;
        float radius = collider?.Radius ?? data.Radius * 0.5f;
        if (Vector3.Distance(Tran.Position, player.Tran.Position) >= radius * HuntRadiusMul) return;
        int playerLevel = player.data.level;
        if (playerLevel < data.level) movement.FollowTo(player.Tran);
        else if (playerLevel > data.level) Escape(player.Tran.Position);
        else return;
        isFollow = true;
        followCooldownLeft = FollowCooldown;
    }

    /// <summary>Runs straight away from <paramref name="from"/> to 25 units beyond it, or to the fence.</summary>
    public void Escape(Vector3 from)
    {
        movement.StopMovement();
        isMoving = false;
        var target = PlayArea.Clamp(from + AwayFrom(from) * springDistance);
        Tweens.Kill(Tran);
        // A rival with no speed would never arrive; it still gets there, slowly.
        float speed = MathF.Max(moveSpeed * EscapeSpeedMul, 0.1f);
        tween = Tran.DOMove(ref push, target, Vector3.Distance(Tran.Position, target) / speed).SetEase(Ease.Linear).OnComplete(onPushDone);
    }

    /// <summary>The player came back at <paramref name="centre"/>: a rival within 25 units is thrown out to 25 units (the fence stops it).</summary>
    public void TrySpring(Vector3 centre)
    {
        float distance = Vector3.Distance(Tran.Position, centre);
        if (distance >= springDistance) return;
        movement.StopMovement();
        isMoving = false;
        var dir = distance < 0.3f ? Vector3.UnitZ : AwayFrom(centre);
        Tweens.Kill(Tran);
        tween = Tran.DOMove(ref push, PlayArea.Clamp(centre + dir * springDistance), duration).SetEase(Ease.OutQuad).OnComplete(onPushDone);
    }

    private void OnPushDone()
    {
        tween = null;
        ChooseRandomDestination();
    }

    private Vector3 AwayFrom(Vector3 point)
    {
        var d = Tran.Position - point;
        float length = d.Length();
        return length > 1e-5f ? d / length : Vector3.Zero;
    }

    private static Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(ToolMgr.GetRandomFloat(-1f, 1f), ToolMgr.GetRandomFloat(-1f, 1f), ToolMgr.GetRandomFloat(-1f, 1f));
            if (p.LengthSquared() <= 1f) return p;
        }
    }
}
