using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Autoplay;

// Rivals: flee the bigger ones, hunt the smaller ones close by.
public sealed partial class MatchPilot
{
    /// <summary>Distance (plus the tornado's own reach) inside which a bigger rival is fled from.</summary>
    public const float FleeDistance = 9f;

    /// <summary>Distance (plus the tornado's own reach) inside which a smaller rival is chased.</summary>
    public const float ChaseDistance = 8f;

    /// <summary>The nearest bigger rival within <see cref="FleeDistance"/>, if any (null while invincible).</summary>
    public static EnemyView? NearestThreat(PlayerView player)
    {
        if (player.invincible) return null;
        return NearestRival(player, FleeDistance + Reach(player), bigger: true);
    }

    /// <summary>The nearest smaller rival within <see cref="ChaseDistance"/>, if any.</summary>
    public static EnemyView? NearestPrey(PlayerView player) =>
        NearestRival(player, ChaseDistance + Reach(player), bigger: false);

    // The funnel widens with its level, and so does what counts as close.
    private static float Reach(PlayerView player) => player.GetViewLevel() * 0.75f;

    private bool RivalDirection(PlayerView player, Vector3 at, out Vector3 direction, out PilotIntent intent)
    {
        var threat = NearestThreat(player);
        if (threat != null)
        {
            var away = Flat(at - threat.Tran.Position);
            float length = away.Length();
            away = length > 1e-3f ? away / length : Vector3.UnitX;
            // Keep eating on the way out when the piece lies away from the rival.
            if (target != null && Edible(target, player))
            {
                var toPiece = Flat(target.Transform.Position - at);
                float pieceLength = toPiece.Length();
                if (pieceLength > 1e-3f && Vector3.Dot(toPiece / pieceLength, away) > 0.3f) away += toPiece / pieceLength * 0.5f;
            }
            direction = Vector3.Normalize(away);
            intent = PilotIntent.Flee;
            return true;
        }
        var prey = NearestPrey(player);
        if (prey != null)
        {
            var toward = Flat(prey.Tran.Position - at);
            float length = toward.Length();
            if (length > 1e-3f)
            {
                direction = toward / length;
                intent = PilotIntent.Chase;
                return true;
            }
        }
        direction = Vector3.Zero;
        intent = PilotIntent.Idle;
        return false;
    }

    /// <summary>The nearest rival within <paramref name="within"/> units that is bigger (or smaller) than the player; with <paramref name="inView"/> only one on screen.</summary>
    internal static EnemyView? NearestRival(PlayerView player, float within, bool bigger, bool inView = false)
    {
        int level = player.GetViewLevel();
        var at = player.Tran.Position;
        EnemyView? best = null;
        float bestSq = within * within;
        var rivals = EnemyMgr.Instance.enemyViews;
        for (int i = 0; i < rivals.Count; i++)
        {
            var rival = rivals[i];
            if (!rival.go.IsAlive() || !rival.go.ActiveInHierarchy || rival.collider is { Enabled: false }) continue;
            int other = rival.data.level;
            if (bigger ? other <= level : other >= level) continue;
            var d = rival.Tran.Position - at;
            float sq = d.X * d.X + d.Z * d.Z;
            if (sq >= bestSq || (inView && !EnemyMgr.IsOnScreen(rival.Tran.Position))) continue;
            bestSq = sq;
            best = rival;
        }
        return best;
    }
}
