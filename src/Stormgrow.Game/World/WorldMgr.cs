using Stormgrow.Engine.Scene;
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

    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    public void InitMsg()
    {
        listening.Listen(Messages.SetPause, OnSetPause);
        listening.Listen(Messages.GameStart, OnGameStart);
        listening.Listen(Messages.GameRestart, OnGameStart);
        listening.Listen(Messages.GameOver, OnGameOver);
        listening.Listen(Messages.UseSkinChange, OnUseSkinChange);
    }

    public void Clear() => listening.Clear();

    private void OnSetPause(bool paused) => IsPause = paused;

    private void OnGameStart()
    {
        IsPause = false;
        mainUIWorldView?.SetActive(false);
        worldView?.SetActive(true);
    }

    private void OnGameOver()
    {
        IsPause = false;
        mainUIWorldView?.SetActive(true);
        worldView?.SetActive(false);
    }

    private void OnUseSkinChange(bool isInit) => mainUIWorldView?.RefreshTornado();
}
