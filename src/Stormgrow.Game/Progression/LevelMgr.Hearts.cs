using System.Globalization;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Progression;

// Spending, granting and recovering hearts.
public sealed partial class LevelMgr
{
    /// <summary>Whether hearts are at (or, through uncapped gifts, above) the cap.</summary>
    public bool HeartFullCheck() => HeartNum >= maxHeartNum;

    /// <summary>Spends a heart; leaving full hearts starts a fresh recovery period. Never goes below 0.</summary>
    public void LostHeart()
    {
        HeartNum--;
        if (maxHeartNum == HeartNum + 1) curRecoveryTime = HEARTRECOVERYTIME;
        if (HeartNum <= 0) HeartNum = 0;
    }

    /// <summary>Adds hearts up to the cap; at the cap the countdown is cleared.</summary>
    public void RewardHeart(int num)
    {
        HeartNum += num;
        if (HeartNum > maxHeartNum) HeartNum = maxHeartNum;
        if (HeartNum == maxHeartNum) curRecoveryTime = 0;
    }

    public void SetHeartFull() => HeartNum = maxHeartNum;

    /// <summary>One heart more, without cap (callers check).</summary>
    public void AddHeart() => HeartNum++;

    /// <summary>Turns one saved heart into a heart; the caller checks that hearts are not full.</summary>
    public void SaveChangeHeart()
    {
        HeartNum++;
        SaveHeartNum--;
    }

    public void AddSaveHeart(int count) => SaveHeartNum += count;

    /// <summary>Seconds to the next heart, truncated, for display.</summary>
    public int GetTime() => (int)curRecoveryTime;

    /// <summary>
    /// Counts the running countdown down one second at a time (the surplus of a frame over one
    /// second is dropped) and grants a heart when it runs out.
    /// </summary>
    public void RecoveryCountDown()
    {
        if (HeartFullCheck() || curRecoveryTime <= 0) return;
        countDown += EngineHost.Current.Time.DeltaTime;
        if (countDown <= 1f) return;
        countDown = 0;
        curRecoveryTime -= 1;
        Send.Msg(Messages.UpdateHeartTime);
        // A fractional remainder (from an older save) must still end the period, or the hearts
        // would stop recovering for good.
        if (curRecoveryTime <= 0)
        {
            curRecoveryTime = HEARTRECOVERYTIME;
            HeartNum += recoveryNum;
        }
    }

    /// <summary>Grants the hearts that recovered while the app was closed, counted from the last quit.</summary>
    private void RecoverTimeCheck()
    {
        double elapsed = TimeMgr.GetTimeStamp(true) - LastPlayTime;
        if (elapsed <= 0) return;
        while (elapsed > 0)
        {
            if (HeartFullCheck())
            {
                curRecoveryTime = 0;
                return;
            }
            float r = curRecoveryTime;
            if (elapsed < r)
            {
                curRecoveryTime = (float)(r - elapsed);
                return;
            }
            HeartNum++;
            curRecoveryTime = HeartNum < maxHeartNum ? HEARTRECOVERYTIME : 0;
            elapsed -= r;
        }
    }

    private void ReadStoredValues()
    {
        long now = TimeMgr.GetTimeStamp(true);
        m_level = LocalSave.GetInt(SaveKeys.LEVEL, SaveKeys.LevelDefault);
        m_HeartNum = LocalSave.GetInt(SaveKeys.HeartNum, SaveKeys.HeartNumDefault);
        m_SaveHeartNum = LocalSave.GetInt(SaveKeys.SaveHeartNum, SaveKeys.SaveHeartNumDefault);
        m_RecoverTime = LocalSave.GetFloat(SaveKeys.RecoverTime, SaveKeys.RecoverTimeDefault);
        string stamp = LocalSave.GetString(SaveKeys.LastPlayTime, now.ToString(CultureInfo.InvariantCulture));
        m_LastPlayTime = long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out long parsed) ? parsed : now;
        m_LevelMode = (LevelMode)LocalSave.GetInt(SaveKeys.LevelMode, SaveKeys.LevelModeDefault);

        // Hearts below the cap always have a running period; without one they would never recover
        // (and the closed-app check would hand out every missing heart at once).
        if (m_HeartNum < maxHeartNum && m_RecoverTime <= 0)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "Save key \"{0}\" held {1} with {2} of {3} hearts; replaced with {4}",
                SaveKeys.RecoverTime, m_RecoverTime, m_HeartNum, maxHeartNum, HEARTRECOVERYTIME));
            curRecoveryTime = HEARTRECOVERYTIME;
        }
    }
}
