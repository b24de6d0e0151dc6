using System.Numerics;

namespace Stormgrow.Engine.Tweening;

/// <summary>Builds the offset paths that shakes and punches follow.</summary>
internal static class ShakePaths
{
    /// <summary>
    /// Random offsets that keep within <paramref name="strength"/> on every axis: each new direction
    /// points away from the last, turned by up to <paramref name="randomness"/> degrees.
    /// </summary>
    public static Vector3[] Shake(Random random, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        int shakes = Count(duration, vibrato);
        var path = new Vector3[shakes + 2];
        float maxTurn = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        var dir = RandomUnit(random);
        for (int i = 1; i <= shakes; i++)
        {
            if (i > 1) dir = Turn(-dir, maxTurn, random);
            path[i] = dir * Abs(strength) * Decay(i, shakes, fadeOut);
        }
        return path;
    }

    /// <summary>Swings along <paramref name="punch"/> and back, each swing smaller, ending at rest.</summary>
    public static Vector3[] Punch(float duration, Vector3 punch, int vibrato, float elasticity)
    {
        int swings = Count(duration, vibrato);
        var path = new Vector3[swings + 2];
        float back = Math.Clamp(elasticity, 0f, 1f);
        for (int i = 1; i <= swings; i++)
        {
            float side = i % 2 == 1 ? 1f : -back;
            path[i] = punch * side * Decay(i, swings, true);
        }
        return path;
    }

    private static int Count(float duration, int vibrato) => Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(0f, duration)));

    private static float Decay(int i, int count, bool fadeOut) => fadeOut ? (count - i + 1) / (float)count : 1f;

    private static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    private static Vector3 RandomUnit(Random random)
    {
        while (true)
        {
            var v = new Vector3(Signed(random), Signed(random), Signed(random));
            float len = v.Length();
            if (len > 1e-3f && len <= 1f) return v / len;
        }
    }

    private static Vector3 Turn(Vector3 dir, float maxTurn, Random random)
    {
        var axis = Vector3.Cross(dir, RandomUnit(random));
        if (axis.LengthSquared() < 1e-6f) return dir;
        float angle = Signed(random) * maxTurn;
        return Vector3.Normalize(Vector3.Transform(dir, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle)));
    }

    private static float Signed(Random random) => (float)(random.NextDouble() * 2.0 - 1.0);
}
