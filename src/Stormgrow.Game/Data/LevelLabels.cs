using System.Globalization;
using Stormgrow.Engine;
using Stormgrow.Engine.Platform;

namespace Stormgrow.Game.Data;

/// <summary>
/// The "Lv{0}" labels over tornadoes, made once per level instead of on every level-up: the
/// player's plain one, and the rivals' one in the current language (made again after the language
/// or the text table changes).
/// </summary>
public static class LevelLabels
{
    public const string Key = "Lv{0}";

    // Levels past this are formatted on each call; tornadoes stop at 7 (8 with Bigger).
    private const int Cached = 32;

    private static readonly string?[] plain = new string?[Cached];
    private static readonly string?[] translated = new string?[Cached];
    private static SystemLanguage translatedLanguage;
    private static int translatedRows = -1;

    static LevelLabels() => EngineHost.RegisterReset(static () =>
    {
        Array.Clear(plain);
        Forget();
    });

    /// <summary>"Lv" and the level, the same in every language.</summary>
    public static string Plain(int level)
    {
        if ((uint)level >= Cached) return Format(level);
        return plain[level] ??= Format(level);
    }

    /// <summary>The level label through the language table, as the rivals show it.</summary>
    public static string Translated(int level)
    {
        var language = LanguageMgr.Instance.curLang;
        int rows = RefLanguage.cacheMap.Count;
        if (language != translatedLanguage || rows != translatedRows)
        {
            Forget();
            translatedLanguage = language;
            translatedRows = rows;
        }
        if ((uint)level >= Cached) return Translate(level);
        return translated[level] ??= Translate(level);
    }

    private static void Forget()
    {
        Array.Clear(translated);
        translatedRows = -1;
    }

    private static string Format(int level) => string.Format(CultureInfo.InvariantCulture, Key, level);

    private static string Translate(int level) => RefLanguage.GetValueParam(Key, level);
}
