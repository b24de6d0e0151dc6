using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Engine.Rendering;

/// <summary>
/// Shared assets by name ("Brick", "Glass"): the content code registers them once, renderers look
/// them up. The resource registry serves "Material/…" and "Mesh/…" paths from these.
/// </summary>
public sealed class NamedRegistry<T> where T : class
{
    private readonly Dictionary<string, T> items = new(StringComparer.Ordinal);
    private readonly string kind;

    public NamedRegistry(string kind) => this.kind = kind;

    public int Count => items.Count;

    public IEnumerable<string> Names => items.Keys;

    /// <summary>Adds or replaces the entry under <paramref name="name"/>.</summary>
    public void Register(string name, T item)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException($"A {kind} needs a name", nameof(name));
        items[name] = item ?? throw new ArgumentNullException(nameof(item));
    }

    public bool Contains(string name) => items.ContainsKey(name);

    public bool TryGet(string name, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out T item) => items.TryGetValue(name, out item);

    /// <summary>The entry, or null with an error logged when it was never registered.</summary>
    public T? Get(string name)
    {
        if (items.TryGetValue(name, out var item)) return item;
        Log.Error($"{kind} '{name}' is not registered");
        return null;
    }

    /// <summary>The entry, creating and registering it on first use.</summary>
    public T GetOrAdd(string name, Func<string, T> create)
    {
        if (!items.TryGetValue(name, out var item))
        {
            item = create(name);
            Register(name, item);
        }
        return item;
    }

    public bool Remove(string name) => items.Remove(name);

    public void Clear() => items.Clear();
}
