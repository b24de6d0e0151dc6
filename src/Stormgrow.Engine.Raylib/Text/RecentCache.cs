namespace Stormgrow.Engine.Raylib.Text;

/// <summary>
/// Values kept while they are in use: an entry not asked for during a whole frame is dropped at the
/// end of the next, so texts that change every second do not pile up.
/// </summary>
internal sealed class RecentCache<TKey, TValue> where TKey : notnull
{
    private readonly Dictionary<TKey, (TValue Value, int Frame)> entries = new();
    private int frame;

    public int Count => entries.Count;

    public bool TryGet(TKey key, out TValue value)
    {
        if (entries.TryGetValue(key, out var entry))
        {
            if (entry.Frame != frame) entries[key] = (entry.Value, frame);
            value = entry.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value) => entries[key] = (value, frame);

    /// <summary>Drops what went unused through the frame before this one.</summary>
    public void EndFrame()
    {
        foreach (var (key, entry) in entries)
            if (entry.Frame < frame - 1) entries.Remove(key);
        frame++;
    }

    public void Clear() => entries.Clear();
}
