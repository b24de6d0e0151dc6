using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Progression;

/// <summary>
/// The two chests. Every chest type gets its record, in table order, so a level-up or a star
/// flight always finds its chest even when the table lacks the row (that chest then never opens).
/// </summary>
public sealed class TreasureMgr : Singleton<TreasureMgr>
{
    private readonly OrderedDictionary<TreasureType, TreasureInfo> m_treasureDic = new();

    public readonly List<double> goldRewardList = new() { 50, 100, 150, 200 };

    public IReadOnlyDictionary<TreasureType, TreasureInfo> treasureDic => m_treasureDic;

    /// <summary>Creates the chests (after the level is known) and listens for progress and finish messages.</summary>
    public void Init()
    {
        m_treasureDic.Clear();
        foreach (var row in RefTreasure.cacheMap.Values)
        {
            if (m_treasureDic.ContainsKey(row.TreasureType))
            {
                Log.Error("RefTreasure has a second row for " + row.TreasureType + "; only the first is used");
                continue;
            }
            m_treasureDic[row.TreasureType] = new TreasureInfo(row.TreasureType);
        }
        foreach (var type in Enum.GetValues<TreasureType>())
            if (!m_treasureDic.ContainsKey(type)) m_treasureDic[type] = new TreasureInfo(type);
        InitMsg();
    }

    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void InitMsg()
    {
        listening.Listen(Messages.AddTreasureProgress, AddTreasureProgress);
        listening.Listen(Messages.TreasureFinish, TreasureFinish);
    }

    public void ClearMsg() => listening.Clear();

    public void Clear() => ClearMsg();

    public TreasureInfo GetTreasureInfo(TreasureType type) => m_treasureDic[type];

    /// <summary>[TreasureType type, int amount]: that chest gains the amount.</summary>
    public void AddTreasureProgress(TreasureType type, int amount) => m_treasureDic[type].AddProgress(amount);

    /// <summary>[TreasureType]: a complete chest loses one bar's worth of points.</summary>
    public void TreasureFinish(TreasureType type) => m_treasureDic[type].ClearProgress();

    public double GetTreasureGoldReward() => goldRewardList[ToolMgr.Instance.Range(0, goldRewardList.Count)];
}
