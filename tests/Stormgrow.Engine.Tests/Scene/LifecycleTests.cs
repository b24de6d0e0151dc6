/*
 * Pins down the order in which a Behaviour's callbacks run as objects are created, activated,
 * stepped and destroyed. Probe writes each callback into the shared Calls list, and the tests
 * compare that list with an exact sequence after host.Step or host.Run. AddComponent, SetActive
 * and Enabled call Awake, OnEnable and OnDisable at once, while Start, the updates and the
 * destruction of objects wait for a step.
 */
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineHost host = new();
    /// <summary>
    /// Static because AddComponent creates the behaviours, which hold no reference to the test. The
    /// constructor empties it, since xUnit makes a new instance for each test while the list lives
    /// on.
    /// </summary>
    private static readonly List<string> Calls = new();

    public LifecycleTests() => Calls.Clear();

    public void Dispose() => host.Dispose();

    private sealed class Probe : Behaviour
    {
        public string Id { get; set; } = "p";

        protected override void Awake() => Calls.Add($"{Id}.Awake");

        protected override void OnEnable() => Calls.Add($"{Id}.OnEnable");

        protected override void Start() => Calls.Add($"{Id}.Start");

        protected override void Update() => Calls.Add($"{Id}.Update");

        protected override void LateUpdate() => Calls.Add($"{Id}.LateUpdate");

        protected override void OnDisable() => Calls.Add($"{Id}.OnDisable");

        protected override void OnDestroy() => Calls.Add($"{Id}.OnDestroy");
    }

    [Fact]
    public void AddComponentOnActiveObjectRunsAwakeEnableThenStartBeforeFirstUpdate()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Calls);
        host.Step(0.016f);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, Calls);
    }

    [Fact]
    public void InactiveObjectDefersAwakeUntilFirstActivation()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        go.AddComponent<Probe>();
        host.Step(0.016f);
        Assert.Empty(Calls);
        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Calls);
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable" }, Calls);
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndStopsUpdates()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        // Id is set after AddComponent has returned, so Awake and OnEnable were already logged as
        // "p"; later callbacks use "c". The Clear below drops the mixed start.
        child.AddComponent<Probe>().Id = "c";
        host.Step(0.016f);
        Calls.Clear();
        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        host.Step(0.016f);
        Assert.Equal(new[] { "c.OnDisable" }, Calls);
    }

    [Fact]
    public void DisabledBehaviourIsAwakenedButNotEnabledOrStarted()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        // Disabled before the first activation: activating the object still runs Awake, but
        // OnEnable and Start wait until Enabled becomes true.
        p.Enabled = false;
        go.SetActive(true);
        host.Step(0.016f);
        Assert.Equal(new[] { "p.Awake" }, Calls);
        p.Enabled = true;
        host.Step(0.016f);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, Calls);
    }

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrame()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        host.Step(0.016f);
        Calls.Clear();
        EngineObject.Destroy(go);
        // Destroy only queues the object. It stays alive and findable until the next step has run
        // its updates.
        Assert.True(go.IsAlive());
        Assert.Same(go, GameObject.Find("a"));
        host.Step(0.016f);
        Assert.False(go.IsAlive());
        Assert.False(p.IsAlive());
        Assert.Null(GameObject.Find("a"));
        // The object was still updated in the frame it was destroyed.
        Assert.Equal(new[] { "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy" }, Calls);
    }

    [Fact]
    public void DestroyWithDelayWaitsForScaledTime()
    {
        var go = new GameObject("a");
        EngineObject.Destroy(go, 0.5f);
        // 20 steps of 0.02 make 0.4 s, short of the 0.5 s delay; the next 10 bring it to 0.6 s,
        // past it. Neither total is near the limit, so float rounding can't decide the result.
        host.Run(20, 0.02f);
        Assert.True(go.IsAlive());
        host.Run(10, 0.02f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void DestroyingAComponentLeavesTheObject()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        EngineObject.Destroy(p);
        host.Step(0.016f);
        Assert.True(go.IsAlive());
        Assert.Null(go.GetComponent<Probe>());
        Assert.False(p.IsAlive());
    }

    private sealed class SelfDisabler : Behaviour
    {
        /// <summary>
        /// Runs inside AddComponent, before the engine gets to OnEnable, so the active state must
        /// be looked at again after Awake.
        /// </summary>
        protected override void Awake() => GameObject.SetActive(false);

        protected override void OnEnable() => Calls.Add("enabled");
    }

    [Fact]
    public void AwakeThatDeactivatesItsObjectPreventsOnEnable()
    {
        var go = new GameObject("a");
        go.AddComponent<SelfDisabler>();
        Assert.False(go.ActiveSelf);
        Assert.Empty(Calls);
    }

    private sealed class Spawner : Behaviour
    {
        protected override void Update()
        {
            Calls.Add("spawner.Update");
            // The entry just added makes the count 1 in the first frame only. By the second Update
            // it is 5 (spawner.Update, p.Awake, p.OnEnable, p.Start, spawner.Update), so nothing
            // more is spawned.
            if (Calls.Count == 1) new GameObject("spawned").AddComponent<Probe>();
        }
    }

    [Fact]
    public void ComponentAddedDuringUpdateStartsNextFrame()
    {
        new GameObject("a").AddComponent<Spawner>();
        host.Step(0.016f);
        Assert.Equal(new[] { "spawner.Update", "p.Awake", "p.OnEnable" }, Calls);
        host.Step(0.016f);
        // The pending Start of the new Probe comes before the Spawner's Update, so Starts are run
        // ahead of the frame's updates and not just ahead of their own object's.
        Assert.Equal(new[] { "spawner.Update", "p.Awake", "p.OnEnable", "p.Start", "spawner.Update", "p.Update", "p.LateUpdate" }, Calls);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void ExceptionInOneUpdateIsLoggedAndOthersStillRun()
    {
        host.Log.Capture = true;
        new GameObject("t").AddComponent<Thrower>();
        // Added after the Thrower, so its Update is reached only if the loop carries on past the
        // exception.
        new GameObject("p").AddComponent<Probe>();
        host.Step(0.016f);
        Assert.Contains("p.Update", Calls);
        Assert.Contains(host.Log.Lines, l => l.Level == Diagnostics.LogLevel.Error && l.Message.Contains("boom"));
    }
}
