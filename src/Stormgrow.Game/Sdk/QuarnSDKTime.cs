/*
 * Keeps a running total of minutes played in the store and turns it into analytics events. Start
 * restores the counters, or on a first run creates them and reports minute 0, and then lets Update
 * count. Update adds up scaled frame time, so time behind a ScreenCover overlay is not counted,
 * and at each full minute saves the total before sending events. The stored day count decides
 * whether play still belongs to the first day.
 */
using System.Globalization;
using QuarnGames.Bundles.Internal;
using Stormgrow.Engine.Scene;
using WallClock = Stormgrow.Game.Core.WallClock;

namespace QuarnGames;

/// <summary>
/// Counts minutes played (frame time) across runs and reports them: every minute under 300 minutes
/// in total, and "minutes" on the first day up to minute 49; a ten-minute block every ten minutes.
/// </summary>
public sealed class QuarnSDKTime : SingletonComponent<QuarnSDKTime>
{
    public const string TAG = "[QuarnSDKTime]";
    public const int MINUTES = 60;
    public const int TEN_MINUTE_CUTDOWN = 10;
    public const int TIME_LIMIT = 300;
    public const int MAX_TIME = 49;
    public const string MINUTES_EVENT = "minutes";
    public const string TEN_MINUTES_EVENT = "minutes_10";
    public const string THOUSAND_MINUTES_EVENT = "minutes_thousand";
    public const string COUNT_MINUTE_KEY = "QuarnSDK_COUNT_MINUTE_KEY";
    public const string COUNT_TEN_MINUTE_KEY = "COUNT_TEN_MINUTE_KEY";
    public const string FIRST_QuarnSDK_TIME_KEY = "QuarnSDK_FIRST_TIME_KEY";
    public const string COUNT_DAY_KEY = "QuarnSDK_COUNT_DAY_KEY";

    /// <summary>The en-US general date and time, with a plain space before AM/PM as older runtimes wrote it.</summary>
    public const string DateFormat = "M/d/yyyy h:mm:ss tt";

    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    private int m_countMinutes;
    private int m_count10Minutes;
    public DateTime m_firstTime { get; set; }
    private int m_countDayKey;
    private float countTime;

    private bool counting;

    protected override void Awake()
    {
        if (!KeepAsInstance()) return;
        GameObject.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        // Affects the whole process: threads that have set no culture of their own format and
        // parse as en-US from here on.
        CultureInfo.DefaultThreadCurrentCulture = EnUs;
        var store = Host.Store;
        m_countDayKey = store.GetInt(COUNT_DAY_KEY, 0);
        // The default of -1 marks a first run, since a stored total is 0 or more.
        m_countMinutes = store.GetInt(COUNT_MINUTE_KEY, -1);
        m_count10Minutes = store.GetInt(COUNT_TEN_MINUTE_KEY, -1);
        if (m_countMinutes < 0)
        {
            // Midnight UTC, not the moment of launch, so days change with the UTC date: a first
            // launch at 23:50 is one day old 20 minutes later.
            m_firstTime = WallClock.UtcNow.Date;
            store.SetString(FIRST_QuarnSDK_TIME_KEY, m_firstTime.ToString(DateFormat, EnUs));
            m_countMinutes = 0;
            store.SetInt(COUNT_MINUTE_KEY, 0);
            SendMinutesEvent();
        }
        else
        {
            m_firstTime = ReadFirstTime(store.GetString(FIRST_QuarnSDK_TIME_KEY, ""));
        }
        // Recomputed only while it is 0. Once a later day has been seen, the stored value stays
        // above 0 and the first-day events end for good.
        if (m_countDayKey <= 0) UpdateDayCount();
        // Comes last, so Update cannot count or save a minute before the stored totals are loaded.
        counting = true;
    }

    protected override void Update()
    {
        if (!counting) return;
        countTime += Host.Time.DeltaTime;
        if (countTime < MINUTES) return;
        // Whatever ran past 60 seconds is dropped, and a part-filled minute lives in memory only,
        // so it does not carry over to the next run.
        countTime = 0f;
        var store = Host.Store;
        m_countMinutes++;
        store.SetInt(COUNT_MINUTE_KEY, m_countMinutes);
        // True at minutes 10, 20, 30 and so on, also beyond TIME_LIMIT, which bounds only the
        // per-minute events below.
        if (m_countMinutes % TEN_MINUTE_CUTDOWN == 0)
        {
            m_count10Minutes++;
            store.SetInt(COUNT_TEN_MINUTE_KEY, m_count10Minutes);
            SDKBundle.TrackSingularCustomEvent(TEN_MINUTES_EVENT, null);
        }
        if (m_countMinutes < TIME_LIMIT)
        {
            // Sent before the day count is refreshed, so the minute that crosses midnight still
            // counts as first-day play.
            SendMinutesEvent();
            if (m_countDayKey <= 0) UpdateDayCount();
        }
    }

    /// <summary>Whole days from the first launch's date to now.</summary>
    public int DaysSinceFirstTime() => Math.Max(0, (WallClock.UtcNow - m_firstTime).Days);

    private void SendMinutesEvent()
    {
        SDKBundle.TrackCustomEvent(THOUSAND_MINUTES_EVENT, new List<object?> { m_countMinutes });
        // Minute 49 is still sent and 50 is not.
        if (m_countDayKey <= 0 && m_countMinutes <= MAX_TIME)
            SDKBundle.TrackCustomEvent(MINUTES_EVENT, new List<object?> { m_countMinutes });
    }

    private void UpdateDayCount()
    {
        m_countDayKey = DaysSinceFirstTime();
        Host.Store.SetInt(COUNT_DAY_KEY, m_countDayKey);
    }

    // Stored as en-US text of a UTC date; a missing or unreadable value counts as today.
    private static DateTime ReadFirstTime(string text)
    {
        const DateTimeStyles utc = DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal;
        // The exact stored format is tried first, then any date en-US can parse; both read the
        // text as UTC, whatever the machine's time zone.
        if (DateTime.TryParseExact(text, DateFormat, EnUs, utc, out var first) || DateTime.TryParse(text, EnUs, utc, out first))
            return DateTime.SpecifyKind(first, DateTimeKind.Utc);
        if (text.Length > 0) QuarnLog.LogW(TAG, "Unreadable first play date \"" + text + "\", counting from today");
        return WallClock.UtcNow.Date;
    }
}
