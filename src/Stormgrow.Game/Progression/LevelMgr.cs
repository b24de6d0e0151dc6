using System.Globalization;
using QuarnGames;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Progression;

/// <summary>
/// The player's level number, the mode of that level and the hearts that gate play. Every value is
/// stored the moment it changes. Hearts recover one per <see cref="HEARTRECOVERYTIME"/> seconds up
/// to <see cref="maxHeartNum"/>, while the app runs (<see cref="Update"/>) and for the time it was
/// closed (at <see cref="Init"/>).
/// </summary>
public sealed partial class LevelMgr : Singleton<LevelMgr>
{
    public const int HEARTRECOVERYTIME = 1800;

    private int m_level = SaveKeys.LevelDefault;
    private const int recoveryNum = 1;
    public int maxHeartNum { get; } = 5;
    private int m_HeartNum = SaveKeys.HeartNumDefault;
    private int m_SaveHeartNum = SaveKeys.SaveHeartNumDefault;
    private float m_RecoverTime;
    private long m_LastPlayTime = TimeMgr.GetTimeStamp(true);
    private LevelMode m_LevelMode = LevelMode.Normal;
    private float countDown;

    /// <summary>
    /// Raised on a won level right after the level number advances: the place where the player's
    /// lifetime kill count takes this match's kills. Kills of a lost match are never banked.
    /// </summary>
    public event Action? MatchKillsBanked;

    public int Level
    {
        get => m_level;
        set
        {
            m_level = value;
            LocalSave.SetInt(SaveKeys.LEVEL, value);
            Send.Msg(Messages.LevelChange);
        }
    }

    /// <summary>Not clamped here; <see cref="LostHeart"/> keeps it from going below 0.</summary>
    public int HeartNum
    {
        get => m_HeartNum;
        set
        {
            m_HeartNum = value;
            LocalSave.SetInt(SaveKeys.HeartNum, value);
            Send.Msg(Messages.OnHeartChange);
        }
    }

    public int SaveHeartNum
    {
        get => m_SaveHeartNum;
        set
        {
            m_SaveHeartNum = value;
            LocalSave.SetInt(SaveKeys.SaveHeartNum, value);
            Send.Msg(Messages.OnSaveHeartChange);
        }
    }

    /// <summary>Seconds left until the next heart.</summary>
    public float curRecoveryTime
    {
        get => m_RecoverTime;
        set
        {
            m_RecoverTime = value;
            LocalSave.SetFloat(SaveKeys.RecoverTime, value);
        }
    }

    /// <summary>Unix seconds of the last orderly quit; stored as decimal text.</summary>
    public long LastPlayTime
    {
        get => m_LastPlayTime;
        set
        {
            m_LastPlayTime = value;
            LocalSave.SetString(SaveKeys.LastPlayTime, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    public LevelMode LevelMode
    {
        get => m_LevelMode;
        set
        {
            m_LevelMode = value;
            LocalSave.SetInt(SaveKeys.LevelMode, (int)value);
        }
    }

    /// <summary>Reads the stored values, recovers the hearts of the closed time, listens, and derives the mode.</summary>
    public void Init()
    {
        ReadStoredValues();
        if (m_HeartNum < maxHeartNum) RecoverTimeCheck();
        InitMsg();
        RefreshLevelMode();
    }

    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void InitMsg()
    {
        listening.Listen(Messages.LevelUp, OnLevelUp);
        listening.Listen(Messages.GameStart, OnGameStart);
    }

    public void ClearMsg() => listening.Clear();

    public void Clear() => ClearMsg();

    /// <summary>The per-frame step: the heart countdown.</summary>
    public void Update() => RecoveryCountDown();

    /// <summary>The quit step: remember when the app closed, for the closed-app recovery.</summary>
    public void OnApplicationQuit() => LastPlayTime = TimeMgr.GetTimeStamp(true);

    /// <summary>Which coin-level file a coin level uses: 0 for levels 1–19, 1 for 20–39, …, 5 for 100.</summary>
    public int GetRewardLevel()
    {
        int r = Level % 100;
        return r == 0 ? 5 : r / 20;
    }

    /// <summary>Every 20th level is a coin level.</summary>
    public void RefreshLevelMode() => LevelMode = Level % 20 == 0 ? LevelMode.Coin : LevelMode.Normal;

    private void OnLevelUp()
    {
        SDKBundle.GameSuccess(Level.ToString(CultureInfo.InvariantCulture));
        SDKBundle.LevelTotalEvent();
        Level++;
        MatchKillsBanked?.Invoke();
        RefreshLevelMode();
        Send.Msg(Messages.AddTreasureProgress, TreasureType.Level, 1);
    }

    private void OnGameStart() => SDKBundle.OnGameStarted(Level.ToString(CultureInfo.InvariantCulture));
}
