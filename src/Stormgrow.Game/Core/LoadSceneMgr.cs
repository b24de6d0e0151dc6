using System.Collections;
using Stormgrow.Engine;

namespace Stormgrow.Game.Core;

/// <summary>
/// Loads a scene by name, at once or over frames, between a switch to <see cref="GameState.Loading"/>
/// and a switch to the state asked for. An unknown scene is logged by the engine; the switch to the
/// next state still happens, as after a load, so the game never hangs in the loading state.
/// </summary>
public sealed class LoadSceneMgr : Singleton<LoadSceneMgr>
{
    public void LoadScene(string sceneName, GameState nextState, bool syn)
    {
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        if (syn) LoadSceneSyn(sceneName, nextState);
        else CoDelegator.Coroutine(LoadSceneAsyn(sceneName, nextState));
    }

    public void LoadSceneSyn(string sceneName, GameState nextState)
    {
        EngineHost.Current.Scenes.LoadScene(sceneName);
        GameStateMgr.Instance.SwitchState(nextState);
    }

    /// <summary>Starts the load, reports its progress once per frame while below 1, then switches state.</summary>
    public IEnumerator LoadSceneAsyn(string sceneName, GameState nextState)
    {
        var operation = EngineHost.Current.Scenes.LoadSceneAsync(sceneName);
        while (operation != null && operation.Progress < 1f)
        {
            Send.Msg(Messages.LoadingProgress, operation.Progress);
            yield return null;
        }
        GameStateMgr.Instance.SwitchState(nextState);
    }
}
