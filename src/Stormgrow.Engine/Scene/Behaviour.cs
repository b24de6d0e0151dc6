using System.Collections;
using Stormgrow.Engine.Routines;

namespace Stormgrow.Engine.Scene;

/// <summary>A component that can be switched off and that receives the per-frame hooks.</summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    internal bool started;
    internal int updateSlot = -1;
    internal int lateUpdateSlot = -1;
    internal int routineCount;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAlive) GameObject.Host.Scenes.Lifecycle.OnEnabledChanged(this);
        }
    }

    public bool IsActiveAndEnabled => enabled && IsAlive && GameObject.ActiveInHierarchy;

    internal override bool SelfEnabled => enabled;

    /// <summary>Once, before the first Update of this component.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    public RoutineHandle StartRoutine(IEnumerator routine) => GameObject.Host.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => GameObject.Host.Routines.Stop(handle);

    public void StopRoutine(IEnumerator? routine) => GameObject.Host.Routines.Stop(this, routine);

    /// <summary>Stops routines of this behaviour whose iterator method has this name.</summary>
    public void StopRoutine(string methodName) => GameObject.Host.Routines.Stop(this, methodName);

    public void StopAllRoutines() => GameObject.Host.Routines.StopAll(this);
}
