/*
 * Checks that LangProxy keeps a label's text in step with the current language. The constructor
 * writes a small language table and loads it before any label is made. A proxy gets its text from
 * a key, with or without arguments, or from a source function, and shows it again when
 * LanguageMgr.CurLang changes. English shows the key itself, so the table needs no English column.
 */
using Stormgrow.Engine.Platform;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Tests.Data;

public sealed class LangProxyTests : TableTestHost
{
    public LangProxyTests()
    {
        // The rows end after the cells the tests use; the remaining language columns read as
        // empty.
        WriteTable("language", "texts\nKey\tCN\tDE\tZH_TW\tES\tFR\tID\tIT\tJA\tKO\tPT\tRU\tTH\tTR\tVI\n"
            + "Play\t开始\tSpielen\n"
            + "Level {0}\t第{0}关\n"
            + "Lv{0}\t等级{0}\n");
        RefDataMgr.Instance.LoadGeneric(RefLanguage.cacheMap);
    }

    private static Text Label(string text)
    {
        var label = new GameObject("Label").AddComponent<Text>();
        // The text must be set before a proxy is added, because the proxy takes the existing
        // content as its key.
        label.Content = text;
        return label;
    }

    [Fact]
    public void ALabelWhoseTextIsAKeyFollowsTheLanguage()
    {
        LanguageMgr.Instance.CurLang = SystemLanguage.German;
        var label = Label("Play");

        label.GameObject.AddComponent<LangProxy>();
        Assert.Equal("Spielen", label.Content);

        LanguageMgr.Instance.CurLang = SystemLanguage.ChineseSimplified;
        Assert.Equal("开始", label.Content);
        LanguageMgr.Instance.CurLang = SystemLanguage.English;
        Assert.Equal("Play", label.Content);
    }

    // The rivals' label: made once per level and language, shown again by the proxy on a change.
    [Fact]
    public void ASourceFollowsTheLanguageWithLabelsMadeOncePerLevelAndLanguage()
    {
        var label = Label("Lv1");
        Util.SetText(label, static () => LevelLabels.Rival(3));
        Assert.Equal("Lv3", label.Content);
        // Same compares references, so the label must come from a cache and not be formatted again
        // on each call.
        Assert.Same(label.Content, LevelLabels.Rival(3));

        LanguageMgr.Instance.CurLang = SystemLanguage.ChineseSimplified;
        Assert.Equal("等级3", label.Content);
        Assert.Same(label.Content, LevelLabels.Rival(3));
        // The player and item labels stay as they are under Chinese; of the three, the rival label
        // alone is translated.
        Assert.Equal("Lv3", LevelLabels.Player(3));
        Assert.Equal("Lv 3", LevelLabels.Item(3));

        // A key set later takes over from the source.
        label.GameObject.GetComponent<LangProxy>()!.SetData("Level {0}", 2);
        LanguageMgr.Instance.CurLang = SystemLanguage.English;
        Assert.Equal("Level 2", label.Content);
    }

    [Fact]
    public void SetDataShowsAFormattedKeyAndKeepsItsArguments()
    {
        var label = Label("");
        var proxy = label.GameObject.AddComponent<LangProxy>();

        proxy.SetData("Level {0}", 12);
        Assert.Equal("Level 12", label.Content);

        // The proxy must remember 12 as well as the key, since the new language formats the text
        // again.
        LanguageMgr.Instance.CurLang = SystemLanguage.ChineseSimplified;
        Assert.Equal("第12关", label.Content);
    }

    [Fact]
    public void AProxyOnAnInactiveObjectInitialisesOnItsFirstSetData()
    {
        var label = Label("Play");
        label.GameObject.SetActive(false);
        var proxy = label.GameObject.AddComponent<LangProxy>();
        // Adding a component to an inactive object does not initialise it, so SetData has to do
        // that itself before showing text.
        Assert.False(proxy.hasInit);

        proxy.SetData("Level {0}", 3);

        Assert.True(proxy.hasInit);
        Assert.Equal("Level 3", label.Content);
    }

    [Fact]
    public void ADestroyedProxyStopsListening()
    {
        // The count is compared with its earlier value, so listeners already present do not
        // matter.
        int before = Send.ListenerCount(SendType.LangChange);
        var label = Label("Play");
        label.GameObject.AddComponent<LangProxy>();
        Assert.Equal(before + 1, Send.ListenerCount(SendType.LangChange));

        // Immediate destruction removes the listener before the next line counts.
        EngineObject.DestroyImmediate(label.GameObject);

        Assert.Equal(before, Send.ListenerCount(SendType.LangChange));
    }
}
