/*
 * Checks text lookup, the language chosen at start-up, and the saved sound, music and vibration
 * switches. The base class gives each test its own host, and the constructor then writes and loads
 * a small language table. Lookups go through RefLanguage, which reads the column of LanguageMgr's
 * current language. Choices are kept in LocalSave and announced through Send. Saved values and the
 * device language therefore have to be set before Init, which reads them.
 */
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Tests.Data;

public sealed class LanguageTests : TableTestHost
{
    /// <summary>
    /// Counted up by the handler registered in the constructor. xUnit builds a new instance for
    /// each test case, so it starts at 0 each time.
    /// </summary>
    private int langChanges;

    public LanguageTests()
    {
        WriteTable("language", "texts\nKey\tCN\tDE\tZH_TW\tES\tFR\tID\tIT\tJA\tKO\tPT\tRU\tTH\tTR\tVI\n"
            + "Hello\t你好\tHallo\n"
            + "Two\\nlines\t两行\\n文字\n"
            + "Level {0}\t第{0}关\tLevel {0}\n"
            + "Braces {0}\t大括号 {0}\t\n"
            + "Only English\t\n");
        // Has to come after WriteTable, which points the resources at the folder holding this
        // table.
        RefDataMgr.Instance.LoadGeneric(RefLanguage.cacheMap);
        Send.RegisterMsg(SendType.LangChange, _ => langChanges++);
    }

    [Theory]
    [InlineData(SystemLanguage.English, "Hello", "Hello")]
    [InlineData(SystemLanguage.ChineseSimplified, "Hello", "你好")]
    [InlineData(SystemLanguage.German, "Hello", "Hallo")]
    [InlineData(SystemLanguage.ChineseTraditional, "Hello", "Hello")]
    [InlineData(SystemLanguage.Japanese, "Hello", "Hello")]
    [InlineData(SystemLanguage.German, "Only English", "Only English")]
    [InlineData(SystemLanguage.German, "No such row", "No such row")]
    [InlineData(SystemLanguage.ChineseSimplified, "Two\\nlines", "两行\n文字")]
    [InlineData(SystemLanguage.English, "Two\\nlines", "Two\nlines")]
    [InlineData(SystemLanguage.German, "", "")]
    public void TextsComeFromTheCurrentLanguagesColumnOrTheKey(SystemLanguage language, string key, string expected)
    {
        // German "Hello" finds "Hallo" in DE, while Japanese has no cell and gets the key back. An
        // empty cell and an unknown key end the same way. The backslash-n pair becomes a real line
        // break in the result, even when the text is the key itself, as in the English case.
        LanguageMgr.Instance.curLang = language;
        Assert.Equal(expected, RefLanguage.GetValue(key));
    }

    [Fact]
    public void FormattingUsesTheArgumentsOnlyWhenThereAreAny()
    {
        LanguageMgr.Instance.curLang = SystemLanguage.ChineseSimplified;
        Assert.Equal("第12关", RefLanguage.GetValueParam("Level {0}", 12));
        // Without arguments the text skips formatting, so its braces survive. An empty array must
        // behave like no arguments at all, which the next line checks.
        Assert.Equal("大括号 {0}", RefLanguage.GetValueParam("Braces {0}"));
        Assert.Equal("大括号 {0}", RefLanguage.GetValueParam("Braces {0}", []));
    }

    [Fact]
    public void ATextThatDoesNotFitItsArgumentsIsShownUnformatted()
    {
        // An empty log at the start shows that the single error below comes from the lookup.
        Assert.Empty(Errors);
        // No row has this key, so the key itself is the text to format. One argument fills only
        // {0}, so {1} cannot be filled; the caller gets the raw text and one error instead of an
        // exception.
        Assert.Equal("Hello {1}", RefLanguage.GetValueParam("Hello {1}", 5));
        Assert.Equal(["Language text \"Hello {1}\" does not fit 1 argument(s)"], Errors);
    }

    [Fact]
    public void SettingTheLanguageStoresItAndAnnouncesIt()
    {
        LanguageMgr.Instance.SwitchLanguage(SystemLanguage.French);

        Assert.Equal(SystemLanguage.French, LanguageMgr.Instance.CurLang);
        // The default of 0 differs from 14, so a choice that was never stored would fail here.
        Assert.Equal(14, LocalSave.GetInt(SaveKeys.CurLanguage, 0));
        Assert.Equal(1, langChanges);
    }

    [Theory]
    [InlineData(null, SystemLanguage.German, SystemLanguage.German)]
    [InlineData(null, SystemLanguage.Chinese, SystemLanguage.ChineseSimplified)]
    [InlineData(null, SystemLanguage.Polish, SystemLanguage.English)]
    [InlineData(15, SystemLanguage.French, SystemLanguage.German)]
    [InlineData(6, SystemLanguage.French, SystemLanguage.ChineseSimplified)]
    public void StartUpPicksTheStoredThenTheDeviceLanguage(int? stored, SystemLanguage device, SystemLanguage expected)
    {
        // A null leaves the key absent, so the device language decides. With 15 stored on a French
        // device the result is German, which shows that the saved code wins. Plain Chinese becomes
        // ChineseSimplified, and a device language without a translation, such as Polish, becomes
        // English without a warning.
        if (stored is int code) LocalSave.SetInt(SaveKeys.CurLanguage, code);
        Host.Application.SystemLanguage = device;

        LanguageMgr.Instance.Init();

        Assert.Equal(expected, LanguageMgr.Instance.CurLang);
        // One entry for each of the fourteen translation columns, plus English, whose texts are
        // the keys.
        Assert.Equal(15, LanguageMgr.Instance.languageDic.Count);
        Assert.Empty(Warnings);
    }

    [Theory]
    [InlineData(999)]
    [InlineData(7)]
    public void AStoredLanguageTheGameDoesNotKnowBecomesEnglish(int stored)
    {
        // Unlike an unsupported device language, an unusable saved code is reported: the warning
        // names the old value and the 10 that replaces it.
        LocalSave.SetInt(SaveKeys.CurLanguage, stored);

        LanguageMgr.Instance.Init();

        Assert.Equal(SystemLanguage.English, LanguageMgr.Instance.CurLang);
        Assert.Equal([$"Save key \"CurLanguage\" held the unknown language {stored}; replaced with 10"], Warnings);
    }

    [Fact]
    public void EveryBootEndsInEnglishEvenWithAnEarlierChoice()
    {
        LocalSave.SetInt(SaveKeys.CurLanguage, 15);
        Host.Application.SystemLanguage = SystemLanguage.German;

        LanguageMgr.Instance.Init();
        // LanguageMgr.Init alone would settle on German here, from the saved 15. SettingsMgr.Init
        // runs after it and has the last word: it switches to English and overwrites the saved
        // code with 10, so swapping the two calls would change what is tested.
        SettingsMgr.Instance.Init();

        Assert.Equal(SystemLanguage.English, LanguageMgr.Instance.CurLang);
        Assert.Equal(SystemLanguage.English, SettingsMgr.CurLang);
        Assert.Equal(10, LocalSave.GetInt(SaveKeys.CurLanguage, 0));
    }

    /// <summary>
    /// Plain Chinese shares the simplified name. A language without a name of its own, and even a
    /// number outside the enumeration, is listed as English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Chinese, "简体中文")]
    [InlineData(SystemLanguage.ChineseTraditional, "繁體中文")]
    [InlineData(SystemLanguage.Korean, "한국인")]
    [InlineData(SystemLanguage.Czech, "English")]
    [InlineData((SystemLanguage)500, "English")]
    public void LanguageNamesForTheSettingsList(SystemLanguage code, string name) =>
        Assert.Equal(name, SettingsMgr.Instance.GetLanguageDesc(code));

    [Fact]
    public void SwitchesReadTrueWhenAbsentAndAreStoredWhenChanged()
    {
        // Only the sound key is saved before Init, so the other two switches show the value used
        // for an absent key.
        LocalSave.SetBool(SaveKeys.OpenSound, false);
        var settings = SettingsMgr.Instance;
        settings.Init();

        Assert.False(settings.OpenSound);
        Assert.True(settings.OpenMusic);
        Assert.True(settings.OpenVibrate);

        settings.OpenSound = true;
        settings.OpenVibrate = false;
        Assert.True(LocalSave.GetBool(SaveKeys.OpenSound, false));
        // While vibration is off there is no key in the save; the getter still reports false.
        // Switching it on again writes the key.
        Assert.False(LocalSave.HasKey(SaveKeys.OpenVibrate));
        Assert.False(settings.OpenVibrate);
        settings.OpenVibrate = true;
        Assert.True(LocalSave.GetBool(SaveKeys.OpenVibrate, false));
    }

    [Fact]
    public void TheSwitchesDriveTheMusicAndEffectsVolumes()
    {
        var clip = new AudioClip("loop", new float[44100], 1, 44100);
        var root = new GameObject("SoundMgr");
        var music = new GameObject("musicBg");
        music.Transform.SetParent(root.Transform, false);
        var bg = music.AddComponent<AudioSource>();
        // With automatic play off, a playing source after Init can only have been started by the
        // settings.
        bg.PlayOnAwake = false;
        bg.Clip = clip;
        bg.Loop = true;
        var effects = root.AddComponent<AudioSource>();
        int musicChanges = 0;
        Send.RegisterMsg(SendType.OpenMusicChange, _ => musicChanges++);

        var settings = SettingsMgr.Instance;
        LocalSave.SetBool(SaveKeys.OpenSound, false);
        // The sources are attached before Init so that Init can apply the switches to them: music
        // has no saved key and gets volume 1, sound was saved as off and gets 0.
        settings.AttachAudio(bg, effects);
        settings.Init();
        Assert.True(bg.IsPlaying);
        Assert.Equal(1f, bg.Volume);
        Assert.Equal(0f, effects.Volume);

        settings.OpenMusic = false;
        Assert.Equal(0f, bg.Volume);
        // Stopping the source by hand makes the next step prove that switching music on restarts
        // playback as well as raising the volume.
        bg.Stop();
        settings.OpenMusic = true;
        Assert.Equal(1f, bg.Volume);
        Assert.True(bg.IsPlaying);
        // The handler was registered before Init, so a total of 2 leaves room for the off and on
        // changes alone.
        Assert.Equal(2, musicChanges);

        settings.OpenSound = true;
        Assert.Equal(1f, effects.Volume);
    }
}
