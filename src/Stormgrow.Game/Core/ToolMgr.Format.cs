using System.Globalization;
using Stormgrow.Game.Data;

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

    /// <summary>
    /// Abbreviates a number: from the threshold (1000 for 3 digits, else 10 to the power of
    /// <paramref name="digits"/>) it is divided by 1000 until below it, cut to two decimals (".00"
    /// dropped) and given the unit suffix; below it, it is written whole or with one decimal.
    /// </summary>
    public string ACNum(double x, bool keepDecimal, int digits)
    {
        double threshold = digits == 3 ? 1000 : Math.Pow(10, digits);
        int n = 0;
        while (x >= threshold)
        {
            n++;
            x /= 1000;
        }
        if (n == 0) return x.ToString(keepDecimal ? "#0.0" : "#0", EnUs);
        // The nudge keeps 4.35 (stored as 4.3499...) from being cut to 4.34.
        x = Math.Floor(x * 100 + 1e-7) / 100;
        string text = x.ToString("#0.00", EnUs).Replace(".00", "", StringComparison.Ordinal);
        return text + GetUnit(n);
    }

    /// <summary>The suffix of units row n − 1 (thousands for 1), or "" when the table has no such row.</summary>
    public string GetUnit(int n)
    {
        var units = RefUnits.cacheMap;
        return n > 0 && n <= units.Count ? units.GetAt(n - 1).Value.Part : string.Empty;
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
