using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// The growth state of one tornado (the player's or a rival's): level 1..7, experience towards the
/// next level, match score, and the per-level parameters read from the tuning sheet.
/// </summary>
public sealed class TornadoData : Behaviour
{
    public const int MAX_LEVEL = 7;

    public RefPlayer? refPlayer { get; private set; }
    public float itemAngleSpeed { get; private set; } = 5f;
    private float rotatoSpeed = 5f;
    public float itemAbsorbTime { get; private set; } = 4f;
    public float itemMaxHeight { get; private set; } = 2.5f;
    public float itemShakeTime { get; private set; } = 0.7f;
    public float itemShakeStrength { get; private set; } = 0.25f;
    public int targetScore { get; set; }

    /// <summary>Called after every experience gain with (levelled up, amount).</summary>
    public Action<bool, int>? AddExpAction { get; set; }

    public int level { get; private set; }
    public int exp { get; private set; }
    public float MoveSpeed { get; private set; }
    public bool IsPlayer { get; private set; }
    public Transform tornadoTran { get; private set; } = null!;
    public Transform? itemRoot { get; private set; }
    public float Radius { get; private set; }
    public float TriggerHeight { get; private set; }
    // The display name ("You" for the player), not the scene object's name.
    public new string Name { get; private set; } = string.Empty;
    public int Score { get; private set; }

    protected override void Awake()
    {
        tornadoTran = Transform;
        itemRoot = Transform.Find("itemRoot");
    }

    /// <summary>Start of a match for this tornado.</summary>
    public void InitData(string name, int startLevel, bool isPlayer)
    {
        Name = name;
        level = startLevel;
        exp = 0;
        Score = 0;
        targetScore = ItemMgr.Instance.GetPTS();
        IsPlayer = isPlayer;
        RefreshData();
        Send.Msg(Messages.RefreshItemLevel);
    }

    /// <summary>Reloads the parameters of the current level; the top level has those of level 6, even when reached in one jump.</summary>
    public void RefreshData()
    {
        if (level < 1 || level > MAX_LEVEL) return;
        int row = Math.Min(level, MAX_LEVEL - 1);
        refPlayer = RefPlayer.GetRef(row);
        var entry = PlayerMgr.Instance.playerData?.GetData(row);
        if (entry != null)
        {
            itemShakeTime = entry.itemShakeTime;
            itemShakeStrength = entry.itemShakeStrength;
            MoveSpeed = entry.MoveSpeed;
            itemAngleSpeed = entry.itemAngleSpeed;
            rotatoSpeed = entry.rotatoSpeed;
            itemAbsorbTime = entry.itemAbsorbTime;
            itemMaxHeight = entry.itemMaxHeight;
            Radius = entry.Radius;
            TriggerHeight = entry.TriggerHeight;
            return;
        }
        var fallback = new PlayerDatas();
        itemShakeTime = fallback.itemShakeTime;
        itemShakeStrength = fallback.itemShakeStrength;
        MoveSpeed = fallback.MoveSpeed;
        itemAngleSpeed = fallback.itemAngleSpeed;
        rotatoSpeed = fallback.rotatoSpeed;
        itemAbsorbTime = fallback.itemAbsorbTime;
        itemMaxHeight = fallback.itemMaxHeight;
        Radius = fallback.Radius;
        TriggerHeight = fallback.TriggerHeight;
    }

    /// <summary>Adds experience; at most one level per call, the surplus is dropped. True when it levelled up.</summary>
    public bool AddExp(int amount)
    {
        if (level > MAX_LEVEL - 1)
        {
            AddExpAction?.Invoke(false, amount);
            return false;
        }
        exp += amount;
        if (IsPlayer) Send.Msg(Messages.EnemyAddExp, amount);
        bool upgraded = false;
        if (refPlayer != null && exp >= refPlayer.RequiredExp)
        {
            Upgrade();
            upgraded = true;
        }
        AddExpAction?.Invoke(upgraded, amount);
        return upgraded;
    }

    public void Upgrade()
    {
        level += 1;
        exp = 0;
        RefreshData();
        Send.Msg(Messages.RefreshItemLevel);
    }

    /// <summary>Jumps to a level, capped at the top one.</summary>
    public void SetLevel(int l)
    {
        level = Math.Min(l, MAX_LEVEL);
        exp = 0;
        RefreshData();
        Send.Msg(Messages.RefreshItemLevel);
    }

    public void AddScore(int s)
    {
        Score += s;
        Send.Msg(Messages.RefreshScore);
    }

    /// <summary>Score as a share of the match's target; 0 while there is no target.</summary>
    public float GetScorePercent() => targetScore > 0 ? (float)Score / targetScore : 0f;

    /// <summary>Experience as a share of what this level needs; 0 without a table row.</summary>
    public float GetExpPercent() => refPlayer is { RequiredExp: > 0 } row ? (float)exp / row.RequiredExp : 0f;
}
