using System.Collections;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;

namespace Stormgrow.Engine.Routines;

/// <summary>
/// Runs routines of behaviours. A routine's first step runs inside <see cref="Start"/>; later steps
/// run once per frame after Update. Deactivating or destroying the owner's object ends its routines;
/// disabling the behaviour alone does not.
/// </summary>
public sealed partial class RoutineScheduler
{
    // Leaves room for float drift when many frame deltas add up to a wait.
    private const float WaitEpsilon = 1e-5f;

    private readonly Clock clock;
    private readonly List<RoutineHandle> running = new();
    private int finishedCount;

    internal RoutineScheduler(EngineHost host) => clock = host.Time;

    /// <summary>Routines started and not yet ended.</summary>
    public int RunningCount => running.Count - finishedCount;

    public RoutineHandle Start(Behaviour owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (routine == null)
        {
            Log.Error($"StartRoutine on '{owner.Name}' was given no routine");
            return new RoutineHandle { IsRunning = false, Owner = owner };
        }
        string name = RoutineNames.MethodNameOf(routine.GetType());
        if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Error($"Routine '{name}' couldn't be started because the game object '{owner.Name}' is inactive");
            return new RoutineHandle { IsRunning = false, Owner = owner, MethodName = name };
        }
        var handle = new RoutineHandle
        {
            Owner = owner,
            MethodName = name,
            Root = routine,
            SkipFrame = clock.InFrame ? clock.FrameCount : -1,
        };
        running.Add(handle);
        owner.routineCount++;
        Step(handle);
        return handle;
    }

    internal void Update()
    {
        float dt = clock.DeltaTime;
        float unscaledDt = clock.UnscaledDeltaTime;
        int frame = clock.FrameCount;
        // Routines started during this pass wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsRunning || r.SkipFrame == frame) continue;
            var owner = r.Owner!;
            if (!owner.IsAlive || !owner.GameObject.ActiveInHierarchy)
            {
                Finish(r);
                continue;
            }
            if (IsReady(r, dt, unscaledDt)) Step(r);
        }
        Compact();
    }

    private bool IsReady(RoutineHandle r, float dt, float unscaledDt)
    {
        switch (r.Wait)
        {
            case RoutineWait.ScaledSeconds:
                r.Remaining -= dt;
                return r.Remaining <= WaitEpsilon;
            case RoutineWait.RealtimeSeconds:
                r.Remaining -= unscaledDt;
                return r.Remaining <= WaitEpsilon;
            case RoutineWait.Until:
            case RoutineWait.While:
                try
                {
                    return r.Condition!() == (r.Wait == RoutineWait.Until);
                }
                catch (Exception e)
                {
                    Fail(r, e);
                    return false;
                }
            case RoutineWait.Routine:
                return !r.Awaited!.IsRunning;
            default:
                return true;
        }
    }

    /// <summary>Runs the routine up to its next yield; nested routines start at once.</summary>
    private void Step(RoutineHandle r)
    {
        while (true)
        {
            var top = r.Top;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Fail(r, e);
                return;
            }
            // The step may have stopped this routine or deactivated its owner.
            if (!r.IsRunning) return;
            if (!moved)
            {
                if (r.Nested is { Count: > 0 } nested)
                {
                    nested.RemoveAt(nested.Count - 1);
                    continue;
                }
                Finish(r);
                return;
            }
            if (Suspend(r, top.Current)) return;
        }
    }

    /// <summary>Records what the routine waits for; false when a nested routine must run right now.</summary>
    private static bool Suspend(RoutineHandle r, object? yielded)
    {
        r.Condition = null;
        r.Awaited = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                r.Wait = RoutineWait.ScaledSeconds;
                r.Remaining = w.Seconds;
                return true;
            case WaitForSecondsRealtime w:
                r.Wait = RoutineWait.RealtimeSeconds;
                r.Remaining = w.Seconds;
                return true;
            case WaitUntil w:
                r.Wait = RoutineWait.Until;
                r.Condition = w.Condition;
                return true;
            case WaitWhile w:
                r.Wait = RoutineWait.While;
                r.Condition = w.Condition;
                return true;
            case RoutineHandle other when other != r:
                r.Wait = other.IsRunning ? RoutineWait.Routine : RoutineWait.NextFrame;
                r.Awaited = other;
                return true;
            case IEnumerator inner:
                (r.Nested ??= new List<IEnumerator>(2)).Add(inner);
                return false;
            default:
                // null and anything unknown: next frame.
                r.Wait = RoutineWait.NextFrame;
                return true;
        }
    }

    private void Fail(RoutineHandle r, Exception e)
    {
        var owner = r.Owner!;
        Log.Error($"{e.GetType().Name} in routine {r.MethodName} of {owner.GetType().Name} on '{owner.Name}': {e.Message}");
        Finish(r);
    }

    private void Finish(RoutineHandle r)
    {
        if (!r.IsRunning) return;
        r.IsRunning = false;
        r.Owner!.routineCount--;
        r.Root = null;
        r.Nested = null;
        r.Condition = null;
        r.Awaited = null;
        finishedCount++;
    }

    // Stable, so routines resume in the order they were started.
    private void Compact()
    {
        if (finishedCount == 0) return;
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.IsRunning) running[w++] = r;
        }
        running.RemoveRange(w, running.Count - w);
        finishedCount = 0;
    }
}
