namespace Stormgrow.Engine.Scene;

public sealed partial class GameObject
{
    /// <summary>The first active object with this name; a path with '/' is resolved below a root.</summary>
    public static GameObject? Find(string name) => EngineHost.Current.Scenes.Find(name);

    public static GameObject? FindWithTag(string tag) => EngineHost.Current.Scenes.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineHost.Current.Scenes.FindAllWithTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.Scenes.FindObjectOfType<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineHost.Current.Scenes.FindObjectsOfType<T>(includeInactive);
}
