/*
 * Runs sequences of child tweens frame by frame and checks the order of callbacks, the values
 * written and the tweens left active. Step builds a child that logs its start and end into the
 * shared events list, and Play moves the host on in frames of 1/16 s, so most results show as the
 * contents of that list. A sequence has to be fully built before the first Play, since a started
 * one takes no more children.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;

namespace Stormgrow.Engine.Tests.Tweening;

public sealed class SequenceTests : TweenTestBase
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> events = new();

    private Tweener<float> Step(string name, float duration)
    {
        // Both lambdas capture this local, so each call gives its tween a value of its own.
        float v = 0;
        return Tweens.To(() => v, x => v = x, 1f, duration)
            .OnStart(() => events.Add($"{name}.start"))
            .OnComplete(() => events.Add($"{name}.end"));
    }

    // Items at the same time play in the order they were added.
    [Fact]
    public void AppendJoinInsertAndCallbacksPlayInTimelineOrder()
    {
        // a and b both start at 0 and b ends last, so the callback lands at 0.5 and c runs from
        // 0.5 to 0.75. Insert puts d at 0.125 to 0.1875 without moving the rest.
        var s = Tweens.Sequence()
            .Append(Step("a", 0.25f))
            .Join(Step("b", 0.5f))
            .AppendCallback(() => events.Add("cb@0.5"))
            .Append(Step("c", 0.25f))
            .Insert(0.125f, Step("d", 0.0625f))
            .InsertCallback(0.0f, () => events.Add("cb@0"))
            .OnComplete(() => events.Add("seq.end"));
        Assert.Equal(0.75f, s.Duration);
        Play(1f);
        Assert.Equal(new[]
        {
            "a.start", "b.start", "cb@0",
            "d.start", "d.end",
            "a.end",
            "b.end", "cb@0.5", "c.start",
            "c.end", "seq.end",
        }, events);
    }

    [Fact]
    public void IntervalsShiftWhatComesAfterAndBefore()
    {
        // The callback is first placed at 0.25; the prepended interval then pushes it to 0.5.
        var s = Tweens.Sequence()
            .AppendInterval(0.25f)
            .AppendCallback(() => events.Add("mid"))
            .PrependInterval(0.25f);
        Assert.Equal(0.5f, s.Duration);
        // Seven frames, one short of the callback at 0.5.
        Play(0.4375f);
        Assert.Empty(events);
        Play(0.0625f);
        Assert.Equal(new[] { "mid" }, events);
    }

    [Fact]
    public void ChainedMovesOfOneValueStartWhereThePreviousEnded()
    {
        var tr = new GameObject("box").Transform;
        Tweens.Sequence()
            .Append(tr.DOMoveX(4f, 0.25f).SetEase(Ease.Linear))
            .Append(tr.DOMoveX(2f, 0.25f).SetEase(Ease.Linear));
        // This is 0.125 s into the second move, halfway from 4 to 2. Had that move taken its start
        // when it was built, at 0, the result would be 1.
        Play(0.375f);
        Assert.Equal(3f, tr.Position.X, 1e-4f);
        Play(0.125f);
        Assert.Equal(2f, tr.Position.X);
    }

    [Fact]
    public void RestartLoopsRewindChildrenAndRepeatCallbacks()
    {
        float v = 0;
        int calls = 0;
        int done = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => v, x => v = x, 1f, 0.25f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(3)
            .OnComplete(() => done++);
        // One loop of 0.25 s plus half of the second: the child has gone back to 0 and climbed to
        // 0.5, and the callback at the loop's end has run once.
        Play(0.375f);
        Assert.Equal(0.5f, v, 1e-4f);
        Assert.Equal(1, calls);
        Play(1f);
        Assert.Equal(1f, v);
        Assert.Equal(3, calls);
        Assert.Equal(1, done);
    }

    [Fact]
    public void YoyoLoopsPlayChildrenBackwards()
    {
        float v = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => v, x => v = x, 1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // Halfway through the second loop, which runs from 1 back to 0.
        Play(0.75f);
        Assert.Equal(0.5f, v, 1e-4f);
        Play(0.25f);
        Assert.Equal(0f, v);
    }

    [Fact]
    public void KillingTheSequenceKillsChildrenWithoutCompletingAnything()
    {
        var child = Step("a", 1f);
        var s = Tweens.Sequence().Append(child).AppendCallback(() => events.Add("cb")).OnComplete(() => events.Add("seq.end"));
        Play(0.25f);
        s.Kill();
        // Goes well past the child's 1 s, so anything still running would add to the events.
        Play(2f);
        Assert.Equal(new[] { "a.start" }, events);
        Assert.False(child.IsActive);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void KillWithCompleteRunsTheRestOfTheTimeline()
    {
        var s = Tweens.Sequence().Append(Step("a", 1f)).AppendCallback(() => events.Add("cb")).OnComplete(() => events.Add("seq.end"));
        Play(0.25f);
        s.Kill(true);
        Assert.Equal(new[] { "a.start", "a.end", "cb", "seq.end" }, events);
    }

    [Fact]
    public void ChildrenAreControlledThroughTheSequenceOnly()
    {
        var child = Step("a", 0.5f);
        var s = Tweens.Sequence().Append(child);
        // A nested child ignores its own Kill, and ActiveCount stays 1 because it counts the
        // sequence but not the child.
        child.Kill();
        Assert.True(child.IsActive);
        Assert.Equal(1, Tweens.ActiveCount);
        Play(0.5f);
        Assert.False(s.IsActive);
        Assert.Equal(new[] { "a.start", "a.end" }, events);
    }

    [Fact]
    public void AStartedSequenceRefusesNewChildren()
    {
        var s = Tweens.Sequence().AppendInterval(1f);
        Play(0.0625f);
        var late = Step("late", 0.25f);
        // The refusal is logged and not thrown: the duration stays 1 and the late tween stays
        // outside the sequence.
        s.Append(late);
        Assert.Equal(1f, s.Duration);
        Assert.False(late.IsNested);
        Assert.Contains(Host.Log.Lines, l => l.Message == "A sequence cannot change once it has started");
    }
}
