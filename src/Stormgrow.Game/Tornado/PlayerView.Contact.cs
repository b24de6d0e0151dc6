using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tornado;

// What the body and the magnet zone do on touching objects and rivals.
public sealed partial class PlayerView
{
    public const string EnemyTag = "Enemy";

    /// <summary>Contact begin of the body trigger or the magnet zone (<paramref name="own"/> tells which).</summary>
    public void OnContactBegin(GameObject own, GameObject other)
    {
        if (other == attractionRoot || other == go) return;
        bool isZone = own == attractionRoot;
        int v = GetViewLevel();
        var piece = other.GetComponent<ItemProxy>();
        if (piece != null)
        {
            if (isZone)
            {
                if (v < piece.Level) piece.Shake();
                else piece.EnterAttraction(data);
                return;
            }
            if (v < piece.Level)
            {
                piece.Shake();
                if (v + 1 >= piece.Level) Send.Msg(Messages.ShowGuide, PropType.Bigger);
                return;
            }
            piece.StartAbsorb(data);
            time = 0f;
            Send.Msg(Messages.CancelShowGuide, PropType.Compass);
            return;
        }
        if (isZone || !other.CompareTag(EnemyTag)) return;
        var rival = other.GetComponent<TornadoData>();
        if (rival == null) return;
        if (rival.level < v) KillRival(rival);
        else if (rival.level > v && !invincible) Die();
    }

    /// <summary>Contact end of the magnet zone: a piece stops trembling and is no longer pulled.</summary>
    public void OnContactEnd(GameObject own, GameObject other)
    {
        var piece = other.GetComponent<ItemProxy>();
        piece?.ExitAttraction();
    }

    private void KillRival(TornadoData rival)
    {
        Send.Msg(Messages.KillEnemy, rival);
        int exp = rival.level * 10;
        data.AddExp(exp);
        Send.Msg(Messages.FlyText, exp, Tran.Position + new Vector3(0f, 1f, 0f), 30f);
        Send.Msg(Messages.AddPTS, exp);
    }

    private void Die()
    {
        // The level is won: the result holds the match, and nothing may take it back.
        if (BattleMgr.Instance.IsWon) return;
        tween?.Kill();
        tween = null;
        AbsorbHeldItems();
        go.SetActive(false);
        Send.Msg(Messages.CtrlUp, Vector2.Zero);
        Send.Msg(Messages.FxPlay, FxType.Kill, Tran.Position, data.level * 1.5f);
        // The clock holds, the stick and pause button go, and the revive offer follows.
        BattleMgr.Instance.OnPlayerDied();
    }
}
