/*
 * Checks the time stamps, local date text and message listening of TimeMgr against a clock the
 * test sets. xUnit builds a new instance for each case, so each starts with a fresh EngineHost and
 * disposes it afterwards. A test assigns WallClock.Current first, then reads TimeMgr, which takes
 * the time from that static clock.
 */
using Stormgrow.Engine;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class TimeMgrTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(1500.0, true, 2L)]
    [InlineData(2500.0, true, 2L)]
    [InlineData(2499.0, true, 2L)]
    [InlineData(1234.5, false, 1234L)]
    [InlineData(1235.5, false, 1236L)]
    public void StampsRoundHalfToEven(double millisAfterEpoch, bool inSeconds, long expected)
    {
        // Adding ticks keeps the half millisecond that decides the tie: 1234.5 ms is 12,345,000
        // ticks and must give 1234, while 1235.5 gives 1236.
        WallClock.Current = new ManualWallClock(DateTime.UnixEpoch.AddTicks((long)(millisAfterEpoch * TimeSpan.TicksPerMillisecond)));
        Assert.Equal(expected, TimeMgr.GetTimeStamp(inSeconds));
    }

    [Fact]
    public void StampsFollowTheClockAsItMoves()
    {
        var clock = new ManualWallClock(new DateTime(2026, 12, 30, 2, 0, 0, DateTimeKind.Utc));
        WallClock.Current = clock;
        long before = TimeMgr.GetTimeStamp(true);
        clock.AdvanceSeconds(1800);
        Assert.Equal(before + 1800, TimeMgr.GetTimeStamp(true));
    }

    [Fact]
    public void LocalDateTextIsEnUsGeneralInLocalTime()
    {
        // 22:05:09 UTC plus the three-hour offset is 01:05:09 on the next day, so the date must
        // roll over too.
        WallClock.Current = new ManualWallClock(new DateTime(2026, 12, 30, 22, 5, 9, DateTimeKind.Utc), TimeSpan.FromHours(3));
        Assert.Equal("12/31/2026 1:05:09 AM", TimeMgr.GetTimeDesc());
    }

    [Fact]
    public void ANewHostPutsTheSystemClockBack()
    {
        WallClock.Current = new ManualWallClock(DateTime.UnixEpoch);
        using var next = new EngineHost();
        Assert.IsType<SystemWallClock>(WallClock.Current);
    }

    [Fact]
    public void InitListensForTimeUpdateAndClearStopsListening()
    {
        TimeMgr.Instance.Init();
        Assert.Equal(1, Send.ListenerCount(SendType.TimeUpdate));
        Send.Msg(Messages.TimeUpdate);
        TimeMgr.Instance.Clear();
        Assert.Equal(0, Send.ListenerCount(SendType.TimeUpdate));
    }
}
