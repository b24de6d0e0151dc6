using System.Globalization;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Platform;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Data;

/// <summary>The current language of the texts; every change is stored and announced with <see cref="SendType.LangChange"/>.</summary>
public sealed class LanguageMgr : Singleton<LanguageMgr>
{
    public SystemLanguage curLang { get; set; } = SystemLanguage.English;

    public readonly Dictionary<SystemLanguage, string> languageDic = new();

    public SystemLanguage CurLang
    {
        get => curLang;
        set
        {
            curLang = value;
            LocalSave.SetInt(SaveKeys.CurLanguage, (int)value);
            Send.Msg(Messages.LangChange);
        }
    }

    /// <summary>Fills the language list and starts in the stored language, else the device's, else English.</summary>
    public void Init()
    {
        Languages.Fill(languageDic);
        CurLang = PickStartLanguage(languageDic);
    }

    public void SwitchLanguage(SystemLanguage code) => CurLang = code;

    /// <summary>
    /// The stored choice when there is one, else the device language when the game knows it, else
    /// English. A stored code the game does not know is replaced by English and logged.
    /// </summary>
    internal static SystemLanguage PickStartLanguage(Dictionary<SystemLanguage, string> known)
    {
        if (LocalSave.HasKey(SaveKeys.CurLanguage))
        {
            var stored = Languages.Normalize((SystemLanguage)LocalSave.GetInt(SaveKeys.CurLanguage, (int)SystemLanguage.English));
            if (known.ContainsKey(stored)) return stored;
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "Save key \"{0}\" held the unknown language {1}; replaced with {2}",
                SaveKeys.CurLanguage, (int)stored, (int)SystemLanguage.English));
            return SystemLanguage.English;
        }
        var device = Languages.Normalize(EngineHost.Current.Application.SystemLanguage);
        return known.ContainsKey(device) ? device : SystemLanguage.English;
    }
}
