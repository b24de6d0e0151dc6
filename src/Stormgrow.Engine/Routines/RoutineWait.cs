namespace Stormgrow.Engine.Routines;

/// <summary>What a suspended routine is waiting for.</summary>
internal enum RoutineWait
{
    NextFrame,
    ScaledSeconds,
    RealtimeSeconds,
    Until,
    While,
    Routine,
}
