using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Stormgrow.Engine.Storage;

// The file format: {"version":1,"ints":{...},"floats":{...},"strings":{...}}. The sections keep the
// kinds apart, so an int 3 and a float 3 stay distinct. Non-finite floats are written as the strings
// "NaN", "Infinity" and "-Infinity", which plain JSON numbers cannot hold.
public sealed partial class KeyValueStore
{
    internal const int FormatVersion = 1;

    private static readonly JsonWriterOptions writerOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private sealed record Snapshot(Dictionary<string, int> Ints, Dictionary<string, float> Floats, Dictionary<string, string> Strings)
    {
        public static Snapshot Empty() => new(new(StringComparer.Ordinal), new(StringComparer.Ordinal), new(StringComparer.Ordinal));
    }

    private byte[] Serialize()
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, writerOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", FormatVersion);

            writer.WriteStartObject("ints");
            foreach (string key in Sorted(ints.Keys)) writer.WriteNumber(key, ints[key]);
            writer.WriteEndObject();

            writer.WriteStartObject("floats");
            foreach (string key in Sorted(floats.Keys))
            {
                float value = floats[key];
                writer.WritePropertyName(key);
                if (float.IsFinite(value)) writer.WriteRawValue(value.ToString("R", CultureInfo.InvariantCulture));
                else writer.WriteStringValue(float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
            }
            writer.WriteEndObject();

            writer.WriteStartObject("strings");
            foreach (string key in Sorted(strings.Keys)) writer.WriteString(key, strings[key]);
            writer.WriteEndObject();

            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    private static List<string> Sorted(IEnumerable<string> keys)
    {
        var list = new List<string>(keys);
        list.Sort(StringComparer.Ordinal);
        return list;
    }

    private static bool TryRead(string path, out Snapshot data, out string reason)
    {
        data = Snapshot.Empty();
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = "cannot read: " + e.Message;
            return false;
        }
        try
        {
            // A save touched by a text editor may start with a byte-order mark; it is not JSON.
            ReadOnlyMemory<byte> json = bytes;
            if (json.Span.StartsWith(Encoding.UTF8.Preamble)) json = json[Encoding.UTF8.Preamble.Length..];
            using var document = JsonDocument.Parse(json);
            string? shapeError = ReadShape(document.RootElement, data);
            reason = shapeError ?? "";
            return shapeError == null;
        }
        catch (JsonException e)
        {
            reason = "bad JSON: " + e.Message;
            return false;
        }
        catch (InvalidOperationException e)
        {
            // Invalid UTF-8 inside a key or a string surfaces only when the text is decoded.
            reason = "bad text: " + e.Message;
            return false;
        }
    }

    /// <summary>Fills <paramref name="data"/> from the root element; the problem found, or null.</summary>
    private static string? ReadShape(JsonElement root, Snapshot data)
    {
        if (root.ValueKind != JsonValueKind.Object) return "wrong shape: the root is not an object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            return "wrong shape: no version";
        if (!version.TryGetInt32(out int v) || v != FormatVersion) return $"wrong shape: unknown version {version.GetRawText()}";

        var seen = new HashSet<string>(StringComparer.Ordinal);
        return ReadSection(root, "ints", seen, (key, e) =>
                   e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) && data.Ints.TryAdd(key, i))
               ?? ReadSection(root, "floats", seen, (key, e) => TryReadFloat(e, out float f) && data.Floats.TryAdd(key, f))
               ?? ReadSection(root, "strings", seen, (key, e) =>
                   e.ValueKind == JsonValueKind.String && data.Strings.TryAdd(key, e.GetString()!));
    }

    private static string? ReadSection(JsonElement root, string name, HashSet<string> seen, Func<string, JsonElement, bool> add)
    {
        // A section may be absent (nothing of that kind), but when present it must be an object.
        if (!root.TryGetProperty(name, out var section)) return null;
        if (section.ValueKind != JsonValueKind.Object) return $"wrong shape: \"{name}\" is not an object";
        foreach (var property in section.EnumerateObject())
        {
            if (!seen.Add(property.Name)) return $"wrong shape: key \"{property.Name}\" appears twice";
            if (!add(property.Name, property.Value)) return $"wrong shape: bad value for \"{property.Name}\" in \"{name}\"";
        }
        return null;
    }

    private static bool TryReadFloat(JsonElement e, out float value)
    {
        value = 0f;
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out value);
        if (e.ValueKind != JsonValueKind.String) return false;
        switch (e.GetString())
        {
            case "NaN": value = float.NaN; return true;
            case "Infinity": value = float.PositiveInfinity; return true;
            case "-Infinity": value = float.NegativeInfinity; return true;
            default: return false;
        }
    }
}
