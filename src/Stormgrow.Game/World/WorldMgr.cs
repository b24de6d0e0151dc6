using Stormgrow.Game.Core;

namespace Stormgrow.Game.World;

/// <summary>
/// The two worlds: the menu world and the match city, switched at match start and end, and the
/// game-wide pause flag that the frame loop checks before stepping the managers.
/// </summary>
public sealed class WorldMgr : Singleton<WorldMgr>
{
    public const string SceneCategory = "Scene";

    public WorldView? worldView { get; private set; }
    public MainUIWorldView? mainUIWorldView { get; private set; }

    /// <summary>True while the match is paused.</summary>
    public bool IsPause { get; set; }

    public void Init()
    {
        InitWorld();
        InitMsg();
    }

    public void InitWorld()
    {
        mainUIWorldView = new MainUIWorldView();
        worldView = new WorldView();
    }

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.SetPause, OnSetPause);
        Send.RegisterMsg(SendType.GameStart, OnGameStart);
        Send.RegisterMsg(SendType.GameRestart, OnGameStart);
        Send.RegisterMsg(SendType.GameOver, OnGameOver);
        Send.RegisterMsg(SendType.UseSkinChange, OnUseSkinChange);
    }

    public void Clear()
    {
        Send.UnregisterMsg(SendType.SetPause, OnSetPause);
        Send.UnregisterMsg(SendType.GameStart, OnGameStart);
        Send.UnregisterMsg(SendType.GameRestart, OnGameStart);
        Send.UnregisterMsg(SendType.GameOver, OnGameOver);
        Send.UnregisterMsg(SendType.UseSkinChange, OnUseSkinChange);
    }

    private void OnSetPause(object[] args) => IsPause = (bool)args[0];

    private void OnGameStart(object[] args)
    {
        IsPause = false;
        mainUIWorldView?.SetActive(false);
        worldView?.SetActive(true);
    }

    private void OnGameOver(object[] args)
    {
        IsPause = false;
        mainUIWorldView?.SetActive(true);
        worldView?.SetActive(false);
    }

    private void OnUseSkinChange(object[] args) => mainUIWorldView?.RefreshTornado();
}
