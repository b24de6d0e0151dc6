using Stormgrow.Engine;

namespace Stormgrow.Game.Core;

/// <summary>
/// A plain singleton made on first access. The instance is dropped whenever a new engine host is
/// created, so every test (and every host) starts from fresh managers.
/// </summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => EngineHost.RegisterReset(static () => _instance = null);

    public static T Instance => _instance ??= new T();

    /// <summary>Whether the instance has been made since the last reset.</summary>
    public static bool HasInstance => _instance != null;
}
