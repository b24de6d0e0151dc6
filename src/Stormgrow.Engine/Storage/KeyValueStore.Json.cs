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

    /// <summary>
    /// Reads a save; false (with the reason) when it is not a save at all. A value of the wrong kind or
    /// range costs only its own key: it is read as the nearest sane value (or dropped) and the repair is
    /// added to <paramref name="mended"/>, so one damaged key never discards the rest.
    /// </summary>
    private static bool TryRead(string path, out Snapshot data, out string reason, List<string>? mended = null)
    {
        data = Snapshot.Empty();
        byte[] bytes;
        try
        {
            bytes = SafeFile.ReadAllBytes(path, MaxFileBytes);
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
            string? shapeError = ReadShape(document.RootElement, data, mended ?? new List<string>());
            reason = shapeError ?? "";
            return shapeError == null;
        }
        catch (JsonException e)
        {
            reason = "bad JSON: " + e.Message;
            return false;
        }
    }

    /// <summary>Fills <paramref name="data"/> from the root element; the problem found, or null.</summary>
    private static string? ReadShape(JsonElement root, Snapshot data, List<string> mended)
    {
        if (root.ValueKind != JsonValueKind.Object) return "wrong shape: the root is not an object";
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
            return "wrong shape: no version";
        if (!version.TryGetInt32(out int v) || v != FormatVersion) return $"wrong shape: unknown version {version.GetRawText()}";

        var seen = new HashSet<string>(StringComparer.Ordinal);
        ReadSection(root, "ints", seen, mended, (key, e) =>
        {
            if (ReadInt(e, out int value, out string? note)) data.Ints[key] = value;
            return note;
        });
        ReadSection(root, "floats", seen, mended, (key, e) =>
        {
            if (ReadFloat(e, out float value, out string? note)) data.Floats[key] = value;
            return note;
        });
        ReadSection(root, "strings", seen, mended, (key, e) =>
        {
            if (ReadString(e, out string value, out string? note)) data.Strings[key] = value;
            return note;
        });
        return null;
    }

    /// <summary>Reads one section; <paramref name="add"/> stores a key and returns a repair note, or null when the value was sound.</summary>
    private static void ReadSection(JsonElement root, string name, HashSet<string> seen, List<string> mended, Func<string, JsonElement, string?> add)
    {
        // A section may be absent (nothing of that kind), but when present it must be an object.
        if (!root.TryGetProperty(name, out var section)) return;
        if (section.ValueKind != JsonValueKind.Object)
        {
            mended.Add($"\"{name}\" is not an object; its values are dropped");
            return;
        }
        foreach (var property in section.EnumerateObject())
        {
            string key;
            try
            {
                key = property.Name;
            }
            catch (InvalidOperationException)
            {
                mended.Add($"a key in \"{name}\" is not valid text; it is dropped");
                continue;
            }
            if (!seen.Add(key))
            {
                mended.Add($"key \"{key}\" appears twice; the first value is kept");
                continue;
            }
            string? note;
            try
            {
                note = add(key, property.Value);
            }
            catch (InvalidOperationException)
            {
                note = "";
            }
            if (note == null) continue;
            mended.Add(note.Length > 0
                ? $"key \"{key}\" in \"{name}\" held {Shown(property.Value)}; read as {note}"
                : $"key \"{key}\" in \"{name}\" held {Shown(property.Value)}; dropped");
            if (note.Length == 0) seen.Remove(key);
        }
    }

    // Each reader: true with the value (and a note naming the value read when it had to be mended), or
    // false with an empty note for a value that means nothing of that kind.
    private static bool ReadInt(JsonElement e, out int value, out string? note)
    {
        note = null;
        if (e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value)) return true;
        double number = double.NaN;
        if (e.ValueKind == JsonValueKind.Number) number = Number(e);
        else if (e.ValueKind == JsonValueKind.String) number = ParsedNumber(e.GetString()!);
        else if (e.ValueKind is JsonValueKind.True or JsonValueKind.False) number = e.ValueKind == JsonValueKind.True ? 1 : 0;
        if (double.IsNaN(number))
        {
            value = 0;
            note = "";
            return false;
        }
        // Saturated, never wrapped: gold beyond the limit is the limit, not a debt.
        value = (int)Math.Clamp(Math.Round(number), int.MinValue, int.MaxValue);
        note = value.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    private static bool ReadFloat(JsonElement e, out float value, out string? note)
    {
        note = null;
        value = 0f;
        double number = double.NaN;
        if (e.ValueKind == JsonValueKind.Number)
        {
            if (e.TryGetSingle(out value) && float.IsFinite(value)) return true;
            number = Number(e);
        }
        else if (e.ValueKind == JsonValueKind.String)
        {
            if (TryReadFloat(e, out value)) return true;
            number = ParsedNumber(e.GetString()!);
        }
        else if (e.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            number = e.ValueKind == JsonValueKind.True ? 1 : 0;
        }
        if (double.IsNaN(number))
        {
            note = "";
            return false;
        }
        value = (float)Math.Clamp(number, float.MinValue, float.MaxValue);
        note = value.ToString("R", CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>Text that reads as a number, or NaN.</summary>
    private static double ParsedNumber(string text) =>
        double.TryParse(text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out double d) ? d : double.NaN;

    /// <summary>A JSON number as a double; one too large for a double is the largest of its sign.</summary>
    private static double Number(JsonElement e) =>
        e.TryGetDouble(out double d) ? d : e.GetRawText().StartsWith('-') ? double.MinValue : double.MaxValue;

    private static bool ReadString(JsonElement e, out string value, out string? note)
    {
        note = null;
        value = "";
        if (e.ValueKind == JsonValueKind.String)
        {
            value = e.GetString()!;
            return true;
        }
        if (e.ValueKind is not (JsonValueKind.Number or JsonValueKind.True or JsonValueKind.False))
        {
            note = "";
            return false;
        }
        value = e.GetRawText();
        note = "\"" + value + "\"";
        return true;
    }

    private static string Shown(JsonElement e)
    {
        string raw;
        try
        {
            raw = e.GetRawText();
        }
        catch (InvalidOperationException)
        {
            return "text that is not valid";
        }
        return raw.Length > 40 ? raw[..40] + "…" : raw;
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
