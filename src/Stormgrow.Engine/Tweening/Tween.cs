using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tweening;

/// <summary>
/// Something that plays over time on a <see cref="TweenEngine"/>: a single value tween or a sequence.
/// Tweens start playing on the frame after they are made; configure them with the fluent Set/On
/// methods. Killing a tween never runs its completion unless asked to.
/// </summary>
public abstract partial class Tween
{
    internal float duration;
    internal int loops = 1;
    internal int loopsSetting = 1;
    internal LoopType loopType;
    internal float delay;
    internal bool unscaled;
    internal Ease ease = Ease.OutQuad;
    internal float easeParameter = float.NaN;
    internal float easePeriod = float.NaN;
    internal bool autoKill = true;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    internal bool killed;
    // Whether the engine's list holds the tween; a killed one leaves it at the next compaction.
    internal bool listed;
    internal bool paused;
    internal bool started;
    internal bool completed;
    internal float delayElapsed;
    internal int loop;
    internal float loopTime;

    private protected Tween(TweenEngine engine)
    {
        Engine = engine;
        engine.Add(this);
    }

    internal TweenEngine Engine { get; }

    /// <summary>The sequence this tween plays in; such a tween is controlled through its sequence.</summary>
    internal Sequence? Parent { get; set; }

    public object? Id { get; internal set; }

    /// <summary>What the tween animates; a destroyed scene object or component here kills the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>Length of one loop, without the delay.</summary>
    public float Duration => duration;

    /// <summary>Number of loops; -1 loops forever.</summary>
    public int Loops => loops;

    public LoopType LoopType => loopType;

    public float Delay => delay;

    public Ease Ease => ease;

    public bool IsUnscaled => unscaled;

    /// <summary>False once killed (which also happens on completion unless auto-kill is off).</summary>
    public bool IsActive => !killed;

    public bool IsPlaying => !killed && !paused && !completed;

    public bool IsComplete => completed;

    public bool IsNested => Parent != null;

    public int CompletedLoops => completed ? loops : loop;

    /// <summary>Time played on the whole timeline, without the delay.</summary>
    public float Elapsed => loop * duration + loopTime;

    public float FullDuration => loops < 0 ? float.PositiveInfinity : duration * loops;

    internal bool TargetGone => Target is EngineObject obj && !obj.IsAlive;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to the end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || RefuseNested("killed")) return;
        if (complete) CompleteCore();
        KillCore();
    }

    /// <summary>Jumps to the end value and runs the completion (an endless tween ends its current loop).</summary>
    public void Complete()
    {
        if (killed || completed || RefuseNested("completed")) return;
        CompleteCore();
        if (autoKill) KillCore();
    }

    /// <summary>For routines: <c>yield return tween.WaitForCompletion();</c> resumes once it completes or is killed.</summary>
    public WaitUntil WaitForCompletion() => new(() => completed || killed);

    /// <summary>Captures start values the first time the tween plays.</summary>
    internal abstract void Startup();

    /// <summary>Puts the animated value at <paramref name="time"/> (0..Duration) of loop <paramref name="loopIndex"/>.</summary>
    internal abstract void ApplyAt(float time, int loopIndex);

    internal void SetPaused(bool value)
    {
        if (!RefuseNested(value ? "paused" : "played")) paused = value;
    }

    internal void KillCore()
    {
        if (killed) return;
        killed = true;
        Engine.NoteRemoval();
        OnKilled();
        Fire(onKill, "OnKill");
    }

    private protected virtual void OnKilled() { }

    internal void CompleteCore()
    {
        if (completed || killed) return;
        delayElapsed = delay;
        if (loops < 0) loops = loop + 1;
        AdvanceBy(float.PositiveInfinity);
    }

    private bool RefuseNested(string what)
    {
        if (Parent == null) return false;
        Log.Warning($"A tween inside a sequence cannot be {what} on its own; control the sequence");
        return true;
    }

    internal static void Fire(Action? callback, string what)
    {
        if (callback == null) return;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error($"{e.GetType().Name} in tween {what}: {e.Message}");
        }
    }
}
