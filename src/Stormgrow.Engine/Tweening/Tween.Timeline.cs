/*
 * Moves a tween along its looped timeline. The playhead is the pair loop and loopTime: Tick
 * advances it for a standalone tween, while a sequence sets it through NestedGoto, which skips the
 * delay because Sequence.Place already added it to the child's start. Forward moves of both kinds
 * go through AdvanceBy, which rechecks killed after its callbacks because they may kill the tween.
 */
namespace Stormgrow.Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>One frame of a tween that plays on its own: delay first, then the timeline.</summary>
    internal void Tick(float dt)
    {
        if (paused || completed) return;
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            // Time past the delay is played in the same frame: delay 0.5, elapsed 0.4 and dt 0.25
            // leave 0.15.
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        AdvanceBy(dt);
        if (completed && autoKill) KillCore();
    }

    /// <summary>Moves forward on the timeline, ending each loop it crosses so loop callbacks and sequence children see every boundary.</summary>
    internal void AdvanceBy(float dt)
    {
        if (completed || killed) return;
        if (!started)
        {
            started = true;
            // Runs before OnStart, so start values are read before that callback can change them.
            Startup();
            Fire(onStart, "OnStart");
            if (killed) return;
        }
        // Subtracting a zero duration would never end the loop below, so one step completes the
        // tween, even an endless one.
        if (duration <= 0f)
        {
            loop = loops < 0 ? 0 : loops - 1;
            loopTime = 0f;
            ApplyAt(0f, loop);
            Finish();
            return;
        }
        float t = loopTime + dt;
        // With duration 1, three loops and loopTime 0.75 in loop 0, a dt of 1.5 ends loops 0 and 1
        // and leaves 0.25 in loop 2.
        while (t >= duration)
        {
            if (loops >= 0 && loop >= loops - 1)
            {
                t = duration;
                break;
            }
            ApplyAt(Map(loop, duration), loop);
            Fire(onStepComplete, "OnStepComplete");
            if (killed) return;
            t -= duration;
            loop++;
        }
        loopTime = t;
        ApplyAt(Map(loop, t), loop);
        Fire(onUpdate, "OnUpdate");
        if (killed) return;
        if (loops >= 0 && loop >= loops - 1 && loopTime >= duration) Finish();
    }

    /// <summary>A sequence puts its child at a point of the child's own timeline, forwards or back.</summary>
    internal void NestedGoto(float position)
    {
        if (killed) return;
        position = Math.Clamp(position, 0f, FullDuration);
        float current = Elapsed;
        if (position >= current)
        {
            AdvanceBy(position - current);
            return;
        }
        if (!started) return;
        // Without this, AdvanceBy would return early when the sequence next plays the child
        // forward.
        completed = false;
        if (duration <= 0f)
        {
            loop = 0;
            loopTime = 0f;
            return;
        }
        // Duration 2 and position 3.5 give loop 1 and loopTime 1.5, which Map turns into 0.5 for
        // Yoyo.
        loop = Math.Min((int)(position / duration), loops - 1);
        loopTime = position - loop * duration;
        ApplyAt(Map(loop, loopTime), loop);
        Fire(onUpdate, "OnUpdate");
    }

    private float Map(int loopIndex, float time) =>
        loopType == LoopType.Yoyo && (loopIndex & 1) == 1 ? duration - time : time;

    private void Finish()
    {
        // Set before the callbacks, so a Complete call made from one of them returns at once.
        completed = true;
        Fire(onStepComplete, "OnStepComplete");
        Fire(onComplete, "OnComplete");
    }
}
