using System.Globalization;
using Stormgrow.Engine;

namespace QuarnGames;

/// <summary>
/// App-tracking authorisation of another platform: inert on the desktop (never allowed, never
/// asked), plus the version comparison the SDK uses.
/// </summary>
public static class Tracking
{
    private const string BetaMark = "-beta";

    private static readonly List<Action> callBacks = new();

    static Tracking() => EngineHost.RegisterReset(static () => callBacks.Clear());

    /// <summary>Raised when a tracking request is answered; nothing raises it on this platform.</summary>
    public static event Action? callBackEvent
    {
        add
        {
            if (value != null) callBacks.Add(value);
        }
        remove
        {
            if (value != null) callBacks.Remove(value);
        }
    }

    /// <summary>How many listeners wait for a tracking answer.</summary>
    public static int CallBackListenerCount => callBacks.Count;

    public static void RequestAuthorizationAppTrackingTransparency(Action<bool> callback)
    {
        // No tracking prompt exists here; the request is never answered, as on any platform without one.
    }

    public static void TryRequestTracking()
    {
    }

    public static void ATTCallback(string status)
    {
    }

    public static bool isTrackingAllow() => false;

    public static bool TryIsAdvertisingTracking() => false;

    /// <summary>-1, 0 or 1 as <paramref name="a"/> is older than, the same as or newer than <paramref name="b"/>.</summary>
    public static int CompareVersions(string a, string b)
    {
        if (a == b) return (int)VersionComparisonResult.Equal;
        bool aBeta = SplitBeta(ref a, out int aBetaNumber);
        bool bBeta = SplitBeta(ref b, out int bBetaNumber);
        if (a == b)
        {
            if (aBeta && bBeta)
            {
                if (aBetaNumber != bBetaNumber) return aBetaNumber < bBetaNumber ? -1 : 1;
            }
            else if (aBeta)
            {
                return -1;
            }
            else if (bBeta)
            {
                return 1;
            }
        }
        string[] aParts = a.Split('.');
        string[] bParts = b.Split('.');
        int length = Math.Max(aParts.Length, bParts.Length);
        for (int i = 0; i < length; i++)
        {
            int x = i < aParts.Length ? ReadPiece(aParts[i]) : 0;
            int y = i < bParts.Length ? ReadPiece(bParts[i]) : 0;
            if (x != y) return x < y ? -1 : 1;
        }
        return 0;
    }

    private static bool SplitBeta(ref string version, out int betaNumber)
    {
        betaNumber = 0;
        int at = version.IndexOf(BetaMark, StringComparison.Ordinal);
        if (at < 0) return false;
        betaNumber = ReadPiece(version[(at + BetaMark.Length)..]);
        version = version[..at];
        return true;
    }

    private static int ReadPiece(string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
