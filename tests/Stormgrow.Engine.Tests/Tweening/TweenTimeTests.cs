/*
 * Checks how tween time follows the clock: the engine's tween scale, the game's time scale,
 * unscaled updates, delayed calls, and routines that wait for a tween. Most tests use linear
 * tweens from 0 to 1 over 1 s, so the value equals the tween time that has passed. The scales
 * belong to the host, which the base class makes anew for each test, so a changed scale does not
 * reach the next one.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tests.Routines;
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Engine.Tests.Tweening;

public sealed class TweenTimeTests : TweenTestBase
{
    // A zero on either scale freezes scaled tweens; unscaled ones move by the raw frame time.
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0f, 0f)]
    public void EitherTimeScaleAtZeroFreezesOnlyScaledTweens(float tweenScale, float gameScale)
    {
        float scaled = 0, unscaled = 0;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(unscaled: true);
        Tweens.TimeScale = tweenScale;
        Host.Time.TimeScale = gameScale;
        Play(0.5f);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 1e-4f);
    }

    [Fact]
    public void ScaledTweensMoveByTheProductOfBothScales()
    {
        // 1 s of frames * 0.5 * 0.5 gives 0.25 s of tween time.
        float v = 0;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear);
        Tweens.TimeScale = 0.5f;
        Host.Time.TimeScale = 0.5f;
        Play(1f);
        Assert.Equal(0.25f, v, 1e-4f);
    }

    [Fact]
    public void UnscaledTweensIgnoreTheFrameClampOfScaledTime()
    {
        float v = 0;
        Tweens.To(() => v, x => v = x, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        // One long frame instead of eight short ones, so a limit on the frame time would show as a
        // value below 0.5.
        Host.Step(0.5f);
        Assert.Equal(0.5f, v, 1e-4f);
    }

    [Fact]
    public void DelayedCallIgnoresTimeScaleByDefaultAndCanBeCancelled()
    {
        int fired = 0;
        int cancelled = 0;
        Tweens.TimeScale = 0f;
        DOVirtual.DelayedCall(0.5f, () => fired++);
        var kept = DOVirtual.DelayedCall(0.5f, () => cancelled++);
        // Follows the tween scale of 0, so it is still waiting after 1 s, while the default call
        // fires at 0.5 s.
        var scaled = DOVirtual.DelayedCall(0.5f, () => cancelled++, ignoreTimeScale: false);
        kept.Kill();
        Play(1f);
        Assert.Equal(1, fired);
        Assert.Equal(0, cancelled);
        Assert.True(scaled.IsActive);
    }

    [Fact]
    public void VirtualFloatReportsEveryFrameAndEndsOnTheTarget()
    {
        var seen = new List<float>();
        // Four frames of 2.5 each. The first report comes after the first frame, so 10 itself is
        // not seen, and the frames after 0.25 s add nothing.
        DOVirtual.Float(10f, 20f, 0.25f, seen.Add).SetEase(Ease.Linear);
        Play(0.5f);
        Assert.Equal(new[] { 12.5f, 15f, 17.5f, 20f }, seen);
    }

    [Fact]
    public void StaticFacadeUsesTheCurrentHost()
    {
        float v = 0;
        // The full name is needed because plain Tweens means the inherited property in this class.
        Stormgrow.Engine.Tweening.Tweens.To(() => v, x => v = x, 4f, 0.25f).SetId(7);
        Assert.True(Stormgrow.Engine.Tweening.Tweens.IsTweening(7));
        Stormgrow.Engine.Tweening.Tweens.TimeScale = 0f;
        Assert.Equal(0f, Host.Tweens.TimeScale);
        // The scale of 0 set through the facade would hold the tween at its start.
        Host.Tweens.TimeScale = 1f;
        Play(0.25f);
        Assert.Equal(4f, v);
        Assert.False(Stormgrow.Engine.Tweening.Tweens.IsTweening(7));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RoutineWaitingForATweenResumesWhenItCompletesOrIsKilled(bool kill)
    {
        float v = 0;
        var tween = Tweens.To(() => v, x => v = x, 1f, 0.5f);
        var owner = new GameObject("waiter").AddComponent<RoutineOwner>();
        owner.StartRoutine(owner.Wait(tween.WaitForCompletion()));
        Play(0.25f);
        Assert.DoesNotContain("after", owner.Steps);
        // Either way the tween is over here: killed halfway, or played through its remaining 0.25
        // s.
        if (kill) tween.Kill();
        else Play(0.25f);
        // Leaves the routine a frame in which to notice the end and go on.
        Host.Step(Dt);
        Assert.Contains("after", owner.Steps);
    }
}
