using Stormgrow.Engine;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Match;

/// <summary>
/// One power-up kind: its table row, the stored count and used flag, and the running effect.
/// Counts and the used flag are written to the save the moment they change.
/// </summary>
public sealed class PropInfo
{
    public const string PROP = SaveKeys.PropPrefix;
    public const string USEDPROP = SaveKeys.UsedPropPrefix;

    /// <summary>How many the shop hands over for one purchase.</summary>
    public const int ShopPack = 3;

    public readonly RefProp refProp;
    public readonly PropType PropType;
    public readonly float effectTime;

    private int m_prop;
    private bool m_usedProp;

    /// <summary>An effect of this kind is running.</summary>
    public bool UsePropping { get; set; }

    /// <summary>Seconds the running effect has lasted.</summary>
    public float time { get; set; }

    public PropInfo(RefProp row)
    {
        ArgumentNullException.ThrowIfNull(row);
        refProp = row;
        PropType = row.PropType;
        effectTime = row.Time;
        m_prop = LocalSave.GetInt(PROP + PropType, SaveKeys.PropDefault);
        m_usedProp = LocalSave.GetBool(USEDPROP + PropType, SaveKeys.UsedPropDefault);
    }

    public int Prop
    {
        get => m_prop;
        set
        {
            m_prop = value;
            LocalSave.SetInt(PROP + PropType, value);
            Send.Msg(Messages.PropChange, PropType);
        }
    }

    public bool UsedProp
    {
        get => m_usedProp;
        set
        {
            m_usedProp = value;
            LocalSave.SetBool(USEDPROP + PropType, value);
        }
    }

    /// <summary>The first use on the unlock level costs nothing.</summary>
    public bool IsFreeUse => !UsedProp && LevelMgr.Instance.Level == refProp.UnlockLevel;

    public bool IsUnlock => LevelMgr.Instance.Level >= refProp.UnlockLevel;

    public bool CanUseProp => !UsePropping;

    public void AddProp(int n) => Prop += n;

    /// <summary>Pays the row's price in gold for <see cref="ShopPack"/> more; false (and nothing spent) when the gold is short.</summary>
    public bool TryBuyWithGold()
    {
        var currency = CurrencyMgr.Instance;
        if (currency.Gold < refProp.Price) return false;
        currency.AddGold(-refProp.Price);
        AddProp(ShopPack);
        return true;
    }

    /// <summary>Starts (or restarts) the effect. The count is not checked: callers only use a kind they own.</summary>
    public void UseProp(bool isFreeUse)
    {
        if (!isFreeUse) Prop -= 1;
        time = 0f;
        UsedProp = true;
        UsePropping = true;
        Send.Msg(Messages.UseProp, PropType);
    }

    /// <summary>Ages a running effect by the frame time and ends it once it has lasted its duration.</summary>
    public void Update()
    {
        if (!UsePropping) return;
        time += EngineHost.Current.Time.DeltaTime;
        if (time < effectTime) return;
        time = 0f;
        UsePropping = false;
        Send.Msg(Messages.UsePropOver, PropType);
    }

    /// <summary>The icon's sprite name in the "UI" atlas; empty for an unknown kind.</summary>
    public string GetIcon() => GetIcon(PropType);

    public static string GetIcon(PropType type) => type switch
    {
        PropType.Bigger => "Prop_1",
        PropType.Magnet => "Prop_2",
        PropType.Compass => "Prop_3",
        PropType.Freeze => "Snowflake",
        PropType.Lightning => "lightning",
        PropType.Chrono => "hourglass",
        _ => string.Empty,
    };
}
