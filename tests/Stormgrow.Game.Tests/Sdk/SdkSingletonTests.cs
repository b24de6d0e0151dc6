/*
 * Checks the SDK's shared objects: the component that hosts coroutines, the plain singletons and
 * the static rating calls. The coroutine host must stay unique and outlive scene loads, and its
 * routines must stop on request. SDK singletons must stay apart from the game's own, which use a
 * different ISingleton interface.
 */
using QuarnGames.Bundles.Internal;
using QuarnGames.Bundles.RateGame;
using QuarnGames.Platform;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Tests.Sdk;

public sealed class SdkSingletonTests : IDisposable
{
    private readonly SdkTestHost sdk = new();

    public void Dispose() => sdk.Dispose();

    [Fact]
    public void TheRoutineHostSurvivesSceneLoadsAndADuplicateRemovesItself()
    {
        var host = QuarnCoDelegator.Instance;
        // The first Instance call made the host, so this second component is the one that must go.
        // One frame later it is dead, a warning is logged and Instance still returns the first.
        var duplicate = new GameObject("Another").AddComponent<QuarnCoDelegator>();
        sdk.Host.Step(SdkTestHost.Dt);

        Assert.True(host.GameObject.SurvivesSceneLoads);
        Assert.False(duplicate.IsAlive);
        Assert.Contains(new LogLine(LogLevel.Warning, "has instance destory QuarnCoDelegator"), sdk.Log.Lines);
        Assert.Same(host, QuarnCoDelegator.Instance);
    }

    [Fact]
    public void RoutinesStopByHandleAndByName()
    {
        int ticks = 0;
        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }

        // The routine runs to its first yield as soon as it is started, which is tick 1, and the
        // following frame makes tick 2. After the stop, a full second adds nothing.
        var handle = QuarnCoDelegator.Coroutine(Count());
        sdk.Host.Step(SdkTestHost.Dt);
        QuarnCoDelegator.StopCoroutineEx(handle);
        sdk.Advance(1f);
        Assert.Equal(2, ticks);

        var byName = Count();
        QuarnCoDelegator.Coroutine(byName);
        // Stopped through the enumerator itself, before a frame has passed. Only the immediate
        // first tick is added, taking the shared counter from 2 to 3.
        QuarnCoDelegator.StopCoroutineEx(byName);
        sdk.Advance(1f);
        Assert.Equal(3, ticks);
    }

    [Fact]
    public void ThePlainSingletonsAreSeparateFromTheGames()
    {
        var first = QuarnGames.GDPR.ConsentMgr.Instance;
        Assert.Same(first, QuarnGames.GDPR.ConsentMgr.Instance);
        // Has to come before the last assertion, whose Instance call creates the game's manager.
        // Here it shows that using the SDK singleton did not create it.
        Assert.False(Stormgrow.Game.Sdk.MyAdManager.HasInstance);
        Assert.IsAssignableFrom<QuarnGames.Bundles.Internal.ISingleton>(first);
        Assert.IsAssignableFrom<Stormgrow.Game.Core.ISingleton>(Stormgrow.Game.Sdk.MyAdManager.Instance);
    }

    [Fact]
    public void TheRatingCallsReachTheRatingPlugin()
    {
        QuarnRateMgr.ShowRate();
        QuarnRateMgr.ShowJumpRate();
        QuarnRateMgr.ShowJumpRate();

        Assert.Equal("com.aar.rate.RateUtils", QuarnRateMgr.RoutinesClassPath);
        // Different call counts, one and two, would reveal calls sent to the wrong plugin method.
        Assert.Equal((1, 2), (LocalRatePlugin.ShowRateCount, LocalRatePlugin.ShowJumpRateCount));
    }
}
