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
            Send.SendMsg(SendType.GoldChange);
        }
    }

    public int Diamond
    {
        get => m_diamond;
        set
        {
            m_diamond = value;
            LocalSave.SetInt(DIAMOND, value);
            Send.SendMsg(SendType.GoldChange);
        }
    }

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
