/*
 * Checks the life of a single tween: start, delay, easing, loops, pause, completion and kill, and
 * how failures in its setter or callbacks are handled. Many tests go through ToTen, which drives
 * the shared field x to 10, and then compare x and counts of callbacks after Play. The tests often
 * play on past the end, so that a callback run twice or a value still moving would show. The later
 * ones cover kills by id and target, transform helpers and colours.
 */
using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Engine.Tests.Tweening;

public sealed class TweenerTests : TweenTestBase
{
    /// <summary>
    /// Tests set this before or during a tween to choose its start value; it is 0 otherwise.
    /// </summary>
    private float x;

    /// <summary>
    /// The start is read through the getter and not passed in, so it depends on x at the time the
    /// tween reads it.
    /// </summary>
    private Tweener<float> ToTen(float duration = 1f) => Tweens.To(() => x, v => x = v, 10f, duration);

    [Fact]
    public void DefaultEaseIsOutQuadAndTheEndIsExact()
    {
        var t = ToTen();
        Assert.Equal(Ease.OutQuad, t.Ease);
        Play(0.5f);
        // OutQuad at half time is 1 - (1 - 0.5)^2 = 0.75, so 7.5 of 10.
        Assert.Equal(7.5f, x, 4);
        Play(0.5f);
        Assert.Equal(10f, x);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void CompletionRunsExactlyOnceAndKillFollowsIt()
    {
        var calls = new List<string>();
        ToTen(0.25f).SetEase(Ease.Linear)
            .OnStart(() => calls.Add("start"))
            .OnComplete(() => calls.Add("complete"))
            .OnKill(() => calls.Add("kill"));
        // Four times the duration, so a second completion would be caught.
        Play(1f);
        Assert.Equal(new[] { "start", "complete", "kill" }, calls);
    }

    [Fact]
    public void KillLeavesTheValueAndSkipsCompletion()
    {
        int completed = 0;
        int killed = 0;
        var t = ToTen().SetEase(Ease.Linear).OnComplete(() => completed++).OnKill(() => killed++);
        Play(0.5f);
        t.Kill();
        // The second Kill does nothing: OnKill is counted once.
        t.Kill();
        Play(1f);
        Assert.Equal(5f, x, 4);
        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.False(t.IsActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void KillWithCompleteAndCompleteJumpToTheEndAndRunCompletionOnce(bool viaKill)
    {
        int completed = 0;
        var t = ToTen().OnComplete(() => completed++);
        Play(0.25f);
        if (viaKill) t.Kill(true);
        else t.Complete();
        // Plays past the old end to show that completion does not run again.
        Play(1f);
        Assert.Equal(10f, x);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void KillWithCompleteBeforeTheFirstFrameStillReachesTheEnd()
    {
        x = 2f;
        // The 5 s delay has not begun to pass, yet Kill(true) skips it and still writes the end
        // value.
        var t = ToTen().SetDelay(5f);
        t.Kill(true);
        Assert.Equal(10f, x);
    }

    // Two loops of 1 s, linear, 0 -> 10: the value after 1.5 s and at the end.
    [Theory]
    [InlineData(LoopType.Restart, 5f, 10f)]
    [InlineData(LoopType.Yoyo, 5f, 0f)]
    [InlineData(LoopType.Incremental, 15f, 20f)]
    public void LoopTypesShapeTheSecondLoop(LoopType type, float midSecond, float end)
    {
        int steps = 0;
        int completed = 0;
        ToTen().SetEase(Ease.Linear).SetLoops(2, type).OnStepComplete(() => steps++).OnComplete(() => completed++);
        // Halfway through the second loop. Restart runs 0 to 10 again and Yoyo runs 10 to 0, so
        // both read 5 and only the end tells them apart; Incremental runs 10 to 20 and reads 15.
        Play(1.5f);
        Assert.Equal(midSecond, x, 4);
        Assert.Equal(1, steps);
        Play(1f);
        Assert.Equal(end, x, 4);
        Assert.Equal(2, steps);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void EndlessYoyoKeepsSwingingAndNeverCompletes()
    {
        int completed = 0;
        var t = ToTen(0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        // 20.5 loops of 0.5 s: 20 are done, and the next one runs forward, so x is halfway up at
        // 5.
        Play(10.25f);
        Assert.Equal(5f, x, 3);
        Assert.True(t.IsPlaying);
        Assert.Equal(20, t.CompletedLoops);
        Assert.Equal(0, completed);
    }

    [Fact]
    public void CompletingAnEndlessTweenEndsItsCurrentLoop()
    {
        int completed = 0;
        var t = ToTen(0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed++);
        // Halfway through the second loop, which runs backwards, so completing it ends at 0 and
        // not at 10.
        Play(0.75f);
        t.Complete();
        Assert.Equal(0f, x);
        Assert.Equal(1, completed);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void DelayHoldsTheTweenAndItsStartValueIsReadWhenItStarts()
    {
        bool started = false;
        var t = ToTen().SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);
        Play(0.25f);
        // Changed while the delay runs, so the tween has to start from 4 and not from the 0 it was
        // made with.
        x = 4f;
        // Brings the total to 0.4375 s, one frame before the delay ends.
        Play(0.1875f);
        Assert.False(started);
        Assert.Equal(4f, x);
        // Brings the total to 1 s, which is 0.5 s after the delay: halfway from 4 to 10 is 7.
        Play(0.5625f);
        Assert.True(started);
        Assert.Equal(4f, t.StartValue);
        Assert.Equal(7f, x, 4);
    }

    [Fact]
    public void RelativeEndIsAnOffsetFromTheStart()
    {
        x = 3f;
        ToTen().SetRelative();
        Play(1f);
        Assert.Equal(13f, x);
    }

    [Fact]
    public void FromJumpsToTheGivenValueAndPlaysBackToTheCurrentOne()
    {
        x = 2f;
        // From writes the far value at once, before any frame runs, and the tween then goes from
        // 10 back to 2, passing 6 halfway.
        ToTen().SetEase(Ease.Linear).From();
        Assert.Equal(10f, x);
        Play(0.5f);
        Assert.Equal(6f, x, 4);
        Play(0.5f);
        Assert.Equal(2f, x);
    }

    [Fact]
    public void PauseHoldsAndPlayResumes()
    {
        var t = ToTen().SetEase(Ease.Linear);
        Play(0.25f);
        t.Pause();
        Assert.False(t.IsPlaying);
        // The paused second does not count, so the next 0.25 s brings x only to 5.
        Play(1f);
        Assert.Equal(2.5f, x, 4);
        t.Play();
        Play(0.25f);
        Assert.Equal(5f, x, 4);
    }

    [Fact]
    public void EngineKillsByIdByTargetAndAllOfATarget()
    {
        var target = new object();
        float a = 0, b = 0, c = 0;
        var byId = Tweens.To(() => a, v => a = v, 1f, 1f).SetId("fade");
        var byTarget = Tweens.To(() => b, v => b = v, 1f, 1f).SetTarget(target);
        // Uses the same object as an id. KillAll(target) looks at targets and leaves this tween
        // alone, while Kill(target) finds it by id.
        var other = Tweens.To(() => c, v => c = v, 1f, 1f).SetId(target);
        Assert.Equal(1, Tweens.Kill("fade"));
        Assert.False(byId.IsActive);
        Assert.Equal(1, Tweens.KillAll(target));
        Assert.False(byTarget.IsActive);
        Assert.True(other.IsActive);
        Assert.Equal(1, Tweens.Kill(target));
        Assert.False(other.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void DestroyedTargetKillsTheTweenSilently()
    {
        var go = new GameObject("cube");
        int completed = 0;
        var t = go.Transform.DOMoveX(5f, 1f).OnComplete(() => completed++);
        Play(0.25f);
        // The tween ends with its target: no completion and no error in the log, even though the
        // frames go on.
        EngineObject.Destroy(go);
        Play(1f);
        Assert.False(t.IsActive);
        Assert.Equal(0, completed);
        Assert.DoesNotContain(Host.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void ThrowingSetterKillsOnlyThatTweenAndIsLogged()
    {
        // The first write throws, which ends this tween but must not stop the others updated in
        // the same frame.
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("broken setter"), 1f, 1f);
        var good = ToTen();
        Play(0.25f);
        Assert.False(bad.IsActive);
        Assert.True(good.IsActive);
        Assert.Contains(Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("broken setter", StringComparison.Ordinal));
        Play(1f);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void ThrowingCallbackIsLoggedAndTheTweenStillCompletes()
    {
        // Unlike a throwing setter, a throwing callback does not end the tween; x still reaches
        // 10.
        var t = ToTen(0.25f).OnUpdate(() => throw new InvalidOperationException("bad update"));
        Play(0.5f);
        Assert.Equal(10f, x);
        Assert.False(t.IsActive);
        Assert.Contains(Host.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("bad update", StringComparison.Ordinal));
    }

    [Fact]
    public void TransformHelpersReachTheirEndValues()
    {
        var tr = new GameObject("t").Transform;
        // Three tweens share one transform, but each drives a different property, so none disturbs
        // another.
        tr.DOMove(new Vector3(1, 2, 3), 0.5f);
        tr.DOScale(2f, 0.5f);
        tr.DORotate(new Vector3(0, 90, 0), 0.5f);
        Play(0.5f);
        Assert.Equal(new Vector3(1, 2, 3), tr.Position);
        Assert.Equal(new Vector3(2f), tr.LocalScale);
        Assert.True(Quaternion.Dot(MathUtil.Euler(0, 90, 0), tr.Rotation) > 0.9999f);
    }

    [Fact]
    public void ColourTweenBlendsEveryChannel()
    {
        // Starts with alpha 0 because opaque black would keep alpha at 1 and leave that channel
        // untested.
        var colour = Color.Black.WithAlpha(0f);
        Tweens.To(() => colour, v => colour = v, Color.White, 1f).SetEase(Ease.Linear);
        Play(0.5f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), colour);
    }
}
