using System.Collections;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Routines;

/// <summary>Runs routines of behaviours once per frame.</summary>
public sealed class RoutineScheduler
{
    internal RoutineScheduler(EngineHost host) => _ = host;

    public RoutineHandle Start(Behaviour owner, IEnumerator routine) => throw new NotImplementedException();

    public void Stop(RoutineHandle? handle) => throw new NotImplementedException();

    public void Stop(Behaviour owner, IEnumerator? routine) => throw new NotImplementedException();

    public void Stop(Behaviour owner, string methodName) => throw new NotImplementedException();

    public void StopAll(Behaviour owner) => throw new NotImplementedException();

    internal void Update() { }
}
