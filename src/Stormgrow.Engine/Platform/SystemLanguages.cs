/*
 * Turns a .NET culture into one value of the engine's language enum. FromCulture rejects the
 * nameless invariant culture first, then looks the ISO language code up in a fixed table. Chinese
 * bypasses the table, because its one code covers two enum values and only the script or region
 * part of the culture name separates them. A language without an entry comes back as Unknown
 * rather than as an exception.
 */
using System.Globalization;

namespace Stormgrow.Engine.Platform;

/// <summary>Maps .NET cultures to <see cref="SystemLanguage"/>.</summary>
public static class SystemLanguages
{
    /// <summary>
    /// Several codes can share a value: nb, nn and no all give Norwegian, and hr, sr and bs all
    /// give SerboCroatian. There is no zh entry because FromCulture answers that code before the
    /// lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> byIsoCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans,
        ["ar"] = SystemLanguage.Arabic,
        ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian,
        ["bg"] = SystemLanguage.Bulgarian,
        ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech,
        ["da"] = SystemLanguage.Danish,
        ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English,
        ["et"] = SystemLanguage.Estonian,
        ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish,
        ["fr"] = SystemLanguage.French,
        ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek,
        ["he"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian,
        ["is"] = SystemLanguage.Icelandic,
        ["id"] = SystemLanguage.Indonesian,
        ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean,
        ["lv"] = SystemLanguage.Latvian,
        ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian,
        ["nn"] = SystemLanguage.Norwegian,
        ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish,
        ["pt"] = SystemLanguage.Portuguese,
        ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian,
        ["hr"] = SystemLanguage.SerboCroatian,
        ["sr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian,
        ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian,
        ["es"] = SystemLanguage.Spanish,
        ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai,
        ["tr"] = SystemLanguage.Turkish,
        ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>
    /// The language of a culture. Chinese is told apart by script: Hant (or Taiwan, Hong Kong, Macao)
    /// is traditional, everything else simplified. The invariant culture is <see cref="SystemLanguage.Unknown"/>.
    /// </summary>
    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        ArgumentNullException.ThrowIfNull(culture);
        string name = culture.Name;
        if (name.Length == 0) return SystemLanguage.Unknown;
        string iso = culture.TwoLetterISOLanguageName;
        if (iso == "zh") return IsTraditionalChinese(name) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        return byIsoCode.TryGetValue(iso, out var language) ? language : SystemLanguage.Unknown;
    }

    private static bool IsTraditionalChinese(string cultureName)
    {
        string[] parts = cultureName.Split('-');
        // An explicit Hans part wins over the region, so zh-Hans-HK is simplified although zh-HK
        // is traditional. This test must therefore stay ahead of the region test below.
        if (Array.Exists(parts, p => p.Equals("Hans", StringComparison.OrdinalIgnoreCase))) return false;
        return Array.Exists(parts, p => p.Equals("Hant", StringComparison.OrdinalIgnoreCase) || p is "TW" or "HK" or "MO");
    }
}
