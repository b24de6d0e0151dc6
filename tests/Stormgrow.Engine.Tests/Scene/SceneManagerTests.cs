/*
 * Covers what a host does beyond single objects: building copies from templates, finding objects,
 * switching scenes and running resets for a new host. Scenes are registered by name with a
 * builder, and a requested load is carried out by later calls to host.Step. Missing templates and
 * unknown scenes are reported through the log and the return value, so the constructor turns on
 * log capture for the tests to read.
 */
using Stormgrow.Engine.Scene;

namespace Stormgrow.Engine.Tests.Scene;

/// <summary>
/// Registered resets are static and run by each new host, so a host made by a parallel test would
/// raise the count in the last test.
/// </summary>
[Collection(ProcessWide.Name)]
public sealed class SceneManagerTests : IDisposable
{
    private readonly EngineHost host = new();

    public SceneManagerTests() => host.Log.Capture = true;

    public void Dispose() => host.Dispose();

    private sealed class Marker : Behaviour
    {
        /// <summary>
        /// Shared by all tests here, so a test that counts must set it to zero first.
        /// </summary>
        public static int Awakes;

        protected override void Awake() => Awakes++;
    }

    [Fact]
    public void InstantiateBuildsUnderParentKeepingLocalValuesAndRunsAwakeOncePlaced()
    {
        Marker.Awakes = 0;
        // Starts at -1 so that the 0 expected below also proves the builder ran.
        int awakesDuringBuild = -1;
        var template = new Template("Apple", () =>
        {
            var root = new GameObject("ignored");
            root.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
            var leaf = new GameObject("leaf");
            leaf.Transform.SetParent(root.Transform, false);
            leaf.AddComponent<Marker>();
            // The leaf already has its Marker here, yet Awake is held back until the finished copy
            // hangs under its parent.
            awakesDuringBuild = Marker.Awakes;
            return root;
        });
        var parent = new GameObject("parent").Transform;
        parent.Position = new System.Numerics.Vector3(10, 0, 0);
        var copy = EngineObject.Instantiate(template, parent)!;
        Assert.Equal(0, awakesDuringBuild);
        Assert.Equal(1, Marker.Awakes);
        Assert.Equal("Apple", copy.Name);
        Assert.Same(parent, copy.Transform.Parent);
        // The local (1, 2, 3) is kept and the unrotated, unscaled parent adds (10, 0, 0), which
        // gives (11, 2, 3).
        Assert.Equal(new System.Numerics.Vector3(11, 2, 3), copy.Transform.Position);
        Assert.NotNull(copy.Transform.Find("leaf"));
    }

    [Fact]
    public void InstantiateOfMissingTemplateLogsAndReturnsNull()
    {
        Assert.Null(EngineObject.Instantiate(null));
        Assert.Contains(host.Log.Lines, l => l.Message.Contains("template is missing"));
    }

    [Fact]
    public void FindByNameTagAndTypeSeeOnlyActiveObjectsByDefault()
    {
        var a = new GameObject("a") { Tag = "Enemy" };
        var b = new GameObject("b") { Tag = "Enemy" };
        b.AddComponent<Marker>();
        b.SetActive(false);
        Assert.Same(a, GameObject.Find("a"));
        Assert.Null(GameObject.Find("b"));
        Assert.Single(GameObject.FindGameObjectsWithTag("Enemy"));
        Assert.Null(GameObject.FindObjectOfType<Marker>());
        Assert.NotNull(GameObject.FindObjectOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void SceneSwitchDestroysAllButSurvivingObjects()
    {
        host.Scenes.Register("City", s => new GameObject("building"));
        var boot = new GameObject("boot");
        var child = new GameObject("child");
        child.Transform.SetParent(boot.Transform);
        // The mark is put on the child, but its parent boot must survive too.
        GameObject.DontDestroyOnLoad(child);
        var temp = new GameObject("temp");
        Assert.True(host.Scenes.LoadScene("City"));
        host.Step(0.016f);
        Assert.True(boot.IsAlive());
        Assert.True(child.IsAlive());
        Assert.False(temp.IsAlive());
        Assert.Equal("City", host.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("building"));
    }

    [Fact]
    public void AsyncLoadReportsRisingProgressBelowOneUntilDone()
    {
        host.Scenes.Register("Main", _ => { });
        var op = host.Scenes.LoadSceneAsync("Main")!;
        var seen = new List<float>();
        while (!op.IsDone)
        {
            // Progress is read before each step, so at least two samples mean the load takes two
            // steps or more, and the final 1 is never among them.
            seen.Add(op.Progress);
            host.Step(0.016f);
        }
        Assert.True(seen.Count >= 2);
        Assert.All(seen, p => Assert.InRange(p, 0f, 0.999f));
        Assert.Equal(seen.OrderBy(p => p), seen);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Main", host.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void UnknownSceneIsLoggedNotThrown()
    {
        Assert.False(host.Scenes.LoadScene("Nowhere"));
        Assert.Null(host.Scenes.LoadSceneAsync("Nowhere"));
        // One message from each of the two calls above.
        Assert.Equal(2, host.Log.Count("Scene 'Nowhere' is not registered"));
    }

    [Fact]
    public void NewHostRunsRegisteredResets()
    {
        int resets = 0;
        EngineHost.RegisterReset(() => resets++);
        using var second = new EngineHost();
        Assert.Equal(1, resets);
        Assert.Same(second, EngineHost.Current);
    }
}
