using System.Globalization;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Core;

/// <summary>Unix time stamps and the local date text, read from <see cref="WallClock"/>.</summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    /// <summary>
    /// The en-US general date-time pattern spelled out, so the text keeps a plain space before AM/PM
    /// whatever the machine's culture data puts there (saved dates must parse on every machine).
    /// </summary>
    public const string EnUsGeneralFormat = "M/d/yyyy h:mm:ss tt";

    public static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>Kept for the listener below; nothing reads it.</summary>
    public float curTime { get; }

    /// <summary>Time since 1970-01-01 UTC in whole seconds or milliseconds, rounded half to even.</summary>
    public static long GetTimeStamp(bool inSeconds)
    {
        var span = WallClock.UtcNow - DateTime.UnixEpoch;
        double value = inSeconds ? span.TotalSeconds : span.TotalMilliseconds;
        return (long)Math.Round(value, MidpointRounding.ToEven);
    }

    /// <summary>The local date and time as en-US general text ("12/30/2026 2:05:09 PM").</summary>
    public static string GetTimeDesc() => WallClock.LocalNow.ToString(EnUsGeneralFormat, EnUs);

    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void Init() => listening.Listen(Messages.TimeUpdate, OnTimeUpdate);

    public void Clear() => listening.Clear();

    // TimeUpdate is never sent; the listener only keeps the boot order's registrations complete.
    private static void OnTimeUpdate() { }
}
