using Stormgrow.Game.Core;

namespace Stormgrow.Game.Progression;

/// <summary>
/// Gold and diamonds. Every change is stored at once and announced with
/// <see cref="SendType.GoldChange"/> (diamonds too); spenders check the balance themselves.
/// </summary>
public sealed class CurrencyMgr : Singleton<CurrencyMgr>
{
    public const string GOLD = SaveKeys.Gold;
    public const string DIAMOND = SaveKeys.Diamond;

    private int m_gold;
    private int m_diamond;

    public int Gold
    {
        get => m_gold;
        set
        {
            m_gold = value;
            LocalSave.SetInt(GOLD, value);
            Send.Msg(Messages.GoldChange);
        }
    }

    public int Diamond
    {
        get => m_diamond;
        set
        {
            m_diamond = value;
            LocalSave.SetInt(DIAMOND, value);
            Send.Msg(Messages.GoldChange);
        }
    }

    /// <summary>Adds (or, negative, takes) gold; the balance stops at 0 and at the integer limit, never wraps.</summary>
    public void AddGold(int amount) => Gold = Saturated(m_gold, amount);

    /// <summary>Adds (or takes) diamonds, saturating like <see cref="AddGold"/>.</summary>
    public void AddDiamond(int amount) => Diamond = Saturated(m_diamond, amount);

    public static int Saturated(int balance, int amount) => (int)Math.Clamp((long)balance + amount, 0, int.MaxValue);

    /// <summary>Reads both balances; a damaged or negative stored balance is mended by the save layer.</summary>
    public void Init()
    {
        m_gold = LocalSave.GetInt(GOLD, SaveKeys.GoldDefault);
        m_diamond = LocalSave.GetInt(DIAMOND, SaveKeys.DiamondDefault);
    }

    public void Clear()
    {
    }
}
