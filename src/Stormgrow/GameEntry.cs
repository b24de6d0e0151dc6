using Stormgrow.Engine;
using Stormgrow.Game.Core;

namespace Stormgrow;

/// <summary>Boots the game: installs its templates and scenes and loads the start scene.</summary>
public sealed class GameEntry : IGameEntry
{
    public void Setup(EngineHost host, AppOptions options)
    {
        GameOptions.CheatsEnabled = options.Cheats;
        GameOptions.Autoplay = options.Autoplay;
        if (options.Seed is int seed) GameRandom.Instance.Seed(host, seed);
        StartScene.Install(host);
        host.Scenes.LoadScene(StartScene.Name);
    }

    /// <summary>The main menu, or on a first launch the first match, is up and the loading screen has gone.</summary>
    public bool IsInteractive() => GameStateMgr.Instance.TakesInput;
}
