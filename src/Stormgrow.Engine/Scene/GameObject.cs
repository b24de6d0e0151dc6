/*
 * Holds an object's identity, activation state and component list, and answers component queries
 * over the object, its descendants or its ancestors. Construction attaches a transform before the
 * scenes are told of the object, and later additions pass through Add, which either swaps the
 * transform or attaches, lists and reports the component. Activation changes and added components
 * are handed to the host's lifecycle code. Queries skip components that are no longer alive, and
 * the tree is walked through the transforms.
 */
namespace Stormgrow.Engine.Scene;

/// <summary>A scene object: name, tag, layer, activation, one transform and its components.</summary>
public sealed partial class GameObject : EngineObject
{
    public const string Untagged = "Untagged";

    internal readonly List<Component> components = new(4);
    private string name;
    private bool activeSelf = true;
    private int layer;

    /// <summary>Creates an object at the root of the active scene of the current host.</summary>
    public GameObject(string name = "GameObject")
        : this(EngineHost.Current, name)
    {
    }

    internal GameObject(EngineHost host, string name)
    {
        Host = host;
        this.name = name;
        Transform = new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        // Set before OnCreated, so the scenes receive an object that already has its transform and
        // counts as active.
        ActiveInHierarchy = true;
        host.Scenes.OnCreated(this);
    }

    /// <summary>The host this object lives in.</summary>
    public EngineHost Host { get; }

    internal override EngineHost? OwnHost => Host;

    public override string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and rendering layer, 0..31.</summary>
    public int Layer
    {
        get => layer;
        // Out-of-range values are pulled to the nearest bound: 40 is stored as 31, -1 as 0.
        set => layer = Math.Clamp(value, 0, 31);
    }

    public Transform Transform { get; private set; }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>The scene the object's root belongs to; null for objects that survive scene loads.</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    /// <summary>
    /// Scene reads this from the root only, so a value on a child has no effect there.
    /// </summary>
    internal Scene? RootScene { get; set; }

    /// <summary>True once marked to survive scene switches (the mark sits on the root).</summary>
    public bool SurvivesSceneLoads => Transform.Root.GameObject.persistent;

    internal bool persistent;

    public IReadOnlyList<Component> Components => components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        // The refresh receives only the object, so the new flag must be stored first.
        Host.Scenes.Lifecycle.RefreshActivation(this);
    }

    public T AddComponent<T>() where T : Component, new() => (T)Add(new T());

    public Component AddComponent(Type type)
    {
        // Checks at run time what the generic overload's constraints enforce at compile time; a
        // type without a public parameterless constructor passes here but makes CreateInstance
        // throw.
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
        return Add((Component)Activator.CreateInstance(type)!);
    }

    private Component Add(Component component)
    {
        if (component is Transform t)
        {
            ReplaceTransform(t);
            return t;
        }
        component.Attach(this);
        components.Add(component);
        // Comes last, so the component already has its owner and is listed when lifecycle code
        // sees it.
        Host.Scenes.Lifecycle.OnComponentAdded(component);
        return component;
    }

    // A rect transform replaces the plain one, keeping the pose and the place in the tree.
    private void ReplaceTransform(Transform replacement)
    {
        var old = Transform;
        replacement.Attach(this);
        replacement.TakeOver(old);
        // Reusing the old slot keeps the component order; appending would move the transform
        // behind the others.
        components[components.IndexOf(old)] = replacement;
        Transform = replacement;
        old.MarkDead();
    }

    /// <summary>
    /// Only unlists the component; it neither runs hooks nor marks it dead.
    /// </summary>
    internal void RemoveComponent(Component component) => components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        // The first live match in list order wins. A component awaiting end-of-frame destruction
        // is still alive and can be returned.
        foreach (var c in components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && c.IsAlive) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object ends the search for its whole subtree, not just for itself.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    /// <summary>Depth first, this object first; appends to <paramref name="results"/> after clearing it.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(includeInactive, results);
    }

    /// <summary>
    /// Kept apart from the public overload because that one clears the list, which would wipe
    /// earlier matches on each recursive call. With children A and B, and A1 under A, the order is
    /// this object, A, A1, B.
    /// </summary>
    private void CollectInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && c.IsAlive) results.Add(t);
        var tr = Transform;
        for (int i = 0; i < tr.ChildCount; i++)
            tr.GetChild(i).GameObject.CollectInChildren(includeInactive, results);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and climbs past the root; activation is not checked.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void MarkDestroyed() => IsAlive = false;

    /// <summary>Marks the object's root to survive scene switches.</summary>
    public static void DontDestroyOnLoad(GameObject go) => go.Host.Scenes.MarkPersistent(go);
}
