using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Platform;

namespace Stormgrow.Game.Data;

/// <summary>
/// One text in every language. The key is the English text itself, so English has no column of
/// its own and a missing translation falls back to the key.
/// </summary>
public sealed class RefLanguage : RefBase
{
    /// <summary>Rows by key text, in file order; filled once at boot.</summary>
    public static readonly OrderedDictionary<string, RefLanguage> cacheMap = new(StringComparer.Ordinal);

    static RefLanguage() => EngineHost.RegisterReset(static () => cacheMap.Clear());

    public string Key { get; private set; } = string.Empty;
    public string CN { get; private set; } = string.Empty;
    public string DE { get; private set; } = string.Empty;
    public string ES { get; private set; } = string.Empty;
    public string FR { get; private set; } = string.Empty;
    public string ID { get; private set; } = string.Empty;
    public string IT { get; private set; } = string.Empty;
    public string JA { get; private set; } = string.Empty;
    public string KO { get; private set; } = string.Empty;
    public string PT { get; private set; } = string.Empty;
    public string RU { get; private set; } = string.Empty;
    public string TH { get; private set; } = string.Empty;
    public string TR { get; private set; } = string.Empty;
    public string VI { get; private set; } = string.Empty;
    public string ZH_TW { get; private set; } = string.Empty;

    public override string GetFirstKeyName() => "Key";

    public override void LoadByLine(Dictionary<string, string> cells, int lineNumber)
    {
        base.LoadByLine(cells, lineNumber);
        Key = GetString("Key");
        CN = GetString("CN");
        DE = GetString("DE");
        ES = GetString("ES");
        FR = GetString("FR");
        ID = GetString("ID");
        IT = GetString("IT");
        JA = GetString("JA");
        KO = GetString("KO");
        PT = GetString("PT");
        RU = GetString("RU");
        TH = GetString("TH");
        TR = GetString("TR");
        VI = GetString("VI");
        ZH_TW = GetString("ZH_TW");
    }

    /// <summary>This row's text in a language; the key for English and for languages without a column.</summary>
    public string TextFor(SystemLanguage language) => language switch
    {
        SystemLanguage.ChineseSimplified => CN,
        SystemLanguage.ChineseTraditional => ZH_TW,
        SystemLanguage.German => DE,
        SystemLanguage.Spanish => ES,
        SystemLanguage.French => FR,
        SystemLanguage.Indonesian => ID,
        SystemLanguage.Italian => IT,
        SystemLanguage.Japanese => JA,
        SystemLanguage.Korean => KO,
        SystemLanguage.Portuguese => PT,
        SystemLanguage.Russian => RU,
        SystemLanguage.Thai => TH,
        SystemLanguage.Turkish => TR,
        SystemLanguage.Vietnamese => VI,
        _ => Key,
    };

    /// <summary>
    /// The text of a key in the current language, with "\n" written in the table turned into line
    /// breaks; the key itself when there is no row or no text. <paramref name="isFormat"/> plays no part.
    /// </summary>
    public static string GetValue(string? key, bool isFormat = false)
    {
        _ = isFormat;
        if (string.IsNullOrEmpty(key)) return string.Empty;
        string text = cacheMap.TryGetValue(key, out var row) ? row.TextFor(LanguageMgr.Instance.curLang) : string.Empty;
        text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        return text.Length == 0 ? key : text;
    }

    /// <summary>
    /// <see cref="GetValue"/> formatted with the arguments when there are any. A text whose
    /// placeholders do not fit the arguments is logged and shown unformatted rather than failing
    /// the screen that asked for it.
    /// </summary>
    public static string GetValueParam(string? key, params object?[]? args)
    {
        string text = GetValue(key);
        if (args == null || args.Length == 0) return text;
        try
        {
            return string.Format(D2TableMgr.Culture, text, args);
        }
        catch (FormatException)
        {
            Log.Error($"Language text \"{key}\" does not fit {args.Length} argument(s)");
            return text;
        }
    }
}
