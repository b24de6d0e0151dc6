using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Tornado;

/// <summary>
/// Steers the player's tornado like a thumb on the joystick: toward the nearest standing piece it
/// can lift, giving up on a target it has not reached within a few seconds (something too big in
/// the way) for a while.
/// </summary>
public sealed class PlayerBot
{
    private const float GiveUpSeconds = 3f;
    private const float Yaw = 35f * MathF.PI / 180f;

    private readonly Dictionary<ItemProxy, float> avoidUntil = new();
    private ItemProxy? target;
    private float chasing;
    private float clock;
    private bool down;

    public ItemProxy? Target => target;

    /// <summary>One decision; call every frame with the frame time.</summary>
    public void Tick(PlayerView player, float dt)
    {
        clock += dt;
        chasing += dt;
        if (target == null || !Edible(target, player) || chasing > GiveUpSeconds)
        {
            if (target != null && chasing > GiveUpSeconds) avoidUntil[target] = clock + 10f;
            target = Nearest(player);
            chasing = 0f;
        }
        if (target == null) return;
        if (!down)
        {
            Send.SendMsg(SendType.CtrlDown, Vector2.Zero);
            down = true;
        }
        var d = target.Transform.Position - player.Tran.Position;
        d.Y = 0f;
        if (d.LengthSquared() < 1e-6f) return;
        d = Vector3.Normalize(d);
        // Undo the camera yaw that the player applies to the stick.
        float c = MathF.Cos(Yaw), s = MathF.Sin(Yaw);
        Send.SendMsg(SendType.CtrlDrag, new Vector2(d.X * c - d.Z * s, d.X * s + d.Z * c));
    }

    private ItemProxy? Nearest(PlayerView player)
    {
        ItemProxy? best = null;
        float bestDistance = float.MaxValue;
        var at = player.Tran.Position;
        foreach (var view in ItemMgr.Instance.itemList)
        {
            foreach (var piece in view.showList)
            {
                if (!Edible(piece, player) || (avoidUntil.TryGetValue(piece, out float until) && until > clock)) continue;
                float distance = Vector3.DistanceSquared(piece.Transform.Position, at);
                if (distance >= bestDistance) continue;
                bestDistance = distance;
                best = piece;
            }
        }
        return best;
    }

    private static bool Edible(ItemProxy piece, PlayerView player) =>
        piece.GameObject.ActiveInHierarchy && !piece.isShake && piece.Level <= player.GetViewLevel();
}
