using System.Globalization;
using System.Text;
using System.Text.Json;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Storage;
using Stormgrow.Game.Core;

namespace QuarnGames.Platform;

/// <summary>
/// Appends one JSON object per line — time, kind, name, fields — to a file in the data folder and
/// keeps the latest records in memory: the file is the record, memory holds a short tail, so a long
/// session does not grow with its events. A file that cannot be written is reported once; records
/// are still kept in memory, so the services go on working.
/// </summary>
public sealed class JsonLinesJournal
{
    private const int MaxKept = 128;

    private readonly List<JournalRecord> records = new();
    private bool warned;

    public JsonLinesJournal(string fileName) => FileName = fileName;

    public string FileName { get; }

    /// <summary>The file in the current host's data folder.</summary>
    public string FilePath => Path.Combine(EngineHost.Current.Application.PersistentDataPath, FileName);

    public IReadOnlyList<JournalRecord> Records => records;

    public void Append(string kind, string name, IReadOnlyDictionary<string, object?>? fields = null)
    {
        var record = new JournalRecord(WallClock.UtcNow, kind, name, fields ?? new Dictionary<string, object?>());
        if (records.Count == MaxKept) records.RemoveAt(0);
        records.Add(record);
        Write(record);
    }

    private void Write(JournalRecord record)
    {
        if (!EngineHost.Current.Application.KeepsFiles) return;
        string path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AppendLine(path, Encoding.UTF8.GetBytes(ToJson(record) + "\n"));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            if (warned) return;
            warned = true;
            Log.Warning($"Cannot write {path}: {e.Message}; events are kept in memory only");
        }
    }

    // Opened and closed per line, unbuffered: the whole line goes to the file in one write, with no
    // byte-order mark, before the next event happens, so a kill leaves only whole lines behind.
    private static void AppendLine(string path, byte[] line)
    {
        // A link or a pipe planted at the name is refused, never written through.
        using var file = SafeFile.OpenAppend(path);
        file.Write(line);
        file.Flush();
    }

    /// <summary>The line written for a record.</summary>
    public static string ToJson(JournalRecord record)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", record.Time.ToString("o", CultureInfo.InvariantCulture));
            json.WriteString("kind", record.Kind);
            json.WriteString("name", record.Name);
            json.WriteStartObject("fields");
            foreach (var pair in record.Fields) WriteValue(json, pair.Key, pair.Value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNull(key);
                break;
            case bool b:
                json.WriteBoolean(key, b);
                break;
            case int or long or short or byte:
                json.WriteNumber(key, Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case float f when float.IsFinite(f):
                // Written as the float it is (0.99), not as its widened double (0.9900000095367432).
                json.WriteNumber(key, f);
                break;
            case float or double or decimal:
                double d = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                if (double.IsFinite(d)) json.WriteNumber(key, d);
                else json.WriteString(key, d.ToString(CultureInfo.InvariantCulture));
                break;
            case IReadOnlyDictionary<string, object?> nested:
                json.WriteStartObject(key);
                foreach (var pair in nested) WriteValue(json, pair.Key, pair.Value);
                json.WriteEndObject();
                break;
            default:
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
