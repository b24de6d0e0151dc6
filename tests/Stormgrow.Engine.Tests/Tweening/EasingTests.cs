/*
 * Checks the easing curves at chosen points. One table gives the middle value of each ease, a
 * theory checks start, middle and end against it, and a further test compares the table with the
 * enum. The optional parameters of Flash and InBack have tests of their own.
 */
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Engine.Tests.Tweening;

public sealed class EasingTests
{
    // Mid-point values worked out by hand from the curve definitions.
    public static TheoryData<Ease, float> MidPoints => new()
    {
        { Ease.Linear, 0.5f },
        { Ease.InSine, 0.292893f },
        { Ease.OutSine, 0.707107f },
        { Ease.InOutSine, 0.5f },
        { Ease.InQuad, 0.25f },
        { Ease.OutQuad, 0.75f },
        { Ease.InOutQuad, 0.5f },
        { Ease.InCubic, 0.125f },
        { Ease.OutCubic, 0.875f },
        { Ease.InOutCubic, 0.5f },
        { Ease.InQuart, 0.0625f },
        { Ease.OutQuart, 0.9375f },
        { Ease.InOutQuart, 0.5f },
        { Ease.InQuint, 0.03125f },
        { Ease.OutQuint, 0.96875f },
        { Ease.InOutQuint, 0.5f },
        { Ease.InExpo, 0.03125f },
        { Ease.OutExpo, 0.96875f },
        { Ease.InOutExpo, 0.5f },
        { Ease.InCirc, 0.133975f },
        { Ease.OutCirc, 0.866025f },
        { Ease.InOutCirc, 0.5f },
        { Ease.InElastic, -0.015625f },
        { Ease.OutElastic, 1.015625f },
        { Ease.InOutElastic, 0.5f },
        { Ease.InBack, -0.0876975f },
        { Ease.OutBack, 1.0876975f },
        { Ease.InOutBack, 0.5f },
        { Ease.InBounce, 0.234375f },
        { Ease.OutBounce, 0.765625f },
        { Ease.InOutBounce, 0.5f },
        { Ease.Flash, 0.5f },
        { Ease.InFlash, 0.25f },
        { Ease.OutFlash, 0.75f },
        { Ease.InOutFlash, 0.5f },
    };

    [Theory]
    [MemberData(nameof(MidPoints))]
    public void CurvesStartAtZeroPassTheMidPointAndEndAtOne(Ease ease, float mid)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 1e-5f);
        Assert.Equal(mid, Easing.Evaluate(ease, 0.5f), 1e-5f);
        // This holds for the default parameters. Flash with four flashes, tested below, ends at 0.
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 1e-5f);
    }

    [Fact]
    public void EveryEaseIsInTheTable()
    {
        var listed = MidPoints.Select(row => (Ease)row[0]).ToHashSet();
        // Comparing sets makes a newly added Ease fail here until it has a row, so no curve goes
        // untested.
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), listed);
    }

    /// <summary>
    /// Four flashes split the time into quarters that go up, down, up, down. At 0.125 the first
    /// rise is half done, giving 0.5, and at 0.5 the first fall is over, giving 0.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.5f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.375f, 0.5f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 1f)]
    [InlineData(1f, 0f)]
    public void FourFlashesBlinkBetweenStartAndEnd(float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(Ease.Flash, t, 4f, float.NaN), 1e-5f);

    [Fact]
    public void BackOvershootParameterChangesTheDip()
    {
        // InBack is t² × ((s + 1) × t - s). At t = 0.3 an overshoot s of 0.5 gives about -0.0045
        // and s of 3 gives about -0.162, so a larger s dips deeper below zero.
        float soft = Easing.Evaluate(Ease.InBack, 0.3f, 0.5f, float.NaN);
        float hard = Easing.Evaluate(Ease.InBack, 0.3f, 3f, float.NaN);
        Assert.True(hard < soft);
        Assert.True(hard < 0f);
    }
}
