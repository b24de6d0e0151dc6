/*
 * Forwards each call to the tween engine of the current host, so callers can start and control
 * tweens without holding an engine. It keeps no state of its own; a tween stays with the engine
 * that built it, even if another host becomes current later.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Engine.Tweening;

/// <summary>Static access to the current host's <see cref="TweenEngine"/>.</summary>
public static class Tweens
{
    /// <summary>
    /// Looked up on each use; a cached engine would go on receiving calls after the current host
    /// changed.
    /// </summary>
    private static TweenEngine Engine => EngineHost.Current.Tweens;

    /// <summary>Global tween time scale (the pause screen sets it to 0).</summary>
    public static float TimeScale
    {
        get => Engine.TimeScale;
        // The engine turns negative, NaN and infinite values into 0, which gives scaled tweens a
        // step of 0 while unscaled ones keep moving.
        set => Engine.TimeScale = value;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Engine.To(getter, setter, endValue, duration);

    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, ITweenMath<T> math) where T : struct =>
        Engine.To(getter, setter, endValue, duration, math);

    public static Sequence Sequence() => Engine.Sequence();

    public static int Kill(object targetOrId, bool complete = false) => Engine.Kill(targetOrId, complete);

    public static int KillAll(object target, bool complete = false) => Engine.KillAll(target, complete);

    /// <summary>
    /// KillAll(true) binds to this overload, because bool fits better than object, so it completes
    /// and kills tweens whatever their target.
    /// </summary>
    public static int KillAll(bool complete = false) => Engine.KillAll(complete);

    public static int Complete(object targetOrId) => Engine.Complete(targetOrId);

    public static int Pause(object targetOrId) => Engine.Pause(targetOrId);

    public static int Play(object targetOrId) => Engine.Play(targetOrId);

    public static bool IsTweening(object targetOrId) => Engine.IsTweening(targetOrId);
}
