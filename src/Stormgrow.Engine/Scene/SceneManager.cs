using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Scene;

/// <summary>
/// Owns the scenes of one host: the active scene, objects that survive scene switches, scene
/// builders registered by name, instantiation of templates and deferred destruction.
/// </summary>
public sealed partial class SceneManager
{
    private readonly EngineHost host;
    private readonly Dictionary<string, Action<Scene>> builders = new();
    private readonly List<GameObject> persistentRoots = new();
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject obj, float at)> timedDestroys = new();
    private readonly List<SceneLoadOperation> loads = new();

    internal SceneManager(EngineHost host)
    {
        this.host = host;
        ActiveScene = new Scene("Untitled");
    }

    internal Lifecycle Lifecycle { get; } = new();

    public Scene ActiveScene { get; private set; }

    /// <summary>How many frames an asynchronous switch takes.</summary>
    public int AsyncLoadFrames { get; set; } = 4;

    public IReadOnlyList<GameObject> PersistentRoots => persistentRoots;

    public event Action<Scene>? SceneLoaded;

    /// <summary>Registers the builder that fills a scene of this name when it is loaded.</summary>
    public void Register(string sceneName, Action<Scene> build) => builders[sceneName] = build;

    public bool IsRegistered(string sceneName) => builders.ContainsKey(sceneName);

    /// <summary>Switches at once; objects not marked to survive are destroyed. False for an unknown name.</summary>
    public bool LoadScene(string sceneName)
    {
        if (!builders.TryGetValue(sceneName, out var build))
        {
            Log.Error($"Scene '{sceneName}' is not registered");
            return false;
        }
        var old = ActiveScene;
        foreach (var root in old.roots.ToArray()) DestroyNow(root);
        old.roots.Clear();
        old.IsLoaded = false;
        ActiveScene = new Scene(sceneName);
        build(ActiveScene);
        SceneLoaded?.Invoke(ActiveScene);
        return true;
    }

    /// <summary>Switches over <see cref="AsyncLoadFrames"/> frames; null for an unknown name.</summary>
    public SceneLoadOperation? LoadSceneAsync(string sceneName)
    {
        if (!builders.ContainsKey(sceneName))
        {
            Log.Error($"Scene '{sceneName}' is not registered");
            return null;
        }
        var op = new SceneLoadOperation(sceneName, AsyncLoadFrames);
        loads.Add(op);
        return op;
    }

    internal void StepLoads()
    {
        for (int i = 0; i < loads.Count; i++)
        {
            var op = loads[i];
            op.ElapsedFrames++;
            if (op.ElapsedFrames < op.TotalFrames)
            {
                op.Progress = (float)op.ElapsedFrames / op.TotalFrames * 0.9f;
                continue;
            }
            loads.RemoveAt(i--);
            LoadScene(op.SceneName);
            op.Complete();
        }
    }

    public GameObject? Instantiate(Template? template, Transform? parent)
    {
        if (template == null)
        {
            Log.Error("Instantiate: the template is missing");
            return null;
        }
        GameObject root;
        Lifecycle.SuspendDepth++;
        try
        {
            root = template.Build();
            if (parent != null) root.Transform.SetParent(parent, false);
        }
        finally
        {
            Lifecycle.SuspendDepth--;
        }
        PlaceBuilt(root);
        return root;
    }

    private void PlaceBuilt(GameObject root)
    {
        if (root.Transform.Parent == null && root.RootScene == null && !root.persistent) OnBecomeRoot(root, null);
        Lifecycle.RefreshActivation(root);
    }

    internal void OnCreated(GameObject go)
    {
        // Objects made while building wait outside the scene until the template's root is placed.
        if (Lifecycle.SuspendDepth == 0) OnBecomeRoot(go, null);
    }

    internal void OnBecomeRoot(GameObject go, Scene? scene)
    {
        if (Lifecycle.SuspendDepth > 0) return;
        if (go.persistent)
        {
            if (!persistentRoots.Contains(go)) persistentRoots.Add(go);
            return;
        }
        scene ??= ActiveScene;
        go.RootScene = scene;
        if (!scene.roots.Contains(go)) scene.roots.Add(go);
    }

    internal void OnLeaveRoot(GameObject go)
    {
        go.RootScene?.roots.Remove(go);
        go.RootScene = null;
        persistentRoots.Remove(go);
        go.persistent = false;
    }

    internal void MarkPersistent(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.persistent) return;
        root.RootScene?.roots.Remove(root);
        root.RootScene = null;
        root.persistent = true;
        persistentRoots.Add(root);
    }

    internal int RootIndexOf(GameObject go) =>
        go.persistent ? persistentRoots.IndexOf(go) : go.RootScene?.roots.IndexOf(go) ?? -1;

    internal void SetRootIndex(GameObject go, int index)
    {
        var list = go.persistent ? persistentRoots : go.RootScene?.roots;
        if (list == null || !list.Remove(go)) return;
        list.Insert(Math.Clamp(index, 0, list.Count), go);
    }

    /// <summary>Every root: the active scene's first, then the surviving ones.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in ActiveScene.roots) yield return r;
        foreach (var r in persistentRoots) yield return r;
    }

    /// <summary>Visits roots without allocating an enumerator; the callback must not change the root lists.</summary>
    internal void ForEachRoot<TState>(TState state, Action<GameObject, TState> visit)
    {
        var scene = ActiveScene.roots;
        for (int i = 0; i < scene.Count; i++) visit(scene[i], state);
        for (int i = 0; i < persistentRoots.Count; i++) visit(persistentRoots[i], state);
    }
}
