/*
 * Checks what a state switch does to the open windows and to the questions asked of the state
 * manager. A switch records the old state in preState, closes the windows of the state groups and
 * opens those of the new state; for Battle it then raises BattleEntered. MenuIsUp and TakesInput
 * depend on the open windows as well as on the state, so the tests change both. Each test starts
 * from a booted game that stands in the menu.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Screens.Menu;
using Stormgrow.Game.Screens;
using Stormgrow.Game.Tests.TestWindows;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Core;

public sealed class GameStateMgrTests : IDisposable
{
    private readonly GameTestHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void SwitchingToTheCurrentStateLogsOnceAndReopensItsWindows()
    {
        // Boot has opened windows already; clearing leaves only the events of the switch below.
        game.WindowEvents.Clear();
        Journal.Clear();

        GameStateMgr.Instance.SwitchState(GameState.Main);

        // A repeated switch is logged but not skipped: the menu windows close and open again, and
        // preState becomes Main because Main was also the state being left.
        Assert.Equal(1, game.Host.Log.Count("The Same State, Please Check Code"));
        Assert.Equal(new[] { "close TopDataWindow", "close MainWindow", "open TopDataWindow", "open MainWindow" },
            game.WindowEvents.Select(e => e.Event));
        Assert.True(game.IsOpen<TopDataWindow>());
        Assert.True(game.IsOpen<MainWindow>());
        Assert.Equal(GameState.Main, GameStateMgr.Instance.preState);
    }

    [Fact]
    public void The_menu_is_up_after_boot_and_not_while_loading_or_in_a_match()
    {
        Assert.True(GameStateMgr.Instance.MenuIsUp);
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        Assert.False(GameStateMgr.Instance.MenuIsUp);
        GameStateMgr.Instance.SwitchState(GameState.Main);
        Assert.True(GameStateMgr.Instance.MenuIsUp);
        // A loading screen still on top of the menu hides it.
        WindowMgr.Instance.OpenWindow<LoadingWindow>();
        Assert.False(GameStateMgr.Instance.MenuIsUp);
        GameStateMgr.Instance.SwitchState(GameState.Battle);
        Assert.False(GameStateMgr.Instance.MenuIsUp);
    }

    [Fact]
    public void The_game_takes_input_in_the_menu_or_a_match_but_not_behind_a_loading_screen()
    {
        Assert.True(GameStateMgr.Instance.TakesInput);
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        Assert.False(GameStateMgr.Instance.TakesInput);
        // A first launch goes from the menu straight into the match: the play window alone.
        GameStateMgr.Instance.SwitchState(GameState.Main);
        // With both menu windows closed the state is still Main, yet input is refused until the
        // play window opens.
        WindowMgr.Instance.CloseWindow<MainWindow>();
        WindowMgr.Instance.CloseWindow<TopDataWindow>();
        Assert.False(GameStateMgr.Instance.TakesInput);
        WindowMgr.Instance.OpenWindow(MainWindow.PlayWindowName);
        Assert.True(GameStateMgr.Instance.TakesInput);
        WindowMgr.Instance.OpenWindow<LoadingWindow>();
        Assert.False(GameStateMgr.Instance.TakesInput);
    }

    public static TheoryData<GameState, string[]> StateWindows => new()
    {
        { GameState.None, [] },
        { GameState.Loading, ["LoadingWindow"] },
        { GameState.Battle, ["BattleWindow"] },
        { GameState.GameOver, ["GameOverWindow"] },
    };

    [Theory]
    [MemberData(nameof(StateWindows))]
    public void EachStateClosesTheStateGroupsAndOpensItsWindows(GameState state, string[] expected)
    {
        GameStateMgr.Instance.SwitchState(state);
        // The whole list is compared, so a menu window left open would fail as surely as a missing
        // one; None leaves the list empty.
        Assert.Equal(expected, WindowMgr.Instance.openList);
        Assert.False(game.IsOpen<MainWindow>());
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void UndefinedStateLogsItsNumberAndOpensNothing()
    {
        GameStateMgr.Instance.SwitchState((GameState)9);
        Assert.Contains("Undefined:9", game.Errors);
        Assert.Empty(WindowMgr.Instance.openList);
        // The unknown value is still stored as the current state; only its windows are lacking.
        Assert.Equal((GameState)9, GameStateMgr.Instance.curState);
    }

    [Fact]
    public void WindowsOutsideTheStateGroupsStayOpen()
    {
        // Group 5 lies outside the groups a switch closes and group 4 inside them, so of two
        // panels opened alike only the first survives.
        game.RegisterWindow<PanelA>(PanelA.CreateTemplate(i => i.group = 5));
        game.RegisterWindow<PanelB>(PanelB.CreateTemplate(i => i.group = 4));
        WindowMgr.Instance.OpenWindow<PanelA>();
        WindowMgr.Instance.OpenWindow<PanelB>();

        GameStateMgr.Instance.SwitchState(GameState.GameOver);

        Assert.True(game.IsOpen<PanelA>());
        Assert.False(game.IsOpen<PanelB>());
    }

    [Fact]
    public void EnteringBattleOpensItsWindowThenStartsTheBattle()
    {
        var seen = new List<bool>();
        // Records whether the window is open at the moment the event is raised. A single true
        // proves both the order and that the event came once.
        GameStateMgr.Instance.BattleEntered += () => seen.Add(game.IsOpen<BattleWindow>());
        GameStateMgr.Instance.SwitchState(GameState.Battle);
        Assert.Equal(new[] { true }, seen);
    }
}
