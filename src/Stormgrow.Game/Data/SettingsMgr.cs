using Stormgrow.Engine;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Data;

/// <summary>
/// The sound, music and vibration switches, stored at once when changed, and the language chosen
/// through the settings. The sound manager hands over its two sources with <see cref="AttachAudio"/>;
/// the switches drive their volumes.
/// </summary>
public sealed class SettingsMgr : Singleton<SettingsMgr>
{
    public const string SOUND_KEY = SaveKeys.OpenSound;
    public const string MUSIC_KEY = SaveKeys.OpenMusic;
    public const string VIBRATE_KEY = SaveKeys.OpenVibrate;

    private static SystemLanguage curLang = SystemLanguage.English;

    static SettingsMgr() => EngineHost.RegisterReset(static () => curLang = SystemLanguage.English);

    private bool m_openSound = true;
    public bool m_openMusic { get; private set; } = true;
    private bool m_openVibrate = true;
    private float musicValue = 1f;
    private const float soundValue = 1f;
    public readonly Dictionary<SystemLanguage, string> languageDic = new();

    private AudioSource? musicSource;
    private AudioSource? soundSource;

    /// <summary>The language last set through the settings; setting it also sets <see cref="LanguageMgr.CurLang"/>.</summary>
    public static SystemLanguage CurLang
    {
        get => curLang;
        set
        {
            curLang = value;
            LanguageMgr.Instance.CurLang = value;
            LocalSave.SetInt(SaveKeys.CurLanguage, (int)value);
        }
    }

    public bool OpenSound
    {
        get => m_openSound;
        set
        {
            m_openSound = value;
            LocalSave.SetBool(SOUND_KEY, value);
            ApplySoundVolume();
        }
    }

    public bool OpenMusic
    {
        get => m_openMusic;
        set
        {
            m_openMusic = value;
            LocalSave.SetBool(MUSIC_KEY, value);
            ApplyMusicVolume();
            Send.Msg(Messages.OpenMusicChange);
        }
    }

    /// <summary>Only switching on is stored; switching off changes the field alone.</summary>
    public bool OpenVibrate
    {
        get => m_openVibrate;
        set
        {
            m_openVibrate = value;
            if (value) LocalSave.SetBool(VIBRATE_KEY, true);
        }
    }

    /// <summary>The music and effects sources the switches act on; either may be left out.</summary>
    public void AttachAudio(AudioSource? music, AudioSource? effects)
    {
        musicSource = music;
        soundSource = effects;
    }

    /// <summary>Reads the switches, applies the volumes, then settles on English as every run does.</summary>
    public void Init()
    {
        m_openSound = LocalSave.GetBool(SOUND_KEY, SaveKeys.SwitchDefault);
        m_openMusic = LocalSave.GetBool(MUSIC_KEY, SaveKeys.SwitchDefault);
        m_openVibrate = LocalSave.GetBool(VIBRATE_KEY, SaveKeys.SwitchDefault);
        ApplyMusicVolume();
        ApplySoundVolume();
        Languages.Fill(languageDic);
        CurLang = LanguageMgr.PickStartLanguage(languageDic);
        CurLang = SystemLanguage.English;
    }

    /// <summary>The display name of a language; Chinese without script is simplified; unknown codes give "English".</summary>
    public string GetLanguageDesc(SystemLanguage code)
    {
        if (languageDic.Count == 0) Languages.Fill(languageDic);
        return languageDic.TryGetValue(Languages.Normalize(code), out string? name) ? name : "English";
    }

    private void ApplyMusicVolume()
    {
        if (!musicSource.IsAlive()) return;
        musicSource.Volume = m_openMusic ? musicValue : 0f;
        musicSource.Play();
    }

    private void ApplySoundVolume()
    {
        if (!soundSource.IsAlive()) return;
        soundSource.Volume = m_openSound ? soundValue : 0f;
    }
}
