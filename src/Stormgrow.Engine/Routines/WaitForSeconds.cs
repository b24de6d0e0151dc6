namespace Stormgrow.Engine.Routines;

/// <summary>Yielded from a routine: resumes after this many seconds of scaled game time.</summary>
/// <remarks>The wait state lives in the routine, so one instance can be cached and yielded again.</remarks>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
