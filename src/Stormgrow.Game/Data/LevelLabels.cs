using System.Globalization;
using Stormgrow.Engine;
using Stormgrow.Engine.Platform;

namespace Stormgrow.Game.Data;

/// <summary>
/// The level labels over tornadoes and objects, made once per level instead of on every level-up:
/// the player's and the objects' plain ones, and the rivals' one through the language table (made
/// again after the language or the table changes).
/// </summary>
public static class LevelLabels
{
    /// <summary>The tornado label and the rivals' language key.</summary>
    public const string TornadoFormat = "Lv{0}";

    public const string ItemFormat = "Lv {0}";

    // Levels past this are formatted on each call; tornadoes stop at 7 (8 with Bigger).
    private const int Cached = 32;

    private static readonly string?[] player = new string?[Cached];
    private static readonly string?[] item = new string?[Cached];
    private static readonly string?[] rival = new string?[Cached];
    private static SystemLanguage rivalLanguage;
    private static int rivalRows = -1;

    static LevelLabels() => EngineHost.RegisterReset(static () =>
    {
        Array.Clear(player);
        Array.Clear(item);
        ForgetRival();
    });

    /// <summary>"Lv" and the level, the same in every language.</summary>
    public static string Player(int level) => Cache(player, TornadoFormat, level);

    /// <summary>"Lv", a space and the level, over a standing object.</summary>
    public static string Item(int level) => Cache(item, ItemFormat, level);

    /// <summary>The tornado label through the language table, as the rivals show it.</summary>
    public static string Rival(int level)
    {
        var language = LanguageMgr.Instance.curLang;
        int rows = RefLanguage.cacheMap.Count;
        if (language != rivalLanguage || rows != rivalRows)
        {
            ForgetRival();
            rivalLanguage = language;
            rivalRows = rows;
        }
        if ((uint)level >= Cached) return RefLanguage.GetValueParam(TornadoFormat, level);
        return rival[level] ??= RefLanguage.GetValueParam(TornadoFormat, level);
    }

    private static string Cache(string?[] cache, string format, int level)
    {
        if ((uint)level >= Cached) return string.Format(CultureInfo.InvariantCulture, format, level);
        return cache[level] ??= string.Format(CultureInfo.InvariantCulture, format, level);
    }

    private static void ForgetRival()
    {
        Array.Clear(rival);
        rivalRows = -1;
    }
}
