using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Keyframe tracks on transforms (local position, rotation, scale of the animated object or a child
/// by path "a/b"), on any float or colour through a setter, and named events at times. Clips are
/// shared between animators; build them once with the fluent methods.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<IAnimationTrack> tracks = new();
    private readonly List<(float time, string name)> events = new();
    private float? length;

    public AnimationClip(string name, AnimationWrapMode wrapMode = AnimationWrapMode.Once)
    {
        Name = name;
        WrapMode = wrapMode;
    }

    public string Name { get; }

    public AnimationWrapMode WrapMode { get; set; }

    /// <summary>Playback rate of this clip, multiplied with the animator's.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Seconds; the last key or event unless set.</summary>
    public float Length
    {
        get
        {
            if (length.HasValue) return length.Value;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.EndTime);
            foreach (var e in events) end = MathF.Max(end, e.time);
            return end;
        }
        set => length = MathF.Max(0f, value);
    }

    internal IReadOnlyList<IAnimationTrack> Tracks => tracks;

    internal IReadOnlyList<(float time, string name)> Events => events;

    public AnimationClip Position(string path, params Keyframe<Vector3>[] keys) =>
        Add(keys, Vector3.Lerp, path, static t => v => t.LocalPosition = v, "position");

    /// <summary>Rotation keys as Euler degrees (z, then x, then y), blended along the shortest arc.</summary>
    public AnimationClip Rotation(string path, params Keyframe<Vector3>[] eulerKeys) =>
        Add(Array.ConvertAll(eulerKeys, static k => new Keyframe<Quaternion>(k.Time, MathUtil.Euler(k.Value))),
            Quaternion.Slerp, path, static t => q => t.LocalRotation = q, "rotation");

    public AnimationClip Scale(string path, params Keyframe<Vector3>[] keys) =>
        Add(keys, Vector3.Lerp, path, static t => v => t.LocalScale = v, "scale");

    /// <summary>A float (alpha, fill, intensity) written through the setter found from the animated object.</summary>
    public AnimationClip Float(string description, Func<Transform, Action<float>?> resolve, params Keyframe<float>[] keys)
    {
        tracks.Add(new AnimationTrack<float>(keys, static (a, b, t) => a + (b - a) * t, resolve, description));
        return this;
    }

    /// <summary>A colour written through the setter found from the animated object.</summary>
    public AnimationClip Color(string description, Func<Transform, Action<Color>?> resolve, params Keyframe<Color>[] keys)
    {
        tracks.Add(new AnimationTrack<Color>(keys, Mathematics.Color.LerpUnclamped, resolve, description));
        return this;
    }

    /// <summary>A named event the animator raises when playback passes <paramref name="time"/>.</summary>
    public AnimationClip Event(float time, string name)
    {
        events.Add((time, name));
        events.Sort(static (a, b) => a.time.CompareTo(b.time));
        return this;
    }

    private AnimationClip Add<T>(Keyframe<T>[] keys, Func<T, T, float, T> lerp, string path, Func<Transform, Action<T>> setter, string what)
    {
        tracks.Add(new AnimationTrack<T>(keys, lerp, root =>
        {
            var target = string.IsNullOrEmpty(path) ? root : root.Find(path);
            return target == null ? null : setter(target);
        }, $"{what} of '{path}' in '{Name}'"));
        return this;
    }
}
