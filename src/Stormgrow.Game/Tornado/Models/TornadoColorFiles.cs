using System.Text;
using System.Text.Json;

namespace Stormgrow.Game.Tornado.Models;

/// <summary>
/// The text of the colour files "JsonData/Color/{type}_{colour}.json": the set's name as "cId" and
/// one "itemData" entry per coloured part, pretty-printed. The files in content/ are written from
/// this and checked against it.
/// </summary>
public static class TornadoColorFiles
{
    public const string Folder = "JsonData/Color";

    public static string ToJson(string type, TornadoColorSet set)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("cId", type + "_" + set.Colour);
            json.WriteStartArray("itemData");
            foreach (var (itemId, startColor) in TornadoColors.FileEntries(type, set))
            {
                json.WriteStartObject();
                json.WriteString("itemId", itemId);
                json.WriteStartArray("startColor");
                foreach (string c in startColor) json.WriteStringValue(c);
                json.WriteEndArray();
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray()).Replace("\r\n", "\n", StringComparison.Ordinal) + "\n";
    }

    /// <summary>Every colour file as (name without extension, text), types in order, colours in order.</summary>
    public static IEnumerable<(string name, string text)> All()
    {
        foreach (string type in TornadoColors.Types)
            foreach (var set in TornadoColors.Sets)
                yield return (type + "_" + set.Colour, ToJson(type, set));
    }
}
