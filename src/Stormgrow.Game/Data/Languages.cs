using Stormgrow.Engine.Platform;

namespace Stormgrow.Game.Data;

/// <summary>The fifteen languages the game knows, with the names it shows for them.</summary>
public static class Languages
{
    /// <summary>Code to display name, in the order the settings list them.</summary>
    public static IReadOnlyList<KeyValuePair<SystemLanguage, string>> All { get; } =
    [
        new(SystemLanguage.English, "English"),
        new(SystemLanguage.ChineseSimplified, "简体中文"),
        new(SystemLanguage.ChineseTraditional, "繁體中文"),
        new(SystemLanguage.German, "Deutsch"),
        new(SystemLanguage.Spanish, "Español"),
        new(SystemLanguage.French, "français"),
        new(SystemLanguage.Indonesian, "Bahasa Indonesia"),
        new(SystemLanguage.Italian, "Italiano"),
        new(SystemLanguage.Japanese, "日本語"),
        new(SystemLanguage.Korean, "한국인"),
        new(SystemLanguage.Portuguese, "português"),
        new(SystemLanguage.Russian, "русский"),
        new(SystemLanguage.Thai, "ไทย"),
        new(SystemLanguage.Turkish, "Türk"),
        new(SystemLanguage.Vietnamese, "Tiếng Việt"),
    ];

    public static void Fill(Dictionary<SystemLanguage, string> languageDic)
    {
        languageDic.Clear();
        foreach (var (code, name) in All) languageDic[code] = name;
    }

    /// <summary>Chinese without a script counts as simplified Chinese.</summary>
    public static SystemLanguage Normalize(SystemLanguage code) =>
        code == SystemLanguage.Chinese ? SystemLanguage.ChineseSimplified : code;
}
