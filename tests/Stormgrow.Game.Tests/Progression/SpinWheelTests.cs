/*
 * Runs the spin wheel frame by frame without a screen and checks its motion, its choice of winner
 * and its payout. OpenSpin shuffles and lays out the strip, Step moves it until it reports the
 * stop, SpinOver picks the cell nearest to X 0, and Collect pays that cell into CurrencyMgr.
 * Collect pays only after a stop and only once. Tests that need a certain winner place the cells
 * by hand and call SpinOver directly.
 */
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Progression;

public sealed class SpinWheelTests : ProgressionTestHost
{
    private const float Frame = 1f / 60f;

    private readonly SpinWheel wheel = new();

    public SpinWheelTests() => CurrencyMgr.Instance.Init();

    /// <summary>
    /// Steps until the wheel reports its stop and returns the time taken, without the final step.
    /// After each step the cells must still be evenly spaced in list order.
    /// </summary>
    private float RunUntilStopped()
    {
        int frames = 0;
        while (!wheel.Step(Frame))
        {
            frames++;
            var xs = wheel.itemList.Select(c => c.X).ToArray();
            Assert.All(xs.Zip(xs.Skip(1)), p => Assert.Equal(SpinWheel.CellWidth, p.Second - p.First, 2));
            // The first cell may run at most one cell width left of its start, plus 1 of slack. A
            // cell that wraps round must therefore change its place in the list as well as its X.
            Assert.InRange(xs[0], SpinWheel.FirstX - SpinWheel.CellWidth - 1, SpinWheel.FirstX + 1);
        }
        return frames * Frame;
    }

    // Puts the cell with this reward and currency at the centre, the rest in strip order around it.
    private void StopOn(CurrencyType currency, int reward)
    {
        wheel.OpenSpin();
        // Searched only after OpenSpin, because the shuffle changes the indices.
        int at = wheel.itemList.FindIndex(c => c.currencyType == currency && c.reward == reward);
        // The wanted cell lands at 10 and its neighbours at -130 and 150, so it is the nearest
        // without being exactly centred.
        for (int i = 0; i < wheel.itemList.Count; i++) wheel.itemList[i].X = (i - at) * SpinWheel.CellWidth + 10;
        wheel.SpinOver();
    }

    /// <summary>
    /// With 5 seconds in total the speed is still 800 of 1000 after 1.5 seconds but only about 54
    /// after 3.25. Negative time counts as the start, time past the end gives 0, and so does a
    /// total of 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f, 1000f)]
    [InlineData(-1f, 5f, 1000f)]
    [InlineData(0.75f, 5f, 975f)]
    [InlineData(1.5f, 5f, 800f)]
    [InlineData(3.25f, 5f, 54.134f)]
    [InlineData(5f, 5f, 0f)]
    [InlineData(9f, 5f, 0f)]
    [InlineData(1f, 0f, 0f)]
    public void TheSpeedHoldsThenFallsAway(float elapsed, float total, float expected)
    {
        Assert.Equal(expected, SpinWheel.SlowThenFastDecay(1000f, elapsed, total), 2);
    }

    [Fact]
    public void CellsAlternateGoldAndDiamondsWithTheTableRewards()
    {
        Assert.Equal(
            [(CurrencyType.Gold, 15), (CurrencyType.Diamond, 25), (CurrencyType.Gold, 25), (CurrencyType.Diamond, 50), (CurrencyType.Gold, 35),
             (CurrencyType.Diamond, 75), (CurrencyType.Gold, 50), (CurrencyType.Diamond, 25), (CurrencyType.Gold, 100)],
            wheel.itemList.Select(c => (c.currencyType, c.reward)));
    }

    [Fact]
    public void ARollShufflesLaysOutStopsNearFourSecondsAndCentresTheNearestCell()
    {
        GameRandom.Instance.Seed(Host, 5);
        var before = wheel.itemList.ToArray();

        wheel.OpenSpin();
        // Compared as sets, because the shuffle may change the order but must keep the same nine
        // cells.
        Assert.Equal(before.ToHashSet(), wheel.itemList.ToHashSet());
        Assert.Equal(Enumerable.Range(0, 9).Select(i => -560f + 140f * i), wheel.itemList.Select(c => c.X));

        float stoppedAfter = RunUntilStopped();

        Assert.InRange(stoppedAfter, 3.7f, 3.9f);
        var winner = wheel.seletedItem!;
        Assert.Equal(wheel.itemList.Min(c => MathF.Abs(c.X)), MathF.Abs(winner.X));
        Assert.Equal(0f, wheel.GetSnapX(winner));
        // Snap positions follow list distance from the winner: two places after it gives 280, one
        // place before it gives -140.
        Assert.Equal(
            Enumerable.Range(0, 9).Select(i => (i - wheel.itemList.IndexOf(winner)) * 140f),
            wheel.itemList.Select(wheel.GetSnapX));
        // The stop is reported once; the next Step returns false again, so it cannot be used to
        // ask whether the wheel stands still.
        Assert.False(wheel.Step(Frame));
    }

    [Fact]
    public void TheWinnerIsTheLaterOfTwoEquallyNearCellsAndTheFirstWhenNoneIsNear()
    {
        wheel.OpenSpin();
        // The cells at 100 and -100 are equally near, and the later one, index 2, has to win.
        float[] xs = [-300, 100, -100, 500, 700, 900, 1100, 1300, 1500];
        for (int i = 0; i < 9; i++) wheel.itemList[i].X = xs[i];
        Assert.Same(wheel.itemList[2], wheel.SpinOver());

        for (int i = 0; i < 9; i++) wheel.itemList[i].X = 300 + 140 * i;
        Assert.Same(wheel.itemList[0], wheel.SpinOver());
    }

    [Theory]
    [InlineData(CurrencyType.Gold, 100, 1, 100, 0)]
    [InlineData(CurrencyType.Gold, 100, 3, 300, 0)]
    [InlineData(CurrencyType.Diamond, 75, 1, 0, 75)]
    [InlineData(CurrencyType.Diamond, 75, 3, 0, 225)]
    public void TheWinnerPaysItsRewardTimesTheMultiplierOnce(CurrencyType currency, int reward, int multiplier, int gold, int diamonds)
    {
        StopOn(currency, reward);

        Assert.True(wheel.Collect(multiplier));
        // A second payout would show in the totals below, as 600 gold instead of 300 in the second
        // case.
        Assert.False(wheel.Collect(multiplier));

        Assert.Equal((gold, diamonds), (CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond));
    }

    [Fact]
    public void NothingIsPaidWhileTheStripStillRuns()
    {
        wheel.OpenSpin();
        wheel.Step(Frame);

        Assert.False(wheel.Collect(1));
        Assert.Equal((0, 0), (CurrencyMgr.Instance.Gold, CurrencyMgr.Instance.Diamond));
    }
}
