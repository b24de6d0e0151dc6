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

    /// <summary>The host the object lives in; null for a component not yet attached.</summary>
    internal abstract EngineHost? OwnHost { get; }

    public static bool Alive([NotNullWhen(true)] EngineObject? obj) => obj is not null && obj.IsAlive;

    /// <summary>Destroys a game object (with its children) or a component at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => HostOf(obj).Scenes.QueueDestroy(obj, 0f);

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delaySeconds) => HostOf(obj).Scenes.QueueDestroy(obj, delaySeconds);

    /// <summary>Destroys at once; for pools and tools that must not wait for the frame end.</summary>
    public static void DestroyImmediate(EngineObject? obj) => HostOf(obj).Scenes.DestroyNow(obj);

    // In the current host: the template's builder makes its objects there.
    public static GameObject? Instantiate(Template? template, Transform? parent = null) =>
        EngineHost.Current.Scenes.Instantiate(template, parent);

    private static EngineHost HostOf(EngineObject? obj) => obj?.OwnHost ?? EngineHost.Current;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
