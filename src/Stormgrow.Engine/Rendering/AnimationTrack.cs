/*
 * Holds the sorted keys of one animated value and blends between neighbours. Bind resolves the
 * setter for one animator's object and returns a closure that samples the shared keys and writes
 * the result, so the track keeps no state per animator.
 */
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Keys of one value over time. A clip is shared; each animator binds the track to its own object
/// once, through the resolver, and then only samples.
/// </summary>
internal sealed class AnimationTrack<T> : IAnimationTrack
{
    private readonly Keyframe<T>[] keys;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<Transform, Action<T>?> resolve;
    private readonly string description;

    public AnimationTrack(Keyframe<T>[] keys, Func<T, T, float, T> lerp, Func<Transform, Action<T>?> resolve, string description)
    {
        if (keys.Length == 0) throw new ArgumentException($"Track {description} has no keys", nameof(keys));
        // Sample relies on this order. The sort is stable and makes a copy: keys at equal times
        // stay as given, and the caller's array is left alone.
        this.keys = keys.OrderBy(static k => k.Time).ToArray();
        this.lerp = lerp;
        this.resolve = resolve;
        this.description = description;
    }

    public float EndTime => keys[^1].Time;

    public Action<float>? Bind(Transform root)
    {
        var set = resolve(root);
        if (set == null)
        {
            Log.Warning($"Animation track {description} finds no target under '{root.Name}'");
            return null;
        }
        return t => set(Sample(t));
    }

    public T Sample(float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        if (t >= keys[^1].Time) return keys[^1].Value;
        // The two guards above keep this search inside the array. With keys at 0, 1 and 3, t = 2
        // stops at hi = 2 and blends halfway from the second key to the third.
        int hi = 1;
        while (keys[hi].Time < t) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.Time - a.Time;
        return span <= 0f ? b.Value : lerp(a.Value, b.Value, (t - a.Time) / span);
    }
}
