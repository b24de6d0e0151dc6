/*
 * Covers the two singleton bases: the plain one, made on first use, and the component one, which
 * takes an instance from the scene or makes its own object. Both have to forget their instance
 * when a new host takes over. Tests that involve destroyed objects advance the host by one step
 * before looking at the result. The awake counter tells an accepted instance from a rejected
 * duplicate.
 */
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tests.Core;

public sealed class SingletonTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests dispose the host and put a new one here; Dispose then
    /// releases the latest.
    /// </summary>
    private EngineHost host = NewHost();

    public void Dispose() => host.Dispose();

    private static EngineHost NewHost()
    {
        var h = new EngineHost();
        h.Log.Capture = true;
        return h;
    }

    private sealed class Counter : Singleton<Counter>
    {
        public int Value { get; set; }
    }

    private sealed class Host : SingletonComponent<Host>
    {
        public int Awakes { get; private set; }

        protected override void Awake()
        {
            // KeepAsInstance returns false for a duplicate, so setup has to come after this check;
            // a rejected copy keeps its count at 0.
            if (!KeepAsInstance()) return;
            Awakes++;
        }
    }

    [Fact]
    public void PlainSingletonIsMadeOnceAndDroppedWithANewHost()
    {
        Counter.Instance.Value = 7;
        Assert.Same(Counter.Instance, Counter.Instance);
        Assert.Equal(7, Counter.Instance.Value);

        host.Dispose();
        host = NewHost();
        Assert.False(Counter.HasInstance);
        // The 7 stored before is gone, so this is a new object and not the old one found again.
        Assert.Equal(0, Counter.Instance.Value);
    }

    [Fact]
    public void ComponentSingletonIsMadeOnAnObjectNamedAfterTheType()
    {
        var first = Host.Instance;
        Assert.Equal("Host", first.GameObject.Name);
        Assert.Same(first, Host.Instance);
        Assert.Equal(1, first.Awakes);
        Assert.False(first.GameObject.SurvivesSceneLoads);
    }

    [Fact]
    public void ComponentSingletonFindsOnePlacedInTheScene()
    {
        var placed = new GameObject("Root").AddComponent<Host>();
        Assert.Same(placed, Host.Instance);
        // An instance made on demand would sit on an object named "Host"; finding none shows that
        // the placed one was used.
        Assert.Null(GameObject.Find("Host"));
    }

    [Fact]
    public void LaterDuplicateDestroysItselfAndWarns()
    {
        var first = new GameObject("A").AddComponent<Host>();
        var second = new GameObject("B").AddComponent<Host>();
        host.Step(0.016f);

        Assert.True(first.IsAlive);
        Assert.False(second.IsAlive);
        // B carried nothing but the duplicate, so the whole object goes with it.
        Assert.Null(GameObject.Find("B"));
        Assert.Equal(0, second.Awakes);
        // The logged text is matched as it stands, so its spelling must not change on one side
        // only.
        Assert.Equal(1, host.Log.Count("has instance destory Host"));
        Assert.Same(first, Host.Instance);
    }

    private sealed class Neighbour : Behaviour
    {
    }

    // The SDK layer's name for the same base.
    private sealed class SdkHost : QuarnGames.Bundles.Internal.SingletonComponent<SdkHost>
    {
    }

    [Fact]
    public void DuplicateOnAnObjectWithOtherComponentsLeavesThemAlone()
    {
        DuplicateLeavesItsNeighbours<Host>();
        DuplicateLeavesItsNeighbours<SdkHost>();
    }

    /// <summary>
    /// Works for both bases, since the constraint also accepts a type that derives from
    /// SingletonComponent through the SDK base. The instance is fetched first, so the component
    /// added to the shared object is the later one and gets rejected.
    /// </summary>
    private void DuplicateLeavesItsNeighbours<T>() where T : SingletonComponent<T>, new()
    {
        var first = SingletonComponent<T>.Instance;
        var shared = new GameObject("Shared");
        var neighbour = shared.AddComponent<Neighbour>();
        var duplicate = shared.AddComponent<T>();
        host.Step(0.016f);

        Assert.False(duplicate.IsAlive);
        // Here the object holds another component, so only the duplicate is removed and the object
        // stays.
        Assert.True(shared.IsAlive);
        Assert.True(neighbour.IsAlive);
        Assert.Same(first, SingletonComponent<T>.Instance);
        Assert.Equal(1, host.Log.Count("has instance destory " + typeof(T).Name));
    }

    [Fact]
    public void DestroyedInstanceCountsAsEmpty()
    {
        var first = Host.Instance;
        EngineObject.Destroy(first.GameObject);
        host.Step(0.016f);

        var second = Host.Instance;
        // The old reference is still held by the test, but a destroyed instance no longer counts,
        // so a new one is made.
        Assert.NotSame(first, second);
        Assert.True(second.IsAlive);
        Assert.Equal(1, second.Awakes);
        // Replacing a destroyed instance is not a duplicate and must not warn.
        Assert.DoesNotContain(host.Log.Lines, l => l.Level == LogLevel.Warning);
    }

    [Fact]
    public void ComponentSingletonIsForgottenWithANewHost()
    {
        _ = Host.Instance;
        host.Dispose();
        host = NewHost();
        // Checked before Instance is read, because that read creates a new one.
        Assert.False(Host.HasInstance);
        Assert.Equal(1, Host.Instance.Awakes);
    }
}
