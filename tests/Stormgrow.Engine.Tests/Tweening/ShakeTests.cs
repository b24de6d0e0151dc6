/*
 * Plays shake and punch tweens on one transform and checks, frame by frame, that the offset stays
 * within its strength and that the transform ends exactly or very nearly where it began. The
 * constructor seeds the engine's random source and places the transform before a test starts its
 * tween. The loops run just as many 1/16 s frames as the tween lasts, so the checks after them see
 * the finished state.
 */
using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Engine.Tests.Tweening;

public sealed class ShakeTests : TweenTestBase
{
    private readonly Transform tr;
    /// <summary>
    /// Away from the origin, so a shake that ended at zero would fail; whole numbers, so the
    /// snapping test also holds at rest.
    /// </summary>
    private readonly Vector3 start = new(3f, 1f, -2f);

    public ShakeTests()
    {
        // A fixed seed makes the random directions the same on every run.
        Tweens.Random = new Random(1234);
        tr = new GameObject("shaken").Transform;
        tr.LocalPosition = start;
        tr.LocalScale = Vector3.One;
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 10, 90f, true)]
    [InlineData(2f, 0.5f, 0f, 30, 180f, false)]
    [InlineData(0.25f, 0.25f, 0.25f, 5, 0f, true)]
    public void PositionShakeStaysWithinStrengthAndReturnsToTheStart(float sx, float sy, float sz, int vibrato, float randomness, bool fadeOut)
    {
        var strength = new Vector3(sx, sy, sz);
        tr.DOShakePosition(1f, strength, vibrato, randomness, fadeOut: fadeOut);
        float furthest = 0f;
        // 16 frames of 1/16 s cover the full 1 s, and the last one lands on the end.
        for (int i = 0; i < 16; i++)
        {
            Host.Step(Dt);
            var off = Vector3.Abs(tr.LocalPosition - start);
            Assert.True(off.X <= sx + 1e-4f && off.Y <= sy + 1e-4f && off.Z <= sz + 1e-4f, $"offset {off} beyond {strength}");
            furthest = Math.Max(furthest, off.Length());
        }
        // A shake that never moved would pass the bounds check, so this asks for a real offset:
        // above about 0.17 for a strength of (1, 1, 1).
        Assert.True(furthest > 0.1f * strength.Length(), "the shake barely moved");
        Assert.Equal(start, tr.LocalPosition);
    }

    [Fact]
    public void SameSeedGivesTheSameShake()
    {
        Vector3 Run(int seed)
        {
            // Seed and position are both reset, as either one left over from the last run would
            // change the result.
            Tweens.Random = new Random(seed);
            tr.LocalPosition = start;
            var t = tr.DOShakePosition(1f, 1f);
            Play(0.3125f);
            var at = tr.LocalPosition;
            // Without this the old shake would go on writing to the same transform during the next
            // run.
            t.Kill();
            return at;
        }

        Assert.Equal(Run(5), Run(5));
        Assert.NotEqual(Run(5), Run(6));
    }

    [Fact]
    public void SnappingKeepsWholeNumbers()
    {
        tr.DOShakePosition(1f, 3f, snapping: true);
        for (int i = 0; i < 16; i++)
        {
            Host.Step(Dt);
            var p = tr.LocalPosition;
            Assert.Equal(new Vector3(MathF.Round(p.X), MathF.Round(p.Y), MathF.Round(p.Z)), p);
        }
    }

    [Fact]
    public void RotationShakeStaysWithinItsAngleAndReturns()
    {
        var startRotation = tr.LocalRotation;
        tr.DOShakeRotation(0.5f, 20f);
        for (int i = 0; i < 8; i++)
        {
            Host.Step(Dt);
            // The angle between two rotations is 2 * acos(|dot|). Abs is needed because q and -q
            // are the same rotation, and Min because rounding can push the dot above 1, where Acos
            // gives NaN.
            float angle = 2f * MathF.Acos(Math.Min(1f, MathF.Abs(Quaternion.Dot(startRotation, tr.LocalRotation)))) * 180f / MathF.PI;
            // Per-axis 20 degrees combine to at most sqrt(3) * 20 about some axis.
            Assert.True(angle <= 20f * MathF.Sqrt(3f) + 0.1f, $"turned {angle} degrees");
        }
        Assert.True(MathF.Abs(Quaternion.Dot(startRotation, tr.LocalRotation)) > 0.99999f);
    }

    [Fact]
    public void PunchScaleSwingsOutAndSettlesBack()
    {
        tr.DOPunchScale(new Vector3(0.5f), 0.5f, vibrato: 4);
        float biggest = 0f;
        for (int i = 0; i < 8; i++)
        {
            Host.Step(Dt);
            // With a punch of 0.5 the scale may swing between 0.5 and 1.5 around its rest value of
            // 1.
            biggest = Math.Max(biggest, tr.LocalScale.X);
            Assert.InRange(tr.LocalScale.X, 0.5f - 1e-4f, 1.5f + 1e-4f);
        }
        Assert.True(biggest > 1.2f);
        Assert.Equal(Vector3.One, tr.LocalScale);
    }

    [Fact]
    public void KilledShakeStaysWhereItWasUnlessCompleted()
    {
        var t = tr.DOShakePosition(1f, 1f);
        Play(0.25f);
        // Completing a shake puts the transform back at its start, even a quarter of the way
        // through.
        t.Kill(true);
        Assert.Equal(start, tr.LocalPosition);
    }
}
