namespace Stormgrow.Engine.Routines;

/// <summary>The handle of a started routine.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle() { }

    public bool IsRunning { get; internal set; } = true;
}
