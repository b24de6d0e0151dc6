using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.Tornado;

/// <summary>
/// Steers the player's tornado like a thumb on the joystick: toward the nearest standing piece it
/// can lift. Objects too big to lift block the funnel, so when it stops gaining on its target it
/// steps sideways for a moment and leaves that target alone for a while.
/// </summary>
public sealed class PlayerBot
{
    private const float GiveUpSeconds = 3f;
    private const float Yaw = 35f * MathF.PI / 180f;

    private readonly Dictionary<ItemProxy, float> avoidUntil = new();
    private ItemProxy? target;
    private float chasing;
    private float clock;
    private float stalled;
    private float detour;
    private float bestDistance;
    private Vector3 detourDir;
    private bool down;

    public ItemProxy? Target => target;

    /// <summary>One decision; call every frame with the frame time.</summary>
    public void Tick(PlayerView player, float dt)
    {
        clock += dt;
        chasing += dt;
        if (!down)
        {
            Send.SendMsg(SendType.CtrlDown, Vector2.Zero);
            down = true;
        }
        if (detour > 0f)
        {
            detour -= dt;
            Steer(detourDir);
            return;
        }
        if (target == null || !Edible(target, player) || chasing > GiveUpSeconds)
        {
            if (target != null && chasing > GiveUpSeconds) avoidUntil[target] = clock + 10f;
            target = Nearest(player);
            chasing = 0f;
            stalled = 0f;
            bestDistance = float.MaxValue;
        }
        if (target == null) return;
        var d = target.Transform.Position - player.Tran.Position;
        d.Y = 0f;
        float distance = d.Length();
        if (distance < 1e-3f) return;
        if (distance < bestDistance - 0.05f)
        {
            bestDistance = distance;
            stalled = 0f;
        }
        else if ((stalled += dt) > 0.5f)
        {
            // Blocked: slide off to one side and try something else.
            avoidUntil[target] = clock + 10f;
            target = null;
            detour = 0.8f;
            var side = Vector3.Normalize(new Vector3(-d.Z, 0f, d.X)) * (clock % 2f < 1f ? 1f : -1f);
            detourDir = Vector3.Normalize(side - d / distance);
            return;
        }
        Steer(d / distance);
    }

    // A world direction as the stick that produces it (the player turns the stick by the camera yaw).
    private static void Steer(Vector3 d)
    {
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
