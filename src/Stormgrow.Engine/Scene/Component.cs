using Stormgrow.Engine.Physics;

namespace Stormgrow.Engine.Scene;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Hooks run in this order: Awake once when the
/// owner is first active in the hierarchy, OnEnable right after and on each later activation,
/// OnDisable on deactivation, OnDestroy once at destruction.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? owner;

    internal bool awoken;
    internal bool enabledState;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => owner?.Name ?? GetType().Name;
        set => GameObject.Name = value;
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    /// <summary>Whether the component counts as switched on by itself (behaviours can be disabled).</summary>
    internal virtual bool SelfEnabled => true;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(GameObject go) => owner = go;

    internal void MarkDead() => IsAlive = false;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnApplicationFocus(bool hasFocus) { }

    protected internal virtual void OnApplicationQuit() { }
}
