using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Autoplay;

/// <summary>
/// Steers like someone on their first match: it looks, takes about a second to react, then holds the
/// stick for a few seconds toward what it sees on screen (away from a bigger rival, after a smaller
/// one, else the nearest piece it can lift; a moment after that is gone, the next one), and lets go
/// before looking again. A bigger rival that
/// comes into view is fled from only once it has been in view for the reaction time. Power-ups are
/// never touched. Nothing is allocated per decision and nothing random is drawn.
/// </summary>
public sealed class NovicePilot
{
    /// <summary>Seconds between seeing something and acting on it.</summary>
    public const float ReactSeconds = 1f;

    /// <summary>Longest stretch of steering before the thumb lifts.</summary>
    public const float SteerSeconds = 3f;

    /// <summary>How close (plus the tornado's own reach) a bigger rival must come to be run from.</summary>
    public const float FleeDistance = 9f;

    /// <summary>How close (plus the tornado's own reach) a smaller rival must be to be chased.</summary>
    public const float ChaseDistance = 6f;

    // Pieces steered at for a whole stretch without being lifted: skipped at the next looks.
    private const int FailedSlots = 4;

    private readonly ItemProxy?[] failed = new ItemProxy?[FailedSlots];
    private int nextFailed;
    private float rest = ReactSeconds;
    private float steer;
    private float threatSeen;
    private float retarget;
    private ItemProxy? piece;
    private EnemyView? rival;
    private bool fleeing;
    private Vector3 heading;

    /// <summary>What the last decision was about.</summary>
    public PilotIntent Intent { get; private set; }

    /// <summary>Back to a fresh look, as at the start of a match.</summary>
    public void Reset()
    {
        Array.Clear(failed);
        rest = ReactSeconds;
        steer = threatSeen = retarget = 0f;
        piece = null;
        rival = null;
        fleeing = false;
        Intent = PilotIntent.Idle;
    }

    /// <summary>One frame: the world direction on the ground to hold the stick toward (unit length), or zero to let go.</summary>
    public Vector3 Decide(PlayerView player, float dt)
    {
        var at = player.Tran.Position;
        var threat = player.invincible ? null : NearestRival(player, FleeDistance, bigger: true);
        threatSeen = threat != null ? threatSeen + dt : 0f;
        if (threat != null && !fleeing && threatSeen >= ReactSeconds)
        {
            Flee(at, threat);
            return heading;
        }
        if (steer > 0f)
        {
            steer -= dt;
            if (steer <= 0f)
            {
                if (piece != null && piece.IsAlive() && piece.GameObject.ActiveInHierarchy && !piece.isAttracted) Fail(piece);
                LetGo();
                return Vector3.Zero;
            }
            if (Heading(player, at)) return heading;
            // What it steered for is gone: the thumb keeps on a moment, then turns to the next thing in sight.
            if ((retarget += dt) < ReactSeconds) return heading;
            retarget = 0f;
            float left = steer;
            Look(player, at, threat);
            steer = MathF.Min(steer, left);
            return steer > 0f ? heading : Vector3.Zero;
        }
        if ((rest -= dt) > 0f) return Vector3.Zero;
        Look(player, at, threat);
        return steer > 0f ? heading : Vector3.Zero;
    }

    private void Look(PlayerView player, Vector3 at, EnemyView? threat)
    {
        if (threat != null)
        {
            Flee(at, threat);
            return;
        }
        rival = NearestRival(player, ChaseDistance, bigger: false);
        piece = rival == null ? NearestPiece(player, at) : null;
        steer = SteerSeconds;
        Intent = rival != null ? PilotIntent.Chase : piece != null ? PilotIntent.Piece : PilotIntent.Idle;
        if (rival == null && piece == null)
        {
            // Nothing in sight: head for the middle of the city, where the pieces are.
            var d = Flat(-at);
            heading = d.LengthSquared() > 1f ? Vector3.Normalize(d) : Vector3.UnitZ;
            return;
        }
        if (!Heading(player, at)) LetGo();
    }

    private void Flee(Vector3 at, EnemyView threat)
    {
        piece = null;
        rival = threat;
        fleeing = true;
        steer = SteerSeconds;
        Intent = PilotIntent.Flee;
        var away = Flat(at - threat.Tran.Position);
        heading = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitX;
    }

    // The thumb follows the thing it steers for; a flight keeps its first direction.
    private bool Heading(PlayerView player, Vector3 at)
    {
        if (fleeing) return true;
        Vector3 goal;
        if (rival != null)
        {
            if (!rival.go.IsAlive() || !rival.go.ActiveInHierarchy || rival.data.level >= player.GetViewLevel()) return false;
            goal = rival.Tran.Position;
        }
        else if (piece != null)
        {
            if (!Liftable(piece, player)) return false;
            goal = piece.Transform.Position;
        }
        else return true;
        var d = Flat(goal - at);
        if (d.LengthSquared() < 1e-6f) return false;
        heading = Vector3.Normalize(d);
        return true;
    }

    private void LetGo()
    {
        steer = 0f;
        retarget = 0f;
        rest = ReactSeconds;
        piece = null;
        rival = null;
        fleeing = false;
        Intent = PilotIntent.Idle;
    }

    private void Fail(ItemProxy missed)
    {
        failed[nextFailed] = missed;
        nextFailed = (nextFailed + 1) % FailedSlots;
    }

    private bool Failed(ItemProxy candidate)
    {
        for (int i = 0; i < FailedSlots; i++)
            if (ReferenceEquals(failed[i], candidate)) return true;
        return false;
    }

    private ItemProxy? NearestPiece(PlayerView player, Vector3 at)
    {
        ItemProxy? best = null;
        float bestSq = float.MaxValue;
        var views = ItemMgr.Instance.itemList;
        for (int v = 0; v < views.Count; v++)
        {
            var pieces = views[v].showList;
            for (int i = 0; i < pieces.Count; i++)
            {
                var candidate = pieces[i];
                if (!Liftable(candidate, player) || Failed(candidate)) continue;
                var p = candidate.Transform.Position;
                float sq = Vector3.DistanceSquared(p, at);
                if (sq >= bestSq || !EnemyMgr.IsOnScreen(p)) continue;
                bestSq = sq;
                best = candidate;
            }
        }
        return best;
    }

    private static bool Liftable(ItemProxy candidate, PlayerView player) =>
        candidate.IsAlive() && candidate.GameObject.ActiveInHierarchy && !candidate.isShake && !candidate.isAttracted && candidate.Level <= player.GetViewLevel();

    // Only rivals in view count: a newcomer does not know of the others.
    private static EnemyView? NearestRival(PlayerView player, float within, bool bigger) =>
        MatchPilot.NearestRival(player, within + player.GetViewLevel() * 0.75f, bigger, inView: true);

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
