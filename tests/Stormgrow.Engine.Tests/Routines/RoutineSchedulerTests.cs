/*
 * Checks when the routine scheduler advances, pauses and ends the routines that a Behaviour
 * starts. A test starts iterators from RoutineOwner, moves time with host.Step or host.Run, and
 * compares the owner's Steps log and the handle's IsRunning. The first advance happens inside
 * StartRoutine and later ones during frame steps, so expected logs hold one entry before any frame
 * has passed. Several tests also check RunningCount, to show that ended routines are removed from
 * the scheduler.
 */
using System.Collections;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Routines;

public sealed class RoutineSchedulerTests : IDisposable
{
    /// <summary>
    /// A power of two, so that sums of frame times are exact in floating point and a wait ends on a
    /// predictable frame.
    /// </summary>
    private const float Dt = 1f / 16f;

    private readonly EngineHost host = new();
    private readonly GameObject go;
    private readonly RoutineOwner owner;

    public RoutineSchedulerTests()
    {
        host.Log.Capture = true;
        go = new GameObject("owner");
        owner = go.AddComponent<RoutineOwner>();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void FirstStepRunsInsideStartAndEachLaterStepOncePerFrame()
    {
        // Two counted frames take three advances: a0 here, a1 in the first step and a.end in the
        // second.
        var handle = owner.StartRoutine(owner.Count("a", 2));
        Assert.Equal(new[] { "a0" }, owner.Steps);
        Assert.True(handle.IsRunning);
        host.Step(Dt);
        Assert.Equal(new[] { "a0", "a1" }, owner.Steps);
        host.Step(Dt);
        Assert.Equal(new[] { "a0", "a1", "a.end" }, owner.Steps);
        Assert.False(handle.IsRunning);
        Assert.Equal(0, host.Routines.RunningCount);
    }

    /// <summary>
    /// Starts a routine from inside a frame, after which the scheduler still has its own pass to
    /// make.
    /// </summary>
    private sealed class StartsInUpdate : Behaviour
    {
        public RoutineOwner? Target { get; set; }

        protected override void Update()
        {
            if (Target != null) StartRoutine(Target.Count("u", 1));
            // Cleared so that later frames do not start another routine.
            Target = null;
        }
    }

    [Fact]
    public void RoutineStartedDuringUpdateWaitsForTheNextFrame()
    {
        go.AddComponent<StartsInUpdate>().Target = owner;
        host.Step(Dt);
        // The routine took its first advance inside Update. A second one in the same frame would
        // already have added u.end.
        Assert.Equal(new[] { "u0" }, owner.Steps);
        host.Step(Dt);
        Assert.Equal(new[] { "u0", "u.end" }, owner.Steps);
    }

    /// <summary>
    /// A wait of 0.5 s takes 8 frames of 1/16 s. At half speed each frame adds only 1/32 s of game
    /// time, hence 16, while the realtime rows stay at 8 even when game time stands still.
    /// </summary>
    public static TheoryData<string, float, float> SecondWaits => new()
    {
        // kind, game time scale, frames (of 1/16 s) until the routine resumes
        { "scaled", 1f, 8 },
        { "scaled", 0.5f, 16 },
        { "realtime", 0f, 8 },
        { "realtime", 2f, 8 },
    };

    [Theory]
    [MemberData(nameof(SecondWaits))]
    public void SecondWaitsCountTheirOwnClock(string kind, float timeScale, float frames)
    {
        host.Time.TimeScale = timeScale;
        object wait = kind == "scaled" ? new WaitForSeconds(0.5f) : new WaitForSecondsRealtime(0.5f);
        owner.StartRoutine(owner.Wait(wait));
        // Stops one frame short, so the two assertions together pin the exact frame and not just
        // an upper limit.
        host.Run((int)frames - 1, Dt);
        Assert.DoesNotContain("after", owner.Steps);
        host.Step(Dt);
        Assert.Contains("after", owner.Steps);
    }

    /// <summary>
    /// Yields one and the same wait object each time, so progress from an earlier wait must not
    /// carry over into the next.
    /// </summary>
    private static IEnumerator Repeats(List<string> log, WaitForSeconds cached)
    {
        for (int i = 0; i < 3; i++)
        {
            yield return cached;
            log.Add($"tick{i}");
        }
    }

    [Fact]
    public void CachedWaitObjectCanBeYieldedAgainAndAgain()
    {
        var cached = new WaitForSeconds(0.25f);
        owner.StartRoutine(Repeats(owner.Steps, cached));
        // 0.25 s is 4 frames, so the first tick falls on frame 4 and the other two within the next
        // 8.
        host.Run(4, Dt);
        Assert.Equal(new[] { "tick0" }, owner.Steps);
        host.Run(8, Dt);
        Assert.Equal(new[] { "tick0", "tick1", "tick2" }, owner.Steps);
    }

    [Fact]
    public void WaitUntilAndWaitWhileFollowTheCondition()
    {
        owner.StartRoutine(owner.Wait(new WaitUntil(() => owner.Flag)));
        // A second component on the same object, with its own Flag and Steps, so the two
        // conditions do not affect each other.
        var other = go.AddComponent<RoutineOwner>();
        other.Flag = true;
        other.StartRoutine(other.Wait(new WaitWhile(() => other.Flag)));
        host.Run(3, Dt);
        Assert.DoesNotContain("after", owner.Steps);
        Assert.DoesNotContain("after", other.Steps);
        owner.Flag = true;
        other.Flag = false;
        host.Step(Dt);
        Assert.Contains("after", owner.Steps);
        Assert.Contains("after", other.Steps);
    }

    [Fact]
    public void NestedRoutineRunsToItsEndBeforeTheOuterResumes()
    {
        var handle = owner.StartRoutine(owner.Outer());
        Assert.Equal(new[] { "outer.start", "inner.0" }, owner.Steps);
        host.Step(Dt);
        // The inner routine ends and the outer one resumes within the same step; returning from a
        // nested routine costs no extra frame.
        Assert.Equal(new[] { "outer.start", "inner.0", "inner.1", "outer.end" }, owner.Steps);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void YieldingAHandleWaitsForThatRoutineToEnd()
    {
        var first = owner.StartRoutine(owner.Count("a", 3));
        var waiter = owner.StartRoutine(owner.WaitsFor(first));
        // The awaited routine needs three steps to end: a1, a2, then a.end.
        host.Run(2, Dt);
        Assert.DoesNotContain("released", owner.Steps);
        host.Step(Dt);
        Assert.Contains("a.end", owner.Steps);
        // The extra step leaves open whether the waiter resumes in the frame in which the other
        // routine ends or in the one after.
        host.Step(Dt);
        Assert.Contains("released", owner.Steps);
        Assert.False(waiter.IsRunning);
    }

    [Fact]
    public void StoppingTheAwaitedRoutineReleasesTheWaiter()
    {
        var first = owner.StartRoutine(owner.Count("a", 100));
        owner.StartRoutine(owner.WaitsFor(first));
        // The awaited routine never reaches its end, so the waiter must be released by the handle
        // no longer running.
        owner.StopRoutine(first);
        host.Step(Dt);
        Assert.Contains("released", owner.Steps);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("enumerator")]
    [InlineData("name")]
    public void StopEndsOnlyTheChosenRoutine(string how)
    {
        var routine = owner.Count("a", 10);
        var handle = owner.StartRoutine(routine);
        // Yielding null waits for one frame, so this second routine finishes on its own and proves
        // that the stop did not touch it.
        var keep = owner.StartRoutine(owner.Wait(null!));
        switch (how)
        {
            case "handle": owner.StopRoutine(handle); break;
            // Stops by identity: this is the same enumerator object that was passed to
            // StartRoutine.
            case "enumerator": owner.StopRoutine(routine); break;
            default: owner.StopRoutine("Count"); break;
        }
        Assert.False(handle.IsRunning);
        host.Run(2, Dt);
        Assert.Equal(new[] { "a0", "before", "after" }, owner.Steps);
        Assert.False(keep.IsRunning);
    }

    [Fact]
    public void StopByNameLeavesOtherOwnersAlone()
    {
        var other = new GameObject("other").AddComponent<RoutineOwner>();
        var mine = owner.StartRoutine(owner.Count("a", 10));
        var theirs = other.StartRoutine(other.Count("b", 10));
        // Both owners run a routine called Count, so the name must be looked up among the caller's
        // own routines only.
        owner.StopRoutine("Count");
        Assert.False(mine.IsRunning);
        Assert.True(theirs.IsRunning);
    }

    [Fact]
    public void MethodNameComesFromTheIteratorMethod()
    {
        static IEnumerator Local()
        {
            yield return null;
        }

        Assert.Equal("Count", owner.StartRoutine(owner.Count("a", 1)).MethodName);
        Assert.Equal("Local", owner.StartRoutine(Local()).MethodName);
        owner.StopRoutine("Local");
        // The Count routine is still waiting for its next frame, so one remains after Local is
        // stopped.
        Assert.Equal(1, host.Routines.RunningCount);
    }

    // Destruction happens at the end of the frame, so the routine still gets that frame's step.
    [Theory]
    [InlineData("deactivate", 1)]
    [InlineData("deactivateParent", 1)]
    [InlineData("toggleSameFrame", 1)]
    [InlineData("destroy", 2)]
    [InlineData("destroyComponent", 2)]
    [InlineData("destroyDisabled", 2)]
    public void OwnerObjectGoingAwayStopsItsRoutines(string how, int stepsRun)
    {
        var parent = new GameObject("parent");
        go.Transform.SetParent(parent.Transform);
        var handle = owner.StartRoutine(owner.Count("a", 10));
        switch (how)
        {
            case "deactivate": go.SetActive(false); break;
            case "deactivateParent": parent.SetActive(false); break;
            case "toggleSameFrame":
                // Deactivation stops the routine at once, and reactivating before the next frame
                // does not bring it back.
                go.SetActive(false);
                go.SetActive(true);
                break;
            case "destroy": EngineObject.Destroy(go); break;
            case "destroyDisabled":
                // The component is already disabled when it is destroyed, so the clean-up cannot
                // rely on it being enabled at that moment.
                owner.Enabled = false;
                EngineObject.Destroy(owner);
                break;
            default: EngineObject.Destroy(owner); break;
        }
        host.Step(Dt);
        Assert.False(handle.IsRunning);
        // Reactivates both objects and runs more frames to show that nothing resumes.
        go.SetActive(true);
        parent.SetActive(true);
        host.Run(2, Dt);
        // The a0 entry comes from StartRoutine. The destroy cases add a1, since their routine
        // still runs in the frame that ends with the destruction.
        Assert.Equal(new[] { "a0", "a1" }.Take(stepsRun), owner.Steps);
        Assert.Equal(0, host.Routines.RunningCount);
    }

    [Fact]
    public void DisablingTheBehaviourAloneKeepsItsRoutinesRunning()
    {
        var handle = owner.StartRoutine(owner.Count("a", 2));
        // Routines depend on the game object being active, not on the component being enabled, so
        // this one runs to its end.
        owner.Enabled = false;
        host.Run(2, Dt);
        Assert.Equal(new[] { "a0", "a1", "a.end" }, owner.Steps);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void DisabledBehaviourStillLosesItsRoutinesWhenTheObjectIsDeactivated()
    {
        var handle = owner.StartRoutine(owner.Count("a", 10));
        // The component is disabled before its object goes inactive, so deactivation has to stop
        // routines of disabled components too.
        owner.Enabled = false;
        go.SetActive(false);
        go.SetActive(true);
        host.Run(2, Dt);
        Assert.False(handle.IsRunning);
        Assert.Equal(new[] { "a0" }, owner.Steps);
    }

    [Fact]
    public void StartingOnAnInactiveObjectLogsAndDoesNotRun()
    {
        go.SetActive(false);
        // A handle is still returned, so callers need no null check, but it is already not
        // running.
        var handle = owner.StartRoutine(owner.Count("a", 2));
        Assert.False(handle.IsRunning);
        Assert.Empty(owner.Steps);
        Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Error
            && l.Message == "Routine 'Count' couldn't be started because the game object 'owner' is inactive");
        // Activating the object later must not start the rejected routine after all.
        go.SetActive(true);
        host.Run(2, Dt);
        Assert.Empty(owner.Steps);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ExceptionEndsOnlyTheThrowingRoutine(int afterFrames)
    {
        // With 0 the exception is raised inside StartRoutine and must not reach the caller. With 2
        // it comes during the second step, ahead of the other routine, which must still get its
        // turn.
        var bad = owner.StartRoutine(owner.Throws(afterFrames));
        var good = owner.StartRoutine(owner.Count("a", 4));
        host.Run(3, Dt);
        Assert.False(bad.IsRunning);
        // After a0 at the start and three steps, the last counted entry is a3; a.end would need a
        // fourth step.
        Assert.True(good.IsRunning);
        Assert.Equal(new[] { "a0", "a1", "a2", "a3" }, owner.Steps);
        var error = Assert.Single(host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("InvalidOperationException", error.Message, StringComparison.Ordinal);
        Assert.Contains("boom", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void RoutineStoppingItselfMidStepEndsCleanly()
    {
        // Filled in only once StartRoutine returns. The first yield in the iterator ensures that
        // this has happened before StopRoutine reads it.
        RoutineHandle? self = null;
        IEnumerator StopsSelf()
        {
            owner.Steps.Add("run");
            yield return null;
            // A stop cannot interrupt code that is already executing, so the body continues to its
            // next yield and is not advanced again after that.
            owner.StopRoutine(self);
            owner.Steps.Add("after stop");
            yield return null;
            owner.Steps.Add("never");
        }

        self = owner.StartRoutine(StopsSelf());
        host.Run(3, Dt);
        Assert.Equal(new[] { "run", "after stop" }, owner.Steps);
        Assert.Equal(0, host.Routines.RunningCount);
    }
}
