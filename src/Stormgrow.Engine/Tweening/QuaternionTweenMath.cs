/*
 * Does tween arithmetic on rotations by composing quaternions, so Add, Difference and Repeat must
 * keep one order: the value first, then the change.
 */
using System.Numerics;

namespace Stormgrow.Engine.Tweening;

/// <summary>Rotations take the shortest path; a change is a rotation applied after the value.</summary>
internal sealed class QuaternionTweenMath : ITweenMath<Quaternion>
{
    public static readonly QuaternionTweenMath Instance = new();

    public Quaternion Lerp(Quaternion from, Quaternion to, float factor) => Quaternion.Slerp(from, to, factor);

    public Quaternion Add(Quaternion value, Quaternion change) => Quaternion.Normalize(Quaternion.Concatenate(value, change));

    /// <summary>
    /// Undoes from, then applies to, so Add(from, Difference(from, to)) leads back to to.
    /// </summary>
    public Quaternion Difference(Quaternion from, Quaternion to) => Quaternion.Concatenate(Quaternion.Inverse(from), to);

    public Quaternion Repeat(Quaternion change, int times)
    {
        // Zero or negative times leaves the identity, which is no change.
        var r = Quaternion.Identity;
        for (int i = 0; i < times; i++) r = Quaternion.Concatenate(r, change);
        return Quaternion.Normalize(r);
    }
}
