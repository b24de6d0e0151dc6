/*
 * Plays the items of a sequence as its playhead moves. Startup sorts them, then ApplyAt compares
 * the new time with lastTime and sweeps the items forward or backward between the two. Children
 * are moved with NestedGoto and callbacks fire when crossed; either can run user code that kills
 * the sequence, so both sweeps stop once killed is set.
 */
namespace Stormgrow.Engine.Tweening;

public sealed partial class Sequence
{
    internal override void Startup()
    {
        // Stable by start time, so children that start together play in the order they were added.
        items.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
    }

    internal override void ApplyAt(float time, int loopIndex)
    {
        if (loopIndex != lastLoop)
        {
            lastLoop = loopIndex;
            if (loopType != LoopType.Yoyo)
            {
                Rewind();
                // Below zero, so callbacks placed at 0 fire again in the new loop; Yoyo keeps
                // lastTime and turns round into Backward instead.
                lastTime = -1f;
            }
        }
        if (time > lastTime) Forward(lastTime, time);
        else if (time < lastTime) Backward(lastTime, time);
        lastTime = time;
    }

    // Callbacks fire when the playhead crosses them; children update while the playhead is in their span.
    private void Forward(float from, float to)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Callback != null)
            {
                // Open at from and closed at to, so a callback lying exactly on a frame boundary
                // fires in one step, not two.
                if (item.Start > from && item.Start <= to) Fire(item.Callback, "sequence callback");
            }
            else if (to >= item.Start && from < item.End && !item.Tween!.TargetGone)
            {
                // A step that passes the child's end still gets here, and NestedGoto clamps it to
                // the child's full length.
                item.Tween.NestedGoto(to - item.Start);
            }
            if (killed) return;
        }
    }

    private void Backward(float from, float to)
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.Callback != null)
            {
                if (item.Start >= to && item.Start < from) Fire(item.Callback, "sequence callback");
            }
            else if (to < item.End && from > item.Start && item.Tween!.started && !item.Tween.TargetGone)
            {
                // A step to before the child's start gives a negative position, which NestedGoto
                // clamps to 0.
                item.Tween.NestedGoto(to - item.Start);
            }
            if (killed) return;
        }
    }

    // Latest first, so the earliest child's start value is what remains.
    private void Rewind()
    {
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var child = items[i].Tween;
            if (child is { started: true } && !child.TargetGone) child.NestedGoto(0f);
        }
    }

    private protected override void OnKilled()
    {
        // KillCore is called directly because Kill refuses a tween that has a Parent.
        for (int i = 0; i < items.Count; i++) items[i].Tween?.KillCore();
    }
}
