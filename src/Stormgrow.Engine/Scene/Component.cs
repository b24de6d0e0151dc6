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
    private Subscriptions? untilDestroyed;
    // 0 not looked up yet, 1 no, 2 yes: a stay is told every physics step, and most types ignore it.
    private byte hearsStay;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => GameObject.Transform;

    /// <summary>The host the component's object lives in; code with a component at hand uses it rather than the current host.</summary>
    public EngineHost Host => GameObject.Host;

    internal override EngineHost? OwnHost => owner?.Host;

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

    /// <summary>Binds undone when this component is destroyed, right after its OnDestroy.</summary>
    public Subscriptions UntilDestroyed => untilDestroyed ??= new Subscriptions();

    internal void Attach(GameObject go) => owner = go;

    internal void ReleaseBinds() => untilDestroyed?.Clear();

    internal void MarkDead() => IsAlive = false;

    // The hooks stay protected for subclasses in any assembly; the engine calls them through these.
    internal void InvokeAwake() => Awake();

    internal void InvokeOnEnable() => OnEnable();

    internal void InvokeOnDisable() => OnDisable();

    internal void InvokeOnDestroy() => OnDestroy();

    internal void InvokeTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void InvokeTriggerStay(Collider other) => OnTriggerStay(other);

    internal bool HearsTriggerStay
    {
        get
        {
            if (hearsStay == 0) hearsStay = HookOverrides.Of(GetType()).TriggerStay ? (byte)2 : (byte)1;
            return hearsStay == 2;
        }
    }

    internal void InvokeTriggerExit(Collider other) => OnTriggerExit(other);

    internal void InvokeApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);

    internal void InvokeApplicationQuit() => OnApplicationQuit();

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnTriggerEnter(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerExit(Collider other) { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationQuit() { }
}
