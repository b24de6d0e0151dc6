/*
 * Creates tweens of a transform's world or local position, rotation and scale. The methods pass
 * the transform's engine a getter, a setter, the end value and the duration, then make the
 * transform the target. The closures work on the live transform whenever they run, so nothing of
 * the pose is stored when the tween is made. The single-axis versions write one component and
 * leave the others as they are at that moment.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tweening;

/// <summary>Tweens of a transform's pose; the transform is the target, so destroying it kills them.</summary>
public static class TransformTweenExtensions
{
    /// <summary>
    /// The target also lets KeptTweenExtensions reuse this tween: Replay compares it with the
    /// transform, and on a mismatch kills the tween and has a new one made.
    /// </summary>
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 endValue, float duration) =>
        Engine(t).To(() => t.Position, v => t.Position = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// The setter rereads Position and replaces only X, so separate tweens of X, Y and Z can run
    /// together; writing back a stored vector would undo the others' moves.
    /// </summary>
    public static Tweener<float> DOMoveX(this Transform t, float endValue, float duration) =>
        Engine(t).To(() => t.Position.X, v => t.Position = t.Position with { X = v }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveY(this Transform t, float endValue, float duration) =>
        Engine(t).To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOMoveZ(this Transform t, float endValue, float duration) =>
        Engine(t).To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, endValue, duration).SetTarget(t);

    /// <summary>
    /// The end value is in the parent's space, so the motion is carried along when the parent
    /// moves.
    /// </summary>
    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 endValue, float duration) =>
        Engine(t).To(() => t.LocalPosition, v => t.LocalPosition = v, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveX(this Transform t, float endValue, float duration) =>
        Engine(t).To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveY(this Transform t, float endValue, float duration) =>
        Engine(t).To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float endValue, float duration) =>
        Engine(t).To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, endValue, duration).SetTarget(t);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 endValue, float duration) =>
        Engine(t).To(() => t.LocalScale, v => t.LocalScale = v, endValue, duration).SetTarget(t);

    public static Tweener<Vector3> DOScale(this Transform t, float endValue, float duration) =>
        t.DOScale(new Vector3(endValue), duration);

    /// <summary>
    /// Vector3 is a struct, so the changed copy must be assigned back to LocalScale to have an
    /// effect.
    /// </summary>
    public static Tweener<float> DOScaleX(this Transform t, float endValue, float duration) =>
        Engine(t).To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, endValue, duration).SetTarget(t);

    public static Tweener<float> DOScaleY(this Transform t, float endValue, float duration) =>
        Engine(t).To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, endValue, duration).SetTarget(t);

    /// <summary>Turns to the world rotation of these Euler degrees by the shortest way.</summary>
    public static Tweener<Quaternion> DORotate(this Transform t, Vector3 endEuler, float duration) =>
        t.DORotateQuaternion(MathUtil.Euler(endEuler), duration);

    /// <summary>
    /// A quaternion holds no count of full turns: from 0, an end of 360 degrees is the same
    /// orientation, and 270 is reached by a quarter turn the other way.
    /// </summary>
    public static Tweener<Quaternion> DOLocalRotate(this Transform t, Vector3 endEuler, float duration) =>
        t.DOLocalRotateQuaternion(MathUtil.Euler(endEuler), duration);

    public static Tweener<Quaternion> DORotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Engine(t).To(() => t.Rotation, v => t.Rotation = v, endValue, duration).SetTarget(t);

    public static Tweener<Quaternion> DOLocalRotateQuaternion(this Transform t, Quaternion endValue, float duration) =>
        Engine(t).To(() => t.LocalRotation, v => t.LocalRotation = v, endValue, duration).SetTarget(t);

    /// <summary>
    /// Also used by TransformShakeExtensions. The chain has no null checks, so the transform needs
    /// a game object with a host before a tween is made.
    /// </summary>
    internal static TweenEngine Engine(Transform t) => t.GameObject.Host.Tweens;
}
