using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Enemies;

// Eating, killing, death and release.
public sealed partial class EnemyView
{
    public const string EnemyTag = "Enemy";
    public const float DeathTime = 0.5f;

    // Reused by every release so that a death does not allocate; the roster runs on one thread.
    private static readonly List<ItemProxy> Held = new();

    /// <summary>The body's trigger entry. Only a rival the player can see eats or kills, and only once the match has begun.</summary>
    public void OnContact(GameObject own, GameObject other)
    {
        if (!EnemyMgr.IsOnScreen(Tran.Position) || Match.BattleMgr.Instance.WaitsForFirstTouch) return;
        var piece = other.GetComponent<ItemProxy>();
        if (piece != null)
        {
            if (data.level >= piece.Level) piece.StartAbsorb(data);
            return;
        }
        if (!other.CompareTag(EnemyTag)) return;
        var victim = other.GetComponent<TornadoData>();
        if (victim == null || victim.level >= data.level) return;
        Send.Msg(Messages.KillEnemy, victim);
        int gain = victim.level * KillExp;
        AddExp(gain);
        Send.Msg(Messages.FlyText, gain, Tran.Position + new Vector3(0f, 1f, 0f), 30f);
    }

    /// <summary>Death: no more contacts, a half-second shrink, then release.</summary>
    public void Scale()
    {
        if (collider != null) collider.Enabled = false;
        movement.StopMovement();
        Tweens.Kill(Tran);
        tween = Tran.DOScale(ref shrink, Vector3.Zero, DeathTime).OnComplete(clearData);
    }

    /// <summary>Immediate release: held objects are finished off, the model and the rival go back to the pool.</summary>
    public void ClearData()
    {
        movement.StopMovement();
        Tweens.Kill(Tran);
        tween = null;
        if (movement.onMovementCompleted?.Target == this) movement.onMovementCompleted = null;
        if (triggerProxy.EnterGO?.Target == this) triggerProxy.EnterGO = null;
        if (data.AddExpAction?.Target == this) data.AddExpAction = null;
        itemList.Clear();
        if (itemRoot != null)
        {
            // Objects half-way up the funnel do not fall back onto the map.
            // A release from inside another one's loop gets a list of its own.
            var held = Held.Count == 0 ? Held : new List<ItemProxy>();
            itemRoot.GameObject.GetComponentsInChildren(true, held);
            for (int i = 0; i < held.Count; i++) held[i].AbsorbItem();
            held.Clear();
        }
        if (tornadoRoot != null) ObjectPool.Instance.Recycle(tornadoRoot.GameObject, true);
        tornadoRoot = null;
        ObjectPool.Instance.Recycle(go, true);
    }
}
