using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;

namespace Stormgrow.Game.Core;

/// <summary>
/// A component singleton: found in the loaded scenes or made on a new object on first access. A
/// later duplicate destroys itself (with its object) when it awakes; the first instance survives.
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
            // Adding the component runs its Awake, which already finds and stores it.
            var go = new GameObject(typeof(T).Name);
            _Instance = go.AddComponent<T>();
            return _Instance;
        }
    }

    /// <summary>True when a live instance is stored, without finding or making one.</summary>
    public static bool HasInstance => _Instance.IsAlive();

    protected override void Awake() => KeepAsInstance();

    /// <summary>
    /// The duplicate check of the creation step: false (and this object on its way out) when another
    /// instance came first. Subclasses that extend Awake call it first and stop on false.
    /// </summary>
    protected bool KeepAsInstance()
    {
        if (Instance == this) return true;
        // A holder object goes with its duplicate; an object that carries other components
        // (the boot object holds the routine host) keeps them and loses only the duplicate.
        if (CarriesOthers()) Destroy(this);
        else Destroy(GameObject);
        Log.Warning("has instance destory " + typeof(T).Name);
        return false;
    }

    private bool CarriesOthers()
    {
        foreach (var c in GameObject.Components)
            if (c != this && c is not Stormgrow.Engine.Scene.Transform && c.IsAlive) return true;
        return false;
    }
}
