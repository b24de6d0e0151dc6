/*
 * Checks which EngineHost counts as current when more than one is alive in the process. A flow
 * gets the host it made or stepped last, a thread without a flow gets the latest host made, and an
 * object stays with the host it was created under. Hosts are disposed by using, so none outlives
 * its test as the fallback.
 */
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Scene;

// The fallback host is process-wide, so these run alone.
[Collection(ProcessWide.Name)]
public sealed class HostFlowTests
{
    [Fact]
    public async Task EachFlowSeesTheHostItMade()
    {
        // The first meeting waits until both hosts exist, so a current host shared by the process
        // would be wrong for one flow. The second stops either host being disposed before both
        // have stepped.
        using var ready = new Barrier(2);
        EngineHost? Run()
        {
            using var host = new EngineHost();
            ready.SignalAndWait();
            var made = new GameObject("Mine");
            host.Step(0.016f);
            ready.SignalAndWait();
            return EngineHost.Current == host && made.Host == host && GameObject.Find("Mine") == made ? host : null;
        }

        var first = Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning);
        var second = Task.Factory.StartNew(Run, TaskCreationOptions.LongRunning);

        var seen = await Task.WhenAll(first, second);

        Assert.All(seen, Assert.NotNull);
        Assert.NotSame(seen[0], seen[1]);
    }

    [Fact]
    public void DestroyGoesToTheObjectsOwnHost()
    {
        using var own = new EngineHost();
        var old = new GameObject("Old");
        var part = new GameObject("Holder").AddComponent<Marker>();
        using var other = new EngineHost();

        EngineObject.Destroy(old);
        EngineObject.Destroy(part);
        own.Step(0.016f);

        Assert.False(old.IsAlive);
        Assert.False(part.IsAlive);
        Assert.True(part.GameObject.IsAlive);
        Assert.Same(own, part.Host);
        // Although other was made later, stepping own has made it current again.
        Assert.Same(own, EngineHost.Current);
    }

    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void AThreadNoFlowOfOursStartedSeesTheLatestHost()
    {
        using var host = new EngineHost();
        EngineHost? seen = null;
        Thread thread;
        // With the flow suppressed, the new thread inherits no async-local values and has to use
        // the fallback.
        using (ExecutionContext.SuppressFlow())
        {
            thread = new Thread(() => seen = EngineHost.CurrentOrNull);
            thread.Start();
        }
        thread.Join();

        Assert.Same(host, seen);
    }
}
