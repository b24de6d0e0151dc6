/*
 * Holds the table that LocalSave consults when it reads a key, through RuleFor. Int and Float
 * rules give bounds to which a number is clamped, while IsValidText decides whether a text is kept
 * or replaced by the caller's default. Bool rules, and Int rules without bounds, let any integer
 * through unchanged. A new key needs an entry here, or its values are only checked for kind.
 */
using System.Globalization;

namespace Stormgrow.Game.Core;

public static partial class SaveKeys
{
    /// <summary>The name window stops typing here; a longer stored name is damage (a huge one slowed every frame).</summary>
    public const int PlayerNameMaxLength = 16;

    /// <summary>
    /// Fixed, so that month and day are read in the same order whatever the device's locale.
    /// </summary>
    private static readonly CultureInfo EnUs = CultureInfo.GetCultureInfo("en-US");

    /// <summary>The kind and sane range of every key, exact keys first, then the prefixed families.</summary>
    public static IReadOnlyList<SaveKeyRule> Rules { get; } =
    [
        Count(LEVEL, 1),
        Count(HeartNum, 0),
        Count(SaveHeartNum, 0),
        new(RecoverTime, SaveValueKind.Float) { Min = 0, Max = 1800 },
        new(LastPlayTime, SaveValueKind.String) { IsValidText = IsUnixSeconds },
        new(LevelMode, SaveValueKind.Int) { Min = 0, Max = 3 },
        Count(KillCount, 0),
        new(PlayerName, SaveValueKind.String) { IsValidText = static t => !string.IsNullOrWhiteSpace(t) && t.Length <= PlayerNameMaxLength },
        Count(Gold, 0),
        Count(Diamond, 0),
        Count(Grade, 1),
        Count(BestScore, 0),
        Count(SignInDay, 0),
        new(LastSignedTime, SaveValueKind.String) { IsValidText = IsEnUsDate },
        Count(UseSkinID, 1),
        Count(CurLanguage, 0),
        new(OpenSound, SaveValueKind.Bool),
        new(OpenMusic, SaveValueKind.Bool),
        new(OpenVibrate, SaveValueKind.Bool),
        Count(PLAYER_AD_COUNT, 0),
        Count(PLAYER_INTERSTITIAL_AD_COUNT, 0),
        new(AD_IS_FIRST_OPEN, SaveValueKind.Int),
        new(REMOVE_NO_KEY, SaveValueKind.Int),
        Count(QuarnSDK_COUNT_DAY_KEY, 0),
        Count(QuarnSDK_COUNT_MINUTE_KEY, -1),
        Count(COUNT_TEN_MINUTE_KEY, -1),
        new(QuarnSDK_FIRST_TIME_KEY, SaveValueKind.String) { IsValidText = IsEnUsDate },
        new(UsedPropPrefix, SaveValueKind.Bool, IsPrefix: true),
        new(PropPrefix, SaveValueKind.Int, IsPrefix: true) { Min = 0 },
        new(TreasureProgressPrefix, SaveValueKind.Int, IsPrefix: true) { Min = 0 },
        new(UnLockSkinIdPrefix, SaveValueKind.Bool, IsPrefix: true),
    ];

    /// <summary>The rule for a key, or null for a key the game does not know.</summary>
    public static SaveKeyRule? RuleFor(string key)
    {
        // The first match wins. "UsedPropBigger" does not fall under "Prop", since a prefix must
        // stand at the start, and a bare "Prop" matches no family because an identifier has to
        // follow.
        foreach (var rule in Rules)
            if (rule.Matches(key)) return rule;
        // LocalSave takes null as no limits and no text check.
        return null;
    }

    /// <summary>
    /// Max stays infinite, which ClampInt narrows to int.MaxValue; a LEVEL of 0 is raised to 1.
    /// </summary>
    private static SaveKeyRule Count(string key, int min) => new(key, SaveValueKind.Int) { Min = min };

    /// <summary>
    /// NumberStyles.None admits digits only, so "-5", " 5" and empty text fail, as does a number
    /// too large for a long.
    /// </summary>
    private static bool IsUnixSeconds(string text) =>
        long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    private static bool IsEnUsDate(string text) => DateTime.TryParse(text, EnUs, DateTimeStyles.None, out _);
}
