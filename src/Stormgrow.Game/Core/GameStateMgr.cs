using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Core;

/// <summary>
/// The top-level state machine. A switch closes the open windows of groups 0 to 4 and opens the
/// windows that belong to the new state, in order.
/// </summary>
public sealed class GameStateMgr : Singleton<GameStateMgr>
{
    /// <summary>Window groups closed by a switch: one per state.</summary>
    public const int StateGroupCount = 5;

    public GameState curState { get; private set; } = GameState.None;
    public GameState preState { get; private set; } = GameState.None;

    /// <summary>Raised when the Battle state has opened its window; the battle manager starts the battle from it.</summary>
    public event Action? BattleEntered;

    /// <summary>The windows each state opens, by class name, in opening order.</summary>
    public static string[] WindowsOf(GameState state) => state switch
    {
        GameState.None => [],
        GameState.Loading => ["LoadingWindow"],
        GameState.Main => ["TopDataWindow", "MainWindow"],
        GameState.Battle => ["BattleWindow"],
        GameState.GameOver => ["GameOverWindow"],
        _ => [],
    };

    /// <summary>The main menu takes input: its windows are open and the loading screen has gone.</summary>
    public bool MenuIsUp => IsUp(GameState.Main);

    /// <summary>
    /// The game first takes input: the main menu is up, or a first launch went straight from it into
    /// a match (the play window open, the loading screen gone).
    /// </summary>
    public bool TakesInput => MenuIsUp || (WindowMgr.Instance.IsOpen(MainWindow.PlayWindowName) && !LoadingIsOpen());

    private bool IsUp(GameState state)
    {
        if (curState != state) return false;
        var windows = WindowMgr.Instance;
        foreach (string name in WindowsOf(state))
            if (!windows.IsOpen(name)) return false;
        return !LoadingIsOpen();
    }

    private static bool LoadingIsOpen()
    {
        foreach (string name in WindowsOf(GameState.Loading))
            if (WindowMgr.Instance.IsOpen(name)) return true;
        return false;
    }

    public void SwitchState(GameState state)
    {
        if (state == curState) Log.Error("The Same State, Please Check Code");
        preState = curState;
        curState = state;

        var windows = WindowMgr.Instance;
        for (int group = 0; group < StateGroupCount; group++) windows.CloseGroupWindow(group);

        if (!Enum.IsDefined(state))
        {
            Log.Error("Undefined:" + state);
            return;
        }
        foreach (string name in WindowsOf(state)) windows.OpenWindow(name);
        if (state == GameState.Battle) BattleEntered?.Invoke();
    }
}
