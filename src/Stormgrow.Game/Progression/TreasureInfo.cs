using System.Globalization;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Progression;

/// <summary>
/// One chest's progress. The star chest keeps its stored total; the level chest is re-derived from
/// the level (its last digit) at every start and gains one point per won level while the app runs.
/// </summary>
public sealed class TreasureInfo
{
    public const string TREASURE_PROGRESS = SaveKeys.TreasureProgressPrefix;

    public readonly TreasureType treasureType;

    /// <summary>The chest's table row; null when the table has none (or none with a usable bar).</summary>
    public readonly RefTreasure? refTreasure;

    private int m_Progress;

    public TreasureInfo(TreasureType type)
    {
        treasureType = type;
        var row = RefTreasure.GetRef(type);
        if (row != null && row.ProgressBar <= 0)
        {
            // A bar of 0 would be complete for ever and open gift after gift.
            Log.Error(string.Format(CultureInfo.InvariantCulture,
                "RefTreasure {0}: ProgressBar {1} is not above 0; the chest never opens", type, row.ProgressBar));
            row = null;
        }
        refTreasure = row;
        Progress = type == TreasureType.Level
            ? LevelMgr.Instance.Level % 10
            : LocalSave.GetInt(SaveKeys.TreasureProgress(type.ToString()), SaveKeys.TreasureProgressDefault);
    }

    /// <summary>Points collected; setting stores them and sends <see cref="SendType.TreasureChange"/>. No cap.</summary>
    public int Progress
    {
        get => m_Progress;
        set
        {
            m_Progress = value;
            LocalSave.SetInt(SaveKeys.TreasureProgress(treasureType.ToString()), value);
            Send.Msg(Messages.TreasureChange);
        }
    }

    /// <summary>Points needed to open the chest; 0 when it has no row.</summary>
    public int ProgressBar => refTreasure?.ProgressBar ?? 0;

    public void AddProgress(int value) => Progress += value;

    /// <summary>
    /// Takes one bar's worth of points off a complete chest (points beyond the bar carry over) and
    /// answers true; a chest that is not complete keeps its points and answers false.
    /// </summary>
    public bool ClearProgress()
    {
        if (!IsComplete()) return false;
        Progress -= ProgressBar;
        return true;
    }

    /// <summary>The fill fraction; may exceed 1. 0 for a chest without a bar.</summary>
    public float GetTreasureProgress() => ProgressBar > 0 ? (float)Progress / ProgressBar : 0f;

    /// <summary>"12/30"-style text: the star total against the bar, or the level against the next multiple of 10.</summary>
    public string GetProgress()
    {
        switch (treasureType)
        {
            case TreasureType.Star:
                return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Progress, ProgressBar);
            case TreasureType.Level:
                int level = LevelMgr.Instance.Level;
                return string.Format(CultureInfo.InvariantCulture, "{0}/{1}", level, level / 10 * 10 + 10);
            default:
                return string.Empty;
        }
    }

    public bool IsComplete() => ProgressBar > 0 && Progress >= ProgressBar;
}
