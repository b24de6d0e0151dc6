using System.Globalization;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// Owns the player's tornado for the whole run and the two player records of the save. Turns the
/// joystick and match messages into calls on the <see cref="PlayerView"/>.
/// </summary>
public sealed partial class PlayerMgr : Singleton<PlayerMgr>
{
    public const string PLAYERNAME = SaveKeys.PlayerName;
    public const string KILLCOUNT = SaveKeys.KillCount;
    public const string PlayerCategory = "Player";
    public const string PlayerTemplate = "Player";

    private string m_playerName = SaveKeys.PlayerNameDefault;
    private int m_killCount;
    public PlayerDataEdit? playerData { get; private set; }

    public PlayerView? playerView { get; private set; }

    /// <summary>The tornado type letter (A..E) of the skin in use; the skin manager replaces the default.</summary>
    public Func<string> SkinTornadoType { get; set; } = static () => "A";

    /// <summary>The colour set of the default skin.</summary>
    public const string DefaultSkinColor = "A_Gold";

    /// <summary>The colour set of the skin in use ("{type}_{colour}"), for the model's materials; the skin manager replaces the default.</summary>
    public Func<string> SkinColor { get; set; } = static () => DefaultSkinColor;

    public string PlayerName
    {
        get => m_playerName;
        set
        {
            m_playerName = value;
            LocalSave.SetString(PLAYERNAME, value);
        }
    }

    public int KillCount
    {
        get => m_killCount;
        set
        {
            m_killCount = value;
            LocalSave.SetInt(KILLCOUNT, value);
        }
    }

    /// <summary>Boot, after the item manager: listeners, the pooled player, the saved records.</summary>
    public void Init()
    {
        InitMsg();
        InitPlayer();
        m_playerName = LocalSave.GetString(PLAYERNAME, SaveKeys.PlayerNameDefault);
        m_killCount = LocalSave.GetInt(KILLCOUNT, SaveKeys.KillCountDefault);
        ItemMgr.Instance.PlayerViewLevel = () => playerView?.GetViewLevel() ?? 1;
        ItemMgr.Instance.PlayerObject = () => playerView?.go;
    }

    public void InitPlayer()
    {
        var pool = ObjectPool.Instance;
        var go = pool.Get(PlayerCategory, PlayerTemplate, pool.PoolTrans, true);
        if (go == null)
        {
            Log.Error("PlayerMgr: the player template is missing");
        }
        else
        {
            playerView = new PlayerView(go);
        }
        FindSheet();
    }

    /// <summary>
    /// The tuning sheet of the scene's "PlayerData"; the match world brings its own, so it is looked
    /// up again at every match start. Until one is found the shipped tuning stands in.
    /// </summary>
    public void FindSheet()
    {
        var scene = GameObject.Find(PlayerDataEdit.ObjectName)?.GetComponent<PlayerDataEdit>();
        if (scene != null)
        {
            playerData = scene;
            return;
        }
        if (playerData.IsAlive()) return;
        Log.Info("PlayerMgr: no PlayerData in the scene yet, using the shipped tuning");
        playerData = TornadoTuning.CreateSheetObject();
        GameObject.DontDestroyOnLoad(playerData.GameObject);
    }

    /// <summary>The frame step, run by the boot component while the world is not paused.</summary>
    public void OnUpdate() => playerView?.OnUpdate();

    public string GetTornadoName() => string.Format(CultureInfo.InvariantCulture, "{0}_Tornado", SkinTornadoType());

}
