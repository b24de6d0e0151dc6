namespace Stormgrow.Engine.Resources;

/// <summary>
/// Resources by path without extension. Text comes from the content folder; everything else
/// (templates, sprites, clips, materials, meshes) from registries filled in code.
/// </summary>
public sealed class ResourceRegistry
{
    internal ResourceRegistry(EngineHost host) => _ = host;

    /// <summary>Registers an object under a path; a later registration replaces the earlier one.</summary>
    public void Register<T>(string path, T resource) where T : class => throw new NotImplementedException();

    /// <summary>The resource of this type under this path, or null (and a logged line) when missing.</summary>
    public T? Load<T>(string path) where T : class => throw new NotImplementedException();

    /// <summary>A text file under the content folder (".txt" or ".json"), or null when missing.</summary>
    public string? LoadText(string path) => throw new NotImplementedException();
}
