using Stormgrow.Engine;
using Stormgrow.Engine.Audio;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens;

/// <summary>
/// What the menu screens ask of managers that live elsewhere (sound, player record, rivals, last
/// match's coins, chests, rewarded ads), gathered in one place. Each link starts with what the game
/// can do without that manager; the manager's owner points the link at it when it starts.
/// </summary>
public static class MenuLinks
{
    private static AudioSource? effects;

    static MenuLinks() => EngineHost.RegisterReset(Reset);

    /// <summary>Plays a named sound effect ("Sound/" + name) unless sound is switched off.</summary>
    public static Action<string> PlaySound { get; set; } = PlayOneShot;

    /// <summary>The player's lifetime kills.</summary>
    public static Func<int> KillCount { get; set; } = StoredKillCount;

    /// <summary>The player's name.</summary>
    public static Func<string> PlayerName { get; set; } = StoredName;

    /// <summary>Stores the player's name.</summary>
    public static Action<string> SetPlayerName { get; set; } = StoreName;

    /// <summary>Whether a rival of the current roster already carries the name.</summary>
    public static Func<string, bool> IsEnemyName { get; set; } = NoRoster;

    /// <summary>Coins collected in the last match.</summary>
    public static Func<int> GainCoin { get; set; } = NoCoins;

    /// <summary>A chest's fill fraction (may exceed 1).</summary>
    public static Func<TreasureType, float> ChestFill { get; set; } = NoChestFill;

    /// <summary>When the chest is complete, takes one bar off it and answers true.</summary>
    public static Func<TreasureType, bool> TakeCompleteChest { get; set; } = NoCompleteChest;

    /// <summary>Opens the information popup of a chest.</summary>
    public static Action<TreasureType> OpenChestInfo { get; set; } = static _ => WindowMgr.Instance.OpenWindow("StarChestWindow");

    /// <summary>Opens the opening scene of a chest.</summary>
    public static Action<TreasureType> OpenGift { get; set; } = static _ => WindowMgr.Instance.OpenWindow("GiftOpenWindow");

    /// <summary>Opens the result of a won match (the stars and time the match clock reports).</summary>
    public static Action OpenResult { get; set; } = OpenResultByName;

    /// <summary>Requests a rewarded video of the named kind; the action runs when it paid out.</summary>
    public static Action<string, Action> ShowRewardAD { get; set; } = NoAdLayer;

    private static void Reset()
    {
        effects = null;
        PlaySound = PlayOneShot;
        KillCount = StoredKillCount;
        PlayerName = StoredName;
        SetPlayerName = StoreName;
        IsEnemyName = NoRoster;
        GainCoin = NoCoins;
        ChestFill = NoChestFill;
        TakeCompleteChest = NoCompleteChest;
        OpenChestInfo = static _ => WindowMgr.Instance.OpenWindow("StarChestWindow");
        OpenGift = static _ => WindowMgr.Instance.OpenWindow("GiftOpenWindow");
        OpenResult = OpenResultByName;
        ShowRewardAD = NoAdLayer;
    }

    private static void PlayOneShot(string name)
    {
        if (!SettingsMgr.Instance.OpenSound) return;
        var clip = LocalAssetMgr.Instance.Load_Music(name);
        if (clip == null) return;
        if (!effects.IsAlive())
        {
            var go = new GameObject("MenuSound");
            GameObject.DontDestroyOnLoad(go);
            effects = go.AddComponent<AudioSource>();
            effects.PlayOnAwake = false;
        }
        effects.PlayOneShot(clip);
    }

    private static int StoredKillCount() => LocalSave.GetInt(SaveKeys.KillCount, SaveKeys.KillCountDefault);

    private static string StoredName() => LocalSave.GetString(SaveKeys.PlayerName, SaveKeys.PlayerNameDefault);

    private static void StoreName(string name) => LocalSave.SetString(SaveKeys.PlayerName, name);

    // Without rivals no name is taken.
    private static bool NoRoster(string name) => false;

    private static int NoCoins() => 0;

    // Without chest records no chest fills or opens.
    private static float NoChestFill(TreasureType type) => 0f;

    private static bool NoCompleteChest(TreasureType type) => false;

    private static void OpenResultByName() => WindowMgr.Instance.OpenWindow("GameOverWindow");

    // Without an ad layer no video is ever ready.
    private static void NoAdLayer(string adType, Action done) => QuarnMsgTipWindow.ShowTip("Not AD Ready!");
}
