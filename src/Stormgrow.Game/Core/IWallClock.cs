namespace Stormgrow.Game.Core;

/// <summary>The calendar clock the game reads (hearts recovering offline, sign-in days, time stamps).</summary>
public interface IWallClock
{
    DateTime UtcNow { get; }

    DateTime LocalNow { get; }
}
