/*
 * Builds shake and punch tweens for a transform's local position, rotation or scale. The methods
 * find the engine through the transform, have ShakePaths compute the whole offset path up front,
 * and hand it to a tweener with closures that read and write the transform. A shake's random
 * numbers are therefore drawn when the method is called, not when the tween starts, so the order
 * of calls decides which path each shake gets.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tweening;

/// <summary>
/// Shakes and punches of a transform's local pose. They end where they started; strength bounds
/// the offset on each axis. Shake paths come from the engine's <see cref="TweenEngine.Random"/>.
/// </summary>
public static class TransformShakeExtensions
{
    /// <summary>
    /// A call that leaves strength out binds here, since the vector overload requires it.
    /// </summary>
    public static Tweener DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.DOShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static Tweener DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var engine = TransformTweenExtensions.Engine(t);
        // The path has round(vibrato * duration) offsets, at least two, between a zero at each
        // end: 0.5 seconds at vibrato 10 gives 5. With fadeOut they are scaled by 1, 0.8, 0.6, 0.4
        // and 0.2.
        var path = ShakePaths.Shake(engine.Random, duration, strength, vibrato, randomness, fadeOut);
        return new VectorShakeTweener(engine, () => t.LocalPosition, v => t.LocalPosition = v, duration, path, snapping).SetTarget(t);
    }

    /// <summary>Strength in degrees per axis.</summary>
    public static Tweener DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        t.DOShakeRotation(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static Tweener DOShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool snapping = false, bool fadeOut = true)
    {
        var engine = TransformTweenExtensions.Engine(t);
        var path = ShakePaths.Shake(engine.Random, duration, strength, vibrato, randomness, fadeOut);
        // The tweener multiplies the offset onto the rotation read at startup, so it does not
        // build up from frame to frame.
        return new RotationShakeTweener(engine, () => t.LocalRotation, q => t.LocalRotation = q, duration, path, snapping).SetTarget(t);
    }

    public static Tweener DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        t.DOShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static Tweener DOShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        var engine = TransformTweenExtensions.Engine(t);
        var path = ShakePaths.Shake(engine.Random, duration, strength, vibrato, randomness, fadeOut);
        return new VectorShakeTweener(engine, () => t.LocalScale, v => t.LocalScale = v, duration, path, false).SetTarget(t);
    }

    /// <summary>Swings the scale by <paramref name="punch"/> and back; elasticity 0..1 sets how far it swings past the start.</summary>
    public static Tweener DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var engine = TransformTweenExtensions.Engine(t);
        // With 0.3 seconds and vibrato 10 there are 3 swings: the full punch, then -elasticity *
        // 2/3 of it, then 1/3. An elasticity of 0 stops the second at the start scale.
        var path = ShakePaths.Punch(duration, punch, vibrato, elasticity);
        return new VectorShakeTweener(engine, () => t.LocalScale, v => t.LocalScale = v, duration, path, false).SetTarget(t);
    }

    /// <summary>
    /// The sign of punch sets the direction of the first swing, whereas a shake uses only the size
    /// of its strength.
    /// </summary>
    public static Tweener DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        var engine = TransformTweenExtensions.Engine(t);
        var path = ShakePaths.Punch(duration, punch, vibrato, elasticity);
        return new VectorShakeTweener(engine, () => t.LocalPosition, v => t.LocalPosition = v, duration, path, false).SetTarget(t);
    }
}
