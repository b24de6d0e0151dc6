using System.Diagnostics.CodeAnalysis;

namespace Stormgrow.Engine.Scene;

/// <summary>Base of scene objects and components: a name and a destroyed flag.</summary>
public abstract class EngineObject
{
    public abstract string Name { get; set; }

    /// <summary>False once the object has been destroyed (at the end of the frame of its Destroy call).</summary>
    public bool IsAlive { get; private protected set; } = true;

    /// <summary>True from the Destroy call until the end-of-frame destruction.</summary>
    public bool IsDestroyPending { get; internal set; }

    public static bool Alive([NotNullWhen(true)] EngineObject? obj) => obj is not null && obj.IsAlive;

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => EngineHost.Current.Scenes.QueueDestroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds) => EngineHost.Current.Scenes.QueueDestroy(obj, delaySeconds);

    /// <summary>Destroys at once; for pools and tools that must not wait for the frame end.</summary>
    public static void DestroyImmediate(EngineObject? obj) => EngineHost.Current.Scenes.DestroyNow(obj);

    public static GameObject? Instantiate(Template? template, Transform? parent = null) =>
        EngineHost.Current.Scenes.Instantiate(template, parent);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
