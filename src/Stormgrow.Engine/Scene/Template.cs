namespace Stormgrow.Engine.Scene;

/// <summary>
/// An object template: a builder that makes a fresh object tree. Registered under a resource path
/// ("Prefab/Item/Apple") and copied with <see cref="EngineObject.Instantiate"/>.
/// </summary>
public sealed class Template
{
    private readonly Func<GameObject> build;

    public Template(string name, Func<GameObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    /// <summary>Builds the tree; lifecycle hooks are held back by the caller until it is placed.</summary>
    internal GameObject Build()
    {
        var root = build();
        root.Name = Name;
        return root;
    }
}
