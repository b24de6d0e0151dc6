using System.Text.Json.Serialization;

namespace Stormgrow.Game.Core;

/// <summary>JSON wrapper of a list: one object with the member "target".</summary>
public sealed class Serialization<T>
{
    public Serialization() => target = new List<T>();

    public Serialization(List<T> list) => target = list;

    [JsonPropertyName("target")]
    public List<T> target { get; set; }

    public List<T> ToList() => target ?? new List<T>();
}
