/*
 * Steps the animator's current state through time. Advance moves stateTime, fires the clip events
 * it passed, writes the pose through the state's samplers and then tries the transitions in the
 * order they were added. Event handlers run in the middle of this and may change the state, so the
 * code after them checks for that.
 */
namespace Stormgrow.Engine.Rendering;

public sealed partial class Animator
{
    /// <summary>Moves the current state on by <paramref name="dt"/> seconds, fires events, then takes at most one transition.</summary>
    internal void Advance(float dt)
    {
        if (current == null) return;
        var clip = current.Clip;
        float length = current.Length;
        float from = stateTime;
        stateTime += dt * Speed * clip.Speed;
        // A loop of zero length takes this branch too, which keeps the division by length below
        // from seeing zero.
        if (clip.WrapMode == AnimationWrapMode.Once || length <= 0f)
        {
            stateTime = MathF.Min(stateTime, length);
            // A finished one-shot holds its last pose without repeating its last events.
            if (!heldAtEnd) FireEvents(from, stateTime, stateTime >= length);
            heldAtEnd = stateTime >= length;
        }
        else
        {
            // Loops: events of every cycle the step passed through.
            float cycleStart = MathF.Floor(from / length) * length;
            // With length 2, a step from 1.5 to 4.5 fires the events in [1.5, 2), then [0, 2),
            // then [0, 0.5).
            float a = from - cycleStart;
            float end = stateTime - cycleStart;
            while (end >= length)
            {
                FireEvents(a, length, false);
                a = 0f;
                end -= length;
            }
            FireEvents(a, end, false);
        }
        // A handler may have called Play or Rebind. Play has already sampled the new state, so its
        // clip waits for the next Advance.
        if (current == null || current.Clip != clip) return;
        Sample();
        TakeTransition();
    }

    // Events in [from, to), or [from, to] when the clip just ended.
    private void FireEvents(float from, float to, bool includeEnd)
    {
        // Kept locally so that a handler that switches state does not swap the list during the
        // loop.
        var state = current;
        var events = state!.Clip.Events;
        for (int i = 0; i < events.Count; i++)
        {
            float t = events[i].time;
            if (t >= from && (t < to || (includeEnd && t == to))) EventFired?.Invoke(events[i].name);
        }
    }

    private void Sample()
    {
        var state = current!;
        float length = state.Length;
        float t = state.Clip.WrapMode == AnimationWrapMode.Loop && length > 0f ? stateTime % length : MathF.Min(stateTime, length);
        foreach (var s in state.Samplers) s(t);
    }

    private void TakeTransition()
    {
        var state = current!;
        // stateTime is not wrapped for loops, so a looping state counts as complete from the end
        // of its first cycle onwards.
        bool complete = stateTime >= state.Length;
        foreach (var tr in transitions)
        {
            // A transition from any state skips its own target; otherwise a flag that stays set
            // would restart that state on every step.
            if (tr.From == null ? tr.To == state.Name : tr.From != state.Name) continue;
            if (!Holds(tr, complete)) continue;
            // Triggers are consumed only once all conditions hold, so one that was set too early
            // stays pending for a later step.
            foreach (var c in tr.Conditions)
                if (c.Kind == AnimatorConditionKind.Trigger) triggers.Remove(c.Parameter);
            Play(tr.To);
            return;
        }
    }

    private bool Holds(AnimatorTransition tr, bool complete)
    {
        foreach (var c in tr.Conditions)
        {
            bool ok = c.Kind switch
            {
                AnimatorConditionKind.Trigger => triggers.Contains(c.Parameter),
                AnimatorConditionKind.Bool => GetBool(c.Parameter) == c.Value,
                _ => complete,
            };
            if (!ok) return false;
        }
        return true;
    }
}
