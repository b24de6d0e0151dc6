using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace QuarnGames.Bundles.Internal;

/// <summary>
/// The SDK layer's component singleton: found in the loaded scenes or made on a new object on first
/// access; a later duplicate destroys itself when it awakes, so the first instance survives.
/// </summary>
public abstract class SingletonComponent<T> : Behaviour where T : SingletonComponent<T>, new()
{
    private static T? _Instance;

    static SingletonComponent() => EngineHost.RegisterReset(static () => _Instance = null);

    public static T Instance
    {
        get
        {
            if (_Instance.IsAlive()) return _Instance;
            _Instance = GameObject.FindObjectOfType<T>();
            if (_Instance.IsAlive()) return _Instance;
            // Adding the component runs its Awake, which finds and stores it.
            var go = new GameObject(typeof(T).Name);
            _Instance = go.AddComponent<T>();
            return _Instance;
        }
    }

    public static bool HasInstance => _Instance.IsAlive();

    protected override void Awake() => KeepAsInstance();

    /// <summary>False (and this object on its way out) when another instance came first.</summary>
    protected bool KeepAsInstance()
    {
        if (Instance == this) return true;
        Destroy(GameObject);
        Log.Warning("has instance destory " + typeof(T).Name);
        return false;
    }
}
