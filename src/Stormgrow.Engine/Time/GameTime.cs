/*
 * Forwards to the clock of whichever host is current at the moment of the call; nothing is cached
 * here. TimeScale can also be set, and the clock turns negative or non-finite values into 0.
 */
namespace Stormgrow.Engine.Time;

/// <summary>Static view of the current host's clock, for game code written against frame time.</summary>
public static class GameTime
{
    private static Clock Clock => EngineHost.Current.Time;

    public static float DeltaTime => Clock.DeltaTime;

    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;

    public static float Time => Clock.Time;

    public static float UnscaledTime => Clock.UnscaledTime;

    public static int FrameCount => Clock.FrameCount;

    public static float FixedDeltaTime => Clock.FixedDeltaTime;

    public static double RealtimeSinceStartup => Clock.RealtimeSinceStartup;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
