using System.Text.Json.Serialization;

namespace Stormgrow.Game.Core;

/// <summary>JSON wrapper of a map: parallel lists "keys" and "values".</summary>
public sealed class Serialization<TKey, TValue> where TKey : notnull
{
    public Serialization()
    {
        keys = new List<TKey>();
        values = new List<TValue>();
    }

    public Serialization(Dictionary<TKey, TValue> map)
    {
        keys = new List<TKey>(map.Keys);
        values = new List<TValue>(map.Values);
    }

    [JsonPropertyName("keys")]
    public List<TKey> keys { get; set; }

    [JsonPropertyName("values")]
    public List<TValue> values { get; set; }

    /// <summary>
    /// The map from the first n pairs, n the length of the shorter list; a repeated key keeps its last
    /// value, and a pair whose key is null (damaged text) is left out.
    /// </summary>
    public Dictionary<TKey, TValue> ToDictionary()
    {
        var map = new Dictionary<TKey, TValue>();
        int n = Math.Min(keys?.Count ?? 0, values?.Count ?? 0);
        for (int i = 0; i < n; i++)
            if (keys![i] is { } key) map[key] = values![i];
        return map;
    }
}
