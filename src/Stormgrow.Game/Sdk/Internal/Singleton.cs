using Stormgrow.Engine;

namespace QuarnGames.Bundles.Internal;

/// <summary>
/// The SDK layer's plain singleton, made on first access. Separate from the game's so the two
/// layers never share instances; dropped with every new engine host.
/// </summary>
public abstract class Singleton<T> : ISingleton where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => EngineHost.RegisterReset(static () => _instance = null);

    public static T Instance => _instance ??= new T();

    public static bool HasInstance => _instance != null;
}
