using System.Globalization;

namespace Stormgrow.Game.Core;

public sealed partial class ToolMgr
{
    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>"mm:ss": whole minutes and the whole seconds left over. A clock that ran past zero shows "00:00".</summary>
    public string GetTimeDesc(float t)
    {
        // Padding a negative part would print "0-1"; time left never reads below zero.
        if (!(t > 0f)) t = 0f;
        double m = Math.Floor(t / 60.0);
        double s = Math.Floor(t % 60.0);
        return string.Format(EnUs, "{0}:{1}", Pad(m), Pad(s));

        static string Pad(double v) => v <= 9 ? "0" + v.ToString(EnUs) : v.ToString(EnUs);
    }

    /// <summary>"mm:ss" of the whole seconds, or "--:--" for exactly zero unless <paramref name="showZero"/>.</summary>
    public string GetTimeDesc(float t, bool showZero)
    {
        if (t == 0f && !showZero) return "--:--";
        int n = t > 0f ? (int)Math.Min(t, int.MaxValue) : 0;
        int m = n / 60;
        int s = n % 60;
        string minutes = n < 600 ? "0" + m.ToString(EnUs) : m.ToString(EnUs);
        string seconds = s <= 9 ? "0" + s.ToString(EnUs) : s.ToString(EnUs);
        return minutes + ":" + seconds;
    }
}
