/*
 * Checks the small windows around the settings: the settings window itself, the name entry and the
 * cheat window. Each test boots a game host, opens a window, invokes its button handlers directly
 * and reads the result from the managers, the store or the window. Sounds go into a list, so their
 * number and order can be compared.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Enemies;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Screens.Result;
using Stormgrow.Game.Screens.Settings;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

public sealed class SettingsWindowTests : IDisposable
{
    private readonly GameTestHost game = new();

    private readonly List<string> sounds = new();

    /// <summary>
    /// Field initialisers run before this constructor, so the game is already booted when the sound
    /// hook is replaced. From then on, sounds requested through the hook are added to the list by
    /// name.
    /// </summary>
    public SettingsWindowTests() => MenuLinks.PlaySound = sounds.Add;

    public void Dispose() => game.Dispose();

    private SettingWindow OpenSettings()
    {
        WindowMgr.Instance.OpenWindow<SettingWindow>();
        return SettingWindow.Instance!;
    }

    [Fact]
    public void TheWindowShowsTheRunningVersion()
    {
        // The version is set before opening, since the window fills in its text as it opens.
        game.Host.Application.Version = "4.5.6";
        var settings = OpenSettings();
        Assert.Equal("Version 4.5.6", settings.txtVersion!.Content);
    }

    [Fact]
    public void MusicSwitchFlipsTheSettingAndItsIcon()
    {
        var settings = OpenSettings();
        int changes = 0;
        // Counting the message as well as reading the setting shows that each flip is announced
        // once, and two flips give two.
        Send.RegisterMsg(SendType.OpenMusicChange, _ => changes++);
        Assert.Equal("music_on", settings.imgMusic!.Sprite!.Name);
        settings.btnMusic!.OnClick.Invoke();
        Assert.False(SettingsMgr.Instance.OpenMusic);
        Assert.Equal("music_off", settings.imgMusic.Sprite!.Name);
        settings.btnMusic.OnClick.Invoke();
        Assert.True(SettingsMgr.Instance.OpenMusic);
        Assert.Equal(2, changes);
        Assert.Equal(new[] { "Button_Click", "Button_Click" }, sounds);
    }

    /// <summary>
    /// Switching sound off is silent, and switching it on plays one click. This differs from the
    /// music switch, which clicks both ways.
    /// </summary>
    [Fact]
    public void SoundSwitchClicksOnlyWhenSoundComesOn()
    {
        var settings = OpenSettings();
        settings.btnSound!.OnClick.Invoke();
        Assert.Equal(("sound_off", false), (settings.imgSound!.Sprite!.Name, SettingsMgr.Instance.OpenSound));
        Assert.Empty(sounds);
        settings.btnSound.OnClick.Invoke();
        Assert.Equal("sound_on", settings.imgSound.Sprite!.Name);
        Assert.Equal(new[] { "Button_Click" }, sounds);
    }

    [Fact]
    public void CloseClosesThenPlaysItsSound()
    {
        var settings = OpenSettings();
        // The waits before and after the click give the window time to finish opening and closing.
        game.Wait(0.3f);
        settings.btnClose!.OnClick.Invoke();
        game.Wait(0.3f);
        Assert.False(game.IsOpen<SettingWindow>());
        Assert.Equal(new[] { "Button_Close" }, sounds);
        // Closing must remove the button handlers. If they stayed, opening the window again would
        // add more, and one click would flip the setting twice.
        Assert.Equal(0, settings.btnSound!.OnClick.ListenerCount);
    }

    // The rivals' names come from the booted roster itself, not from a stand-in check.
    [Theory]
    [InlineData("", "Please enter the name")]
    [InlineData("   ", "Please enter the name")]
    [InlineData("first rival", "The name is already used")]
    [InlineData("last rival", "The name is already used")]
    public void RefusedNamesKeepTheWindowOpenWithATip(string typed, string tip)
    {
        var rivals = EnemyMgr.Instance.enemyNames;
        // The words in the test data stand for names known only after the game has booted. The
        // first and last entries cover both ends of the roster, and the spaces around the last
        // show that the name is trimmed before it is compared.
        typed = typed switch { "first rival" => rivals[0], "last rival" => " " + rivals[^1] + " ", _ => typed };
        NameWindow.OpenWin();
        var window = NameWindow.Instance!;
        window.inputField!.Text = typed;
        window.btnOk!.OnClick.Invoke();
        Assert.True(game.IsOpen<NameWindow>());
        Assert.Equal(tip, QuarnMsgTipWindow.Instance!.txtTitle!.Content);
        // The store and the player are both checked, because a refused name must reach neither.
        Assert.Equal(SaveKeys.PlayerNameDefault, game.Host.Store.GetString(SaveKeys.PlayerName, SaveKeys.PlayerNameDefault));
        Assert.Equal(SaveKeys.PlayerNameDefault, PlayerMgr.Instance.PlayerName);
    }

    /// <summary>
    /// The typed " Gale " is stored without its spaces, and the store, the player and the top bar
    /// must all agree on the result.
    /// </summary>
    [Fact]
    public void ANewNameIsStoredShownAndClosesTheWindow()
    {
        NameWindow.OpenWin();
        var window = NameWindow.Instance!;
        Assert.Equal(SaveKeys.PlayerNameDefault, window.inputField!.Text);
        window.inputField.Text = " Gale ";
        window.btnOk!.OnClick.Invoke();
        Assert.False(game.IsOpen<NameWindow>());
        Assert.Equal("Gale", game.Host.Store.GetString(SaveKeys.PlayerName, ""));
        Assert.Equal("Gale", PlayerMgr.Instance.PlayerName);
        Assert.Equal("Gale", TopDataWindow.Instance!.txtName!.Content);

        // Opened again, the window starts from the new name.
        NameWindow.OpenWin();
        Assert.Equal("Gale", window.inputField.Text);
    }

    [Fact]
    public void CheatAddGivesAMillionGoldWithoutOverflowing()
    {
        WindowMgr.Instance.OpenWindow<CheatWindow>();
        CheatWindow.Instance!.btnAdd!.OnClick.Invoke();
        Assert.Equal(1000000, CurrencyMgr.Instance.Gold);
        Assert.False(game.IsOpen<CheatWindow>());
        // Adding a million here would pass the largest int and wrap to a negative number. The gold
        // must stop at int.MaxValue instead.
        CurrencyMgr.Instance.Gold = int.MaxValue - 5;
        WindowMgr.Instance.OpenWindow<CheatWindow>();
        CheatWindow.Instance.btnAdd.OnClick.Invoke();
        Assert.Equal(int.MaxValue, CurrencyMgr.Instance.Gold);
    }

    [Theory]
    [InlineData("btnPass", 1)]
    [InlineData("btnPass10", 10)]
    public void CheatPassWinsTheLevelsAndShowsTheResult(string button, int levels)
    {
        int ups = 0;
        // The counter is registered before the click, because the level-ups are sent while the
        // click is handled. The second button sends ten of them, yet the result window opens and
        // the cheat window closes as with one.
        Send.RegisterMsg(SendType.LevelUp, _ => ups++);
        WindowMgr.Instance.OpenWindow<CheatWindow>();
        Util.GetChildControl<Engine.UI.Button>(CheatWindow.Instance!.GameObject, button)!.OnClick.Invoke();
        Assert.Equal(levels, ups);
        Assert.True(game.IsOpen<GameOverWindow>());
        Assert.False(game.IsOpen<CheatWindow>());
    }
}
