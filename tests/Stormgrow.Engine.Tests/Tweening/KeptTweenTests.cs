/*
 * Checks how tweens behave when they outlive their first run and are started again. Kept builds a
 * linear tween on the field x and counts writes and completions, and Play moves the engine's time
 * forward, so the expected values follow from simple proportions. The tests combine Restart with
 * new end values, kills, pauses, delays, loops, sequences and destroyed owners. The last ones
 * cover the shortcuts that keep a tween in a ref variable, and the timer.
 */
using System.Numerics;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Engine.Tests.Tweening;

/// <summary>One tween kept by its owner (auto-kill off) and restarted with new values for every event.</summary>
public sealed class KeptTweenTests : TweenTestBase
{
    private float x;
    private int sets;
    private int completed;

    /// <summary>
    /// The start is read from x when the tween starts, so a restart goes on from wherever x is
    /// then.
    /// </summary>
    private Tweener<float> Kept(float end = 10f, float duration = 1f) =>
        Tweens.To(() => x, v => { x = v; sets++; }, end, duration)
            .SetEase(Ease.Linear)
            .SetAutoKill(false)
            .OnComplete(() => completed++);

    [Fact]
    public void ACompletedKeptTweenRestartsFromTheCurrentValueToItsNewEnd()
    {
        var t = Kept();
        Play(1f);
        Assert.Equal(10f, x);
        Assert.True(t.IsComplete);
        Assert.True(t.IsActive);
        // The second argument is the new duration. The run goes from 10 to 4 in 0.5 s, so it is at
        // 7 after 0.25 s.
        t.ChangeEndValue(4f, 0.5f).Restart();
        Assert.False(t.IsComplete);
        Play(0.25f);
        Assert.Equal(7f, x, 4);
        Play(0.25f);
        Assert.Equal(4f, x);
        Assert.Equal(10f, t.StartValue);
        Assert.Equal(2, completed);
        // The finished tween stayed in the list, and the restart must not add it a second time.
        Assert.Equal(1, Tweens.ActiveCount);
    }

    [Fact]
    public void RestartMidWayPlaysTheWholeLengthAgain()
    {
        var t = Kept();
        Play(0.5f);
        t.Restart();
        Play(0.5f);
        // The restart began at 5, so half of the full second leads to 7.5, half-way from 5 to 10.
        Assert.Equal(7.5f, x, 4);
        Play(0.5f);
        Assert.Equal(10f, x);
        Assert.Equal(1, completed);
    }

    // A killed tween left the engine's list (at once or at the end of the frame); either way a
    // restart puts it back exactly once, so it moves by one frame's time per frame.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RestartAfterKillPlaysAgainOncePerFrame(bool frameBetween)
    {
        var t = Kept(16f);
        Play(Dt);
        t.Kill();
        if (frameBetween) Play(Dt);
        // The count leaves out a killed tween at once, whether or not a frame has passed.
        Assert.Equal(0, Tweens.ActiveCount);
        float at = x;
        t.ChangeEndValue(at + 16f).Restart();
        Assert.True(t.IsActive);
        Assert.Equal(1, Tweens.ActiveCount);
        sets = 0;
        Play(2 * Dt);
        // One write per frame. A tween listed twice would write four times in two frames and move
        // too far.
        Assert.Equal(2, sets);
        Assert.Equal(at + 2f, x, 4);
    }

    [Fact]
    public void KillingTheTargetsTweensAndRestartingWorksLikeANewTween()
    {
        var go = new GameObject("rival");
        var move = go.Transform.DOMoveX(8f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        Play(0.5f);
        Assert.Equal(1, Tweens.Kill(go.Transform));
        move.ChangeEndValue(0f, 0.5f).Restart();
        Play(0.25f);
        // The kill came at 4, so the new run to 0 is at 2 half-way through.
        Assert.Equal(2f, go.Transform.Position.X, 4);
        Play(0.25f);
        Assert.Equal(0f, go.Transform.Position.X);
    }

    [Fact]
    public void ARestartedTweenWaitsWhileTheTweenScaleIsZero()
    {
        var t = Kept();
        Play(1f);
        Tweens.TimeScale = 0f;
        t.ChangeEndValue(0f).Restart();
        Play(1f);
        Assert.Equal(10f, x);
        Assert.Equal(1, completed);
        Tweens.TimeScale = 1f;
        Play(1f);
        Assert.Equal(0f, x);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void RestartPlaysAPausedTweenAgainFromItsStart()
    {
        var t = Kept();
        Play(0.5f);
        t.Pause();
        t.Restart();
        Assert.True(t.IsPlaying);
        Play(0.25f);
        // The restart took 5 as its start, so a quarter of the way to 10 is 6.25.
        Assert.Equal(6.25f, x, 4);
    }

    [Fact]
    public void ATweenWhoseOwnerWasDestroyedStaysDeadOnRestart()
    {
        var go = new GameObject("rival");
        var scale = go.Transform.DOScaleX(0f, 1f).SetAutoKill(false);
        Play(0.25f);
        EngineObject.Destroy(go);
        Play(2 * Dt);
        Assert.False(scale.IsActive);
        // The target is gone, so the restart must do nothing, and without a warning, since an
        // owner may well outlive its target.
        scale.ChangeEndValue(3f).Restart();
        Assert.False(scale.IsActive);
        Play(1f);
        Assert.Equal(0, Tweens.ActiveCount);
        Assert.DoesNotContain(Host.Log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void DelayAndStartCallbackComeAgainOnEveryRestart()
    {
        int starts = 0;
        var t = Kept(10f, 0.5f).SetDelay(0.5f).OnStart(() => starts++);
        Play(1f);
        t.Restart();
        // One frame short of the delay, so only the start of the first run has been counted.
        Play(0.5f - Dt);
        Assert.Equal(1, starts);
        Play(Dt);
        Assert.Equal(2, starts);
    }

    // The offset is added to the value the tween starts from each time, not to the last end.
    [Fact]
    public void ARelativeKeptTweenAddsItsOffsetAgainOnEachRestart()
    {
        var t = Kept(2f).SetRelative();
        Play(1f);
        t.Restart();
        Play(1f);
        Assert.Equal(4f, x);
        Assert.Equal(2f, t.StartValue);
        // The second run starts at 2 and adds the offset of 2 again.
        Assert.Equal(4f, t.EndValue);
    }

    [Fact]
    public void ChangeValuesFixesBothEndsAndKeepsThePlaceInTime()
    {
        var t = Kept();
        Play(0.5f);
        t.ChangeValues(100f, 200f);
        Play(0.25f);
        // The tween was half-way and keeps that place. A quarter of a second later it is at three
        // quarters between 100 and 200.
        Assert.Equal(175f, x, 3);
        t.ChangeValues(0f, 1f, 2f).Restart();
        // With both ends fixed the start is no longer read from x, so this 50 must have no effect:
        // one of two seconds gives 0.5.
        x = 50f;
        Play(1f);
        Assert.Equal(0.5f, x, 4);
    }

    [Fact]
    public void AnEndlessTweenCompletedByHandIsEndlessAgainAfterRestart()
    {
        var t = Kept(10f, 0.5f).SetLoops(-1, LoopType.Yoyo);
        Play(0.75f);
        t.Complete();
        // At 0.75 s the tween is in its second loop of 0.5 s. Complete ends it there by limiting
        // the count to 2, and Restart must bring back the -1.
        Assert.Equal(2, t.Loops);
        t.Restart();
        Assert.Equal(-1, t.Loops);
        Play(5f);
        Assert.True(t.IsPlaying);
    }

    [Fact]
    public void ATweenInASequenceRefusesToRestartOnItsOwn()
    {
        var inner = Kept();
        Tweens.Sequence().Append(inner);
        // The sequence drives the tween now. The restart is refused with a warning, and the tween
        // still plays in its place.
        inner.Restart();
        Assert.Contains(Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("restarted", StringComparison.Ordinal));
        Play(1f);
        Assert.Equal(10f, x);
    }

    [Fact]
    public void TheKeptTransformShortcutsReuseOneTweenPerTransform()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        // Null makes the first call create a tween and store it here. The next call on the same
        // transform gives that one new values.
        Tweener<Vector3>? kept = null;
        var first = a.DOScale(ref kept, new Vector3(2f), 0.5f);
        Play(0.5f);
        var again = a.DOScale(ref kept, new Vector3(4f), 0.5f);
        Assert.Same(first, again);
        Play(0.5f);
        Assert.Equal(new Vector3(4f), a.LocalScale);
        var other = b.DOMove(ref kept, new Vector3(1f, 0f, 0f), 0.5f);
        // The kept tween belongs to a, so the call on b makes a new one, stops the old one and
        // replaces the reference.
        Assert.NotSame(first, other);
        Assert.False(first.IsActive);
        Assert.Same(other, kept);
        Play(0.5f);
        Assert.Equal(new Vector3(1f, 0f, 0f), b.Position);
    }

    [Fact]
    public void AStoppedTweenWaitsForItsFirstRestartWithoutTouchingTheValue()
    {
        var tr = new GameObject("rival").Transform;
        Tweener<Vector3>? kept = tr.DOMove(new Vector3(9f), 0.5f).Stopped();
        Play(1f);
        // The whole duration has passed and the position is untouched, so a stopped tween can be
        // prepared long before it is needed.
        Assert.Equal(Vector3.Zero, tr.Position);
        var again = tr.DOMove(ref kept, new Vector3(2f), 0.5f);
        Play(0.5f);
        Assert.Same(kept, again);
        Assert.Equal(new Vector3(2f), tr.Position);
    }

    // The revive offer's kind of wait: scaled time, cancelled by a kill, good again after a restart.
    [Fact]
    public void AKeptTimerCallsOnceAfterEachRestartOnTheScaledClock()
    {
        int calls = 0;
        var timer = DOVirtual.Timer(0.5f, () => calls++);
        Play(0.25f);
        timer.Kill();
        Play(1f);
        Assert.Equal(0, calls);
        timer.Restart();
        Tweens.TimeScale = 0f;
        Play(1f);
        Assert.Equal(0, calls);
        Tweens.TimeScale = 1f;
        // The restart begins the wait afresh: the 0.25 s before the kill do not count, nor does
        // the time at scale zero.
        Play(0.5f);
        Assert.Equal(1, calls);
        timer.Restart();
        Play(0.5f - Dt);
        Assert.Equal(1, calls);
        Play(Dt);
        Assert.Equal(2, calls);
        // More time without a restart brings no further call.
        Play(1f);
        Assert.Equal(2, calls);
    }
}
