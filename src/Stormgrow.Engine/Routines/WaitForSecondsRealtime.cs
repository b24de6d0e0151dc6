namespace Stormgrow.Engine.Routines;

/// <summary>Yielded from a routine: resumes after this many seconds of unscaled time.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
