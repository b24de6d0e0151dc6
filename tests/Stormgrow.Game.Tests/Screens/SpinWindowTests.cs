/*
 * Drives the spin window through a game host and checks the roll, the timing of its buttons and
 * what it pays. Each test opens the window, advances game time and then reads the window's own
 * fields, so the order matters: a winner exists only after RollToStop, and the two buttons come up
 * at different delays after that. The constructor sets a match clock and two message listeners
 * that the tests use to see whether the match was paused and resumed.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Spin;

namespace Stormgrow.Game.Tests.Screens;

public sealed class SpinWindowTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// constructor makes a GameObject.
    /// </summary>
    private readonly GameTestHost game = new();
    /// <summary>
    /// Keeps every SetPause value in order of arrival, so { true, false } proves one pause followed
    /// by one resume and nothing more.
    /// </summary>
    private readonly List<bool> pauses = new();
    private readonly GameTimeProxy clock;
    private int pointUps;

    public SpinWindowTests()
    {
        clock = new GameObject("GameTime").AddComponent<GameTimeProxy>();
        // The match timer has just offered the roll.
        clock.spinTime = 9999f;
        Send.Listen(Messages.SetPause, pauses.Add);
        Send.Listen(Messages.PlayerPointUp, () => pointUps++);
    }

    public void Dispose() => game.Dispose();

    private static SpinWindow Window => SpinWindow.Instance!;

    private static void Open() => SpinWindow.OpenWin();

    /// <summary>
    /// Exact comparison works because the value is assigned, not computed; it is read right after
    /// the action, before another step can change the clock.
    /// </summary>
    private bool Resumed => clock.spinTime == GameTimeProxy.spinTimeInterval;

    // Steps until the strip has stopped; the roll slows below 20 about 3.8 s after it starts.
    private void RollToStop()
    {
        // The cap of 600 steps turns a roll that never stops into a failed assert instead of an
        // endless loop.
        for (int i = 0; i < 600 && Window.seletedItem == null; i++) game.Step();
        Assert.NotNull(Window.seletedItem);
    }

    private (int Gold, int Diamond) Purse => (CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond);

    /// <summary>
    /// Gives the expected gain as (gold, diamond), with only one side non-zero: a diamond cell with
    /// reward 5 and multiplier 3 gives (0, 15).
    /// </summary>
    private static (int Gold, int Diamond) Paid(SpinItemView winner, int multiplier) =>
        winner.currencyType == CurrencyType.Gold ? (winner.reward * multiplier, 0) : (0, winner.reward * multiplier);

    [Fact]
    public void TheCellsShowTheRewardTableInStripOrder()
    {
        Open();
        Assert.Equal(SpinWheel.rewardList, Window.itemList.Select(v => v.reward));
        // Currency alternates along the nine cells: even indexes hold enum value 0, odd ones hold
        // 1.
        Assert.Equal(Enumerable.Range(0, 9).Select(i => (CurrencyType)(i % 2)), Window.itemList.Select(v => v.currencyType));
        Assert.Equal("x100", Window.itemList[8].txt!.Content);
    }

    [Fact]
    public void TheIntroStartsTheRollAndPausesTheWorld()
    {
        Open();
        game.Step();
        Assert.False(Window.startSpin);
        Assert.False(Window.maskGo!.ActiveSelf);

        game.Wait(SpinWindow.SpinStartTime);

        Assert.True(Window.startSpin);
        Assert.True(Window.maskGo.ActiveSelf);
        Assert.Equal(new[] { true }, pauses);
        Assert.Equal(1, pointUps);
        Assert.False(Window.btnAD!.GameObject.ActiveSelf);
        Assert.False(Window.btnCollect!.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheStripMovesLeftWhileRolling()
    {
        Open();
        game.Wait(SpinWindow.SpinStartTime + 0.05f);
        var cell = Window.itemList[0];
        float before = cell.Tran.LocalPosition.X;
        game.Step(3);
        float after = cell.Tran.LocalPosition.X;
        // A cell that wraps to the right end during these steps jumps by more than 700, so -350 to
        // 400 passes while a small drift to the right fails.
        Assert.True(after < before || after > before + 700f, $"cell went from {before} to {after}");
        Assert.Equal(cell.cell!.X, after);
    }

    [Fact]
    public void TheWinnerIsCentredAndTheButtonsFollowInTurn()
    {
        Open();
        RollToStop();
        var winner = Window.seletedItem!;
        Assert.Contains(winner.reward, SpinWheel.rewardList);
        Assert.False(Window.btnAD!.GameObject.ActiveSelf);

        // Measured from the stop, the ad button must appear between 0.45 and 0.55 s and the
        // collect button between 1.45 and 1.6 s.
        game.Wait(0.45f);
        Assert.False(Window.btnAD.GameObject.ActiveSelf);
        game.Wait(0.1f);
        Assert.Equal(0f, winner.Tran.LocalPosition.X, 3);
        Assert.True(Window.btnAD.GameObject.ActiveSelf);
        Assert.False(Window.btnCollect!.GameObject.ActiveSelf);

        game.Wait(0.9f);
        Assert.False(Window.btnCollect.GameObject.ActiveSelf);
        game.Wait(0.15f);
        Assert.True(Window.btnCollect.GameObject.ActiveSelf);

        var xs = Window.itemList.Select(v => v.Tran.LocalPosition.X).OrderBy(x => x).ToArray();
        // Sorted by position, neighbours must be exactly one cell width apart, so wrapping has
        // left no gap or overlap.
        Assert.Equal(xs.Select((_, i) => xs[0] + i * SpinWheel.CellWidth), xs);
    }

    [Fact]
    public void CollectPaysTheWinnerOnceResumesTheMatchAndUnpauses()
    {
        Open();
        RollToStop();
        game.Wait(1.6f);
        var purse = Purse;
        var paid = Paid(Window.seletedItem!, 1);

        Window.btnCollect!.OnClick.Invoke();
        // The second press must find the payout already made.
        Window.btnCollect.OnClick.Invoke();

        Assert.Equal((purse.Gold + paid.Item1, purse.Diamond + paid.Item2), Purse);
        Assert.False(game.IsOpen<SpinWindow>());
        Assert.True(Resumed);
        Assert.Equal(new[] { true, false }, pauses);
    }

    [Fact]
    public void AWatchedVideoPaysThreeTimes()
    {
        AdScript.StartAds(game);
        Open();
        RollToStop();
        // 0.6 s is enough for the ad button but too short for the collect button.
        game.Wait(0.6f);
        var purse = Purse;
        var paid = Paid(Window.seletedItem!, 3);

        Window.btnAD!.OnClick.Invoke();
        AdScript.WatchToEnd(game);

        Assert.Equal((purse.Gold + paid.Item1, purse.Diamond + paid.Item2), Purse);
        Assert.False(game.IsOpen<SpinWindow>());
        Assert.True(Resumed);
    }

    [Fact]
    public void AVideoClosedEarlyPaysNothingAndKeepsBothButtons()
    {
        AdScript.StartAds(game);
        Open();
        RollToStop();
        game.Wait(1.6f);
        var purse = Purse;

        Window.btnAD!.OnClick.Invoke();
        AdScript.CloseEarly(game);

        Assert.Equal(purse, Purse);
        Assert.True(game.IsOpen<SpinWindow>());
        Assert.True(Window.btnAD.GameObject.ActiveSelf);
        Assert.True(Window.btnCollect!.GameObject.ActiveSelf);
        Assert.False(Resumed);
        Assert.Equal(new[] { true }, pauses);
    }

    [Fact]
    public void ClosedFromOutsideTheRollStopsWithoutPayingAndLeavesThePauseToTheCloser()
    {
        AdScript.StartAds(game);
        Open();
        RollToStop();
        game.Wait(0.6f);
        var purse = Purse;
        Window.btnAD!.OnClick.Invoke();

        // The window closes while the video is still playing, so the reward arrives after the
        // window is gone and must be dropped.
        Stormgrow.Game.UI.WindowMgr.Instance.CloseWindow<SpinWindow>();
        AdScript.WatchToEnd(game);
        game.Wait(2f);

        Assert.False(Window.startSpin);
        // Collect was not yet due at the close; the 2 s wait shows that its delayed appearance was
        // cancelled too.
        Assert.False(Window.btnCollect!.GameObject.ActiveSelf);
        Assert.Equal(purse, Purse);
        Assert.Equal(new[] { true }, pauses);
        Assert.False(Resumed);
    }

    [Fact]
    public void ClosedMidRollTheStripStops()
    {
        Open();
        game.Wait(SpinWindow.SpinStartTime + 0.5f);
        Stormgrow.Game.UI.WindowMgr.Instance.CloseWindow<SpinWindow>();
        // Longer than the whole roll, so a strip that was still moving would have picked a winner
        // by now.
        game.Wait(5f);
        Assert.False(Window.startSpin);
        Assert.Null(Window.wheel.seletedItem);
    }

    [Fact]
    public void ASecondRollStartsFromHiddenButtons()
    {
        Open();
        RollToStop();
        game.Wait(1.6f);
        Window.btnCollect!.OnClick.Invoke();
        game.Step();

        Open();
        game.Step();
        // The first roll ended with a winner and both buttons up, so these checks hold only if
        // none of that carries over.
        Assert.False(Window.btnAD!.GameObject.ActiveSelf);
        Assert.False(Window.btnCollect.GameObject.ActiveSelf);
        Assert.Null(Window.seletedItem);
        RollToStop();
    }
}
