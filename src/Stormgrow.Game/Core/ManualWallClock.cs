namespace Stormgrow.Game.Core;

/// <summary>A clock that stands still until moved; local time is UTC plus a fixed offset.</summary>
public sealed class ManualWallClock : IWallClock
{
    private DateTime utc;

    public ManualWallClock(DateTime utcNow, TimeSpan utcOffset = default)
    {
        utc = DateTime.SpecifyKind(utcNow, DateTimeKind.Utc);
        UtcOffset = utcOffset;
    }

    public TimeSpan UtcOffset { get; set; }

    public DateTime UtcNow
    {
        get => utc;
        set => utc = DateTime.SpecifyKind(value, DateTimeKind.Utc);
    }

    public DateTime LocalNow => DateTime.SpecifyKind(utc + UtcOffset, DateTimeKind.Local);

    public void Advance(TimeSpan by) => utc += by;

    public void AdvanceSeconds(double seconds) => utc = utc.AddSeconds(seconds);
}
