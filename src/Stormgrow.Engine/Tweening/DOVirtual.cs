namespace Stormgrow.Engine.Tweening;

/// <summary>Tweens that animate nothing but a callback, on the current host's tween engine.</summary>
public static class DOVirtual
{
    /// <summary>Calls <paramref name="onUpdate"/> with a float going from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        return EngineHost.Current.Tweens.To(() => from, onUpdate, to, duration);
    }

    /// <summary>
    /// Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds of scaled time;
    /// killing it first cancels the call. Unlike <see cref="DelayedCall"/> it can be kept and
    /// <see cref="Tweener.Restart"/>ed for the next time, so a repeated wait makes no new objects.
    /// </summary>
    public static Tweener<float> Timer(float delay, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return EngineHost.Current.Tweens.To(static () => 0f, static _ => { }, 1f, delay).SetEase(Ease.Linear).OnComplete(callback);
    }

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds; killing it first cancels the call.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return EngineHost.Current.Tweens.Sequence().AppendInterval(delay).OnComplete(callback).SetUpdate(ignoreTimeScale);
    }
}
