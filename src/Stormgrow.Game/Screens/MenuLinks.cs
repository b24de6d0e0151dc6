using Stormgrow.Engine;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Chest;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens;

/// <summary>
/// What the menu screens ask of managers and windows that live elsewhere (sound, player record,
/// rivals, result and chest windows), gathered in one place. Each link starts with what the game
/// can do without that manager; the manager's owner points the link at it when it starts.
/// </summary>
public static class MenuLinks
{
    static MenuLinks() => EngineHost.RegisterReset(Reset);

    /// <summary>Plays a named sound effect through the sound manager.</summary>
    public static Action<string> PlaySound { get; set; } = PlayEffect;

    /// <summary>The player's lifetime kills.</summary>
    public static Func<int> KillCount { get; set; } = StoredKillCount;

    /// <summary>The player's name.</summary>
    public static Func<string> PlayerName { get; set; } = StoredName;

    /// <summary>Stores the player's name.</summary>
    public static Action<string> SetPlayerName { get; set; } = StoreName;

    /// <summary>Whether a rival of the current roster already carries the name.</summary>
    public static Func<string, bool> IsEnemyName { get; set; } = NoRoster;

    /// <summary>Opens the information popup of a chest.</summary>
    public static Action<TreasureInfo> OpenChestInfo { get; set; } = StarChestWindow.OpenWin;

    /// <summary>Opens the opening scene of a chest.</summary>
    public static Action<TreasureType> OpenGift { get; set; } = static type => GiftOpenWindow.OpenWin((int)type);

    /// <summary>Opens the result of a won match (the stars and time the match clock reports).</summary>
    public static Action OpenResult { get; set; } = OpenResultByName;

    private static void Reset()
    {
        PlaySound = PlayEffect;
        KillCount = StoredKillCount;
        PlayerName = StoredName;
        SetPlayerName = StoreName;
        IsEnemyName = NoRoster;
        OpenChestInfo = StarChestWindow.OpenWin;
        OpenGift = static type => GiftOpenWindow.OpenWin((int)type);
        OpenResult = OpenResultByName;
    }

    private static void PlayEffect(string name) => SoundMgr.Instance.PlaySound(name, 1f);

    private static int StoredKillCount() => LocalSave.GetInt(SaveKeys.KillCount, SaveKeys.KillCountDefault);

    private static string StoredName() => LocalSave.GetString(SaveKeys.PlayerName, SaveKeys.PlayerNameDefault);

    private static void StoreName(string name) => LocalSave.SetString(SaveKeys.PlayerName, name);

    // Without rivals no name is taken.
    private static bool NoRoster(string name) => false;

    private static void OpenResultByName() => WindowMgr.Instance.OpenWindow("GameOverWindow");
}
