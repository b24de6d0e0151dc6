using System.Globalization;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Progression;

/// <summary>
/// The daily sign-in calendar: one step per row of the sign-in table, each paying gold. The next
/// step becomes claimable once per local calendar day, in order; missed days cost nothing. After
/// the last step the calendar starts again from the first, the day after. The calendar is read by
/// a screen that shows every step with its state and claims today's.
/// </summary>
public sealed class SignMgr : Singleton<SignMgr>
{
    public const string LAST_SIGNED_TIME = SaveKeys.LastSignedTime;

    public readonly List<SignInfo> signInfoList = new();

    /// <summary>Whole local days from the last claim to today.</summary>
    public int dayInterval { get; private set; }

    /// <summary>Steps claimed so far. Setting stores it, then sends <see cref="SendType.TaskValueChange"/> [SignInDay] and <see cref="SendType.SignDayChange"/> [count].</summary>
    public int SignDay
    {
        get => LocalSave.GetInt(TaskType.SignInDay, SaveKeys.SignInDayDefault);
        set
        {
            LocalSave.SetInt(TaskType.SignInDay, value);
            Send.Msg(Messages.TaskValueChange, TaskType.SignInDay);
            Send.Msg(Messages.SignDayChange, value);
        }
    }

    /// <summary>
    /// Steps of the current week claimed so far. <see cref="SignDay"/> counts every claim ever made;
    /// a completed week stays shown complete through the day of its last claim, and the next day a
    /// new week begins.
    /// </summary>
    public int ClaimedThisWeek
    {
        get
        {
            int total = SignDay;
            int week = RefSign.cacheMap.Count;
            if (week == 0 || total <= 0) return Math.Max(total, 0);
            int done = total % week;
            return done == 0 && dayInterval <= 0 ? week : done;
        }
    }

    /// <summary>The local date of the last claim (stored at midnight as en-US text); yesterday when never claimed.</summary>
    public DateTime LastSignedTime
    {
        get
        {
            string text = LocalSave.GetString(LAST_SIGNED_TIME, Format(Today.AddDays(-1)));
            return DateTime.Parse(text, TimeMgr.EnUs, DateTimeStyles.None).Date;
        }
        set => LocalSave.SetString(LAST_SIGNED_TIME, Format(value.Date));
    }

    private static DateTime Today => WallClock.LocalNow.Date;

    /// <summary>Loads the sign-in table when it is not loaded yet and builds the calendar.</summary>
    public void Init()
    {
        if (RefSign.cacheMap.Count == 0) RefDataMgr.Instance.InitSign();
        RefreshInterval();
        InitList();
    }

    public void Clear()
    {
    }

    public void InitList()
    {
        signInfoList.Clear();
        foreach (var row in RefSign.cacheMap.Values) signInfoList.Add(new SignInfo(row));
    }

    /// <summary>Re-reads the date (the day may have changed while the app ran) and every step's state.</summary>
    public void RefreshList()
    {
        RefreshInterval();
        foreach (var info in signInfoList) info.Refresh();
    }

    public bool HasCanSign()
    {
        RefreshList();
        foreach (var info in signInfoList)
            if (info.signState == SignState.CanSign) return true;
        return false;
    }

    public SignInfo? GetSignInfo(int day)
    {
        foreach (var info in signInfoList)
            if (info.Day == day) return info;
        return null;
    }

    /// <summary>
    /// Claims the step of that day when it is claimable today: one more step signed, today becomes
    /// the last claim, and the step's gold is paid. Answers whether it was claimed.
    /// </summary>
    public bool TrySign(int day)
    {
        var info = GetSignInfo(day);
        if (info == null)
        {
            Log.Error("signInfo is null:" + day.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        // The state on screen may be from before midnight.
        RefreshList();
        if (info.signState != SignState.CanSign) return false;
        // The date goes first, so listeners of the count's messages already see today's claim.
        LastSignedTime = Today;
        RefreshInterval();
        SignDay += 1;
        info.Refresh();
        CurrencyMgr.Instance.AddGold(info.refSign.RewardNum);
        return true;
    }

    private void RefreshInterval()
    {
        dayInterval = (Today - LastSignedTime).Days;
        if (dayInterval >= 0) return;
        // The clock went back past the last claim. Waiting for that date to come round again could
        // lock the calendar for months; count the last claim as today instead, so the next step
        // opens tomorrow and no extra claim is won by turning the clock.
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Save key \"{0}\" held \"{1}\", a date after today; replaced with \"{2}\"",
            LAST_SIGNED_TIME, Format(LastSignedTime), Format(Today)));
        LastSignedTime = Today;
        dayInterval = 0;
    }

    private static string Format(DateTime date) => date.ToString(TimeMgr.EnUsGeneralFormat, TimeMgr.EnUs);
}
