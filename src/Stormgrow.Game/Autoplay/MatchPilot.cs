using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Autoplay;

/// <summary>
/// Picks where the player's tornado should go, as a thumb on the stick would: away from a rival that
/// could swallow it, after a smaller rival close by, otherwise toward the nearest piece it can lift.
/// Pieces too big to lift block the funnel, so when it stops gaining on a target it steps sideways
/// for a moment and leaves that target alone for a while. Nothing is allocated per decision.
/// </summary>
public sealed partial class MatchPilot
{
    /// <summary>Seconds spent on one piece before it is given up.</summary>
    public const float GiveUpSeconds = 3f;

    /// <summary>Seconds without gaining on the target that count as blocked.</summary>
    public const float StallSeconds = 0.5f;

    /// <summary>Seconds of the sideways step after being blocked.</summary>
    public const float DetourSeconds = 0.8f;

    /// <summary>Seconds a given-up piece is left alone.</summary>
    public const float AvoidSeconds = 10f;

    // Given-up pieces, a small ring: the oldest is forgotten first.
    private const int AvoidSlots = 32;

    private readonly ItemProxy?[] avoided = new ItemProxy?[AvoidSlots];
    private readonly float[] avoidedUntil = new float[AvoidSlots];
    private int nextAvoidSlot;
    private ItemProxy? target;
    private float chasing;
    private float clock;
    private float stalled;
    private float detour;
    private float bestDistance;
    private Vector3 detourDir;

    /// <summary>Whether rivals are fled from and chased; off, only pieces count.</summary>
    public bool WatchRivals { get; set; } = true;

    /// <summary>The piece steered for, if any.</summary>
    public ItemProxy? Target => target;

    /// <summary>What the last decision was about.</summary>
    public PilotIntent Intent { get; private set; }

    /// <summary>Forgets the target and the given-up pieces, as at the start of a match.</summary>
    public void Reset()
    {
        target = null;
        chasing = stalled = detour = 0f;
        Array.Clear(avoided);
        Array.Clear(avoidedUntil);
        Intent = PilotIntent.Idle;
    }

    /// <summary>One decision: the world direction on the ground to move in (unit length), or zero to let go.</summary>
    public Vector3 Decide(PlayerView player, float dt)
    {
        clock += dt;
        chasing += dt;
        var at = player.Tran.Position;
        if (WatchRivals && RivalDirection(player, at, out var away, out var intent))
        {
            Intent = intent;
            return away;
        }
        if (detour > 0f)
        {
            detour -= dt;
            Intent = PilotIntent.Detour;
            return detourDir;
        }
        return PieceDirection(player, at, dt);
    }

    private Vector3 PieceDirection(PlayerView player, Vector3 at, float dt)
    {
        if (target == null || !Edible(target, player) || chasing > GiveUpSeconds)
        {
            if (target != null && chasing > GiveUpSeconds) Avoid(target);
            target = Nearest(player, at);
            chasing = 0f;
            stalled = 0f;
            bestDistance = float.MaxValue;
        }
        if (target == null)
        {
            Intent = PilotIntent.Idle;
            return Vector3.Zero;
        }
        var d = Flat(target.Transform.Position - at);
        float distance = d.Length();
        if (distance < 1e-3f)
        {
            Intent = PilotIntent.Piece;
            return Vector3.Zero;
        }
        if (distance < bestDistance - 0.05f)
        {
            bestDistance = distance;
            stalled = 0f;
        }
        else if ((stalled += dt) > StallSeconds)
        {
            // Blocked: slide off to one side and try something else.
            Avoid(target);
            target = null;
            detour = DetourSeconds;
            // The side alternates with the clock, so a run repeats exactly.
            float sign = clock % 2f < 1f ? 1f : -1f;
            var side = Vector3.Normalize(new Vector3(-d.Z, 0f, d.X)) * sign;
            detourDir = Vector3.Normalize(side - d / distance);
            Intent = PilotIntent.Detour;
            return detourDir;
        }
        Intent = PilotIntent.Piece;
        return d / distance;
    }

    private ItemProxy? Nearest(PlayerView player, Vector3 at)
    {
        ItemProxy? best = null;
        float bestSq = float.MaxValue;
        var views = ItemMgr.Instance.itemList;
        for (int v = 0; v < views.Count; v++)
        {
            var pieces = views[v].showList;
            for (int i = 0; i < pieces.Count; i++)
            {
                var piece = pieces[i];
                if (!Edible(piece, player) || IsAvoided(piece)) continue;
                float sq = Vector3.DistanceSquared(piece.Transform.Position, at);
                if (sq >= bestSq) continue;
                bestSq = sq;
                best = piece;
            }
        }
        return best;
    }

    private static bool Edible(ItemProxy piece, PlayerView player) =>
        piece.IsAlive() && piece.GameObject.ActiveInHierarchy && !piece.isShake && piece.Level <= player.GetViewLevel();

    private void Avoid(ItemProxy piece)
    {
        avoided[nextAvoidSlot] = piece;
        avoidedUntil[nextAvoidSlot] = clock + AvoidSeconds;
        nextAvoidSlot = (nextAvoidSlot + 1) % AvoidSlots;
    }

    private bool IsAvoided(ItemProxy piece)
    {
        for (int i = 0; i < AvoidSlots; i++)
            if (ReferenceEquals(avoided[i], piece) && avoidedUntil[i] > clock) return true;
        return false;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
