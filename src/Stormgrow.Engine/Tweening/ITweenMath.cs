namespace Stormgrow.Engine.Tweening;

/// <summary>
/// The arithmetic a tween needs for its value type. Implementations are stateless singletons, so a
/// tween of a struct value never boxes.
/// </summary>
public interface ITweenMath<T>
{
    /// <summary>Unclamped interpolation; overshooting eases pass factors outside 0..1.</summary>
    T Lerp(T from, T to, float factor);

    /// <summary>Applies a change to a value (for rotations: rotate by it).</summary>
    T Add(T value, T change);

    /// <summary>The change that takes <paramref name="from"/> to <paramref name="to"/>.</summary>
    T Difference(T from, T to);

    /// <summary>The change applied <paramref name="times"/> times over.</summary>
    T Repeat(T change, int times);
}
