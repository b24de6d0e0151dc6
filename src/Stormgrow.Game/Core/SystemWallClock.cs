namespace Stormgrow.Game.Core;

/// <summary>The machine's clock; the one place in the game allowed to read it.</summary>
public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the game reads the machine clock here and nowhere else, so tests can replace it
    public DateTime UtcNow => DateTime.UtcNow;

    public DateTime LocalNow => DateTime.Now;
#pragma warning restore RS0030
}
