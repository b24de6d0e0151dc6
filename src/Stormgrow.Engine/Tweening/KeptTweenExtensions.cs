using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tweening;

/// <summary>
/// Transform tweens for owners that move or scale the same transform again and again: the owner
/// keeps one tween in a field, made on first use and restarted toward the new end after that, so
/// an event costs no new tween. Settings and callbacks set on it stay until changed.
/// </summary>
public static class KeptTweenExtensions
{
    public static Tweener<Vector3> DOMove(this Transform t, ref Tweener<Vector3>? kept, Vector3 endValue, float duration) =>
        Replay(ref kept, t, endValue, duration) ?? (kept = t.DOMove(endValue, duration));

    public static Tweener<Vector3> DOScale(this Transform t, ref Tweener<Vector3>? kept, Vector3 endValue, float duration) =>
        Replay(ref kept, t, endValue, duration) ?? (kept = t.DOScale(endValue, duration));

    /// <summary>
    /// Stops a kept tween at once, before it ever plays: made with its owner (when garbage does not
    /// matter), it waits for its first <see cref="Tweener.Restart"/> without touching the value.
    /// </summary>
    public static T Stopped<T>(this T tween) where T : Tweener
    {
        tween.Kill();
        return tween;
    }

    // A kept tween of another transform is dropped (and stopped) rather than turned onto this one.
    private static Tweener<Vector3>? Replay(ref Tweener<Vector3>? kept, Transform t, Vector3 endValue, float duration)
    {
        if (kept == null) return null;
        if (!ReferenceEquals(kept.Target, t))
        {
            kept.Kill();
            kept = null;
            return null;
        }
        kept.ChangeEndValue(endValue, duration).Restart();
        return kept;
    }
}
