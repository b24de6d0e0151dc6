using Stormgrow.Engine;

namespace Stormgrow.Game.Core;

/// <summary>The wall clock in use; the system clock unless a test puts another in. Reset with every host.</summary>
public static class WallClock
{
    private static IWallClock current = new SystemWallClock();

    static WallClock() => EngineHost.RegisterReset(static () => current = new SystemWallClock());

    public static IWallClock Current
    {
        get => current;
        set => current = value ?? throw new ArgumentNullException(nameof(value));
    }

    public static DateTime UtcNow => current.UtcNow;

    public static DateTime LocalNow => current.LocalNow;
}
