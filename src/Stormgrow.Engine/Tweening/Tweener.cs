using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Tweening;

/// <summary>A tween of one value (position, colour, a float field, a shake).</summary>
public abstract class Tweener : Tween
{
    private protected Tweener(TweenEngine engine, float duration) : base(engine) => this.duration = Math.Max(0f, duration);

    /// <summary>Whether the end value is an offset from the value the tween starts at.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>
    /// Plays the tween again from its beginning: delay, start callback and start value as if it were
    /// new, with its settings and callbacks kept. Works on a playing, paused, completed or killed
    /// tween, so one kept tween (auto-kill off) can serve every event of its owner without a new
    /// object each time. A tween whose target was destroyed stays dead.
    /// </summary>
    public void Restart()
    {
        if (Parent != null)
        {
            Log.Warning("A tween inside a sequence cannot be restarted on its own; control the sequence");
            return;
        }
        if (TargetGone)
        {
            KillCore();
            return;
        }
        killed = false;
        paused = false;
        started = false;
        completed = false;
        delayElapsed = 0f;
        loop = 0;
        loopTime = 0f;
        // Completing an endless tween fixed its loop count; a restart is endless again.
        loops = loopsSetting;
        OnRestart();
        Engine.Relist(this);
    }

    private protected virtual void OnRestart() { }
}
