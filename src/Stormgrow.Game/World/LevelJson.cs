using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Stormgrow.Engine.Diagnostics;

namespace Stormgrow.Game.World;

/// <summary>
/// The JSON dialect of all level content: public members by their exact names, case-sensitive keys,
/// unknown keys skipped, vectors as {"x", "y", "z"}. Authoring tools write it indented; the level
/// generator writes it compact, leaving out default values, so sixty-odd levels stay small.
/// </summary>
public static class LevelJson
{
    public static readonly JsonSerializerOptions Read = Make(indented: false, compact: false);

    public static readonly JsonSerializerOptions Pretty = Make(indented: true, compact: false);

    public static readonly JsonSerializerOptions Compact = Make(indented: false, compact: true);

    /// <summary>
    /// The record in the text, or null when the text is empty or holds no record. Malformed text is
    /// logged with its source and also gives null, so a broken file counts as a missing one.
    /// </summary>
    public static T? Parse<T>(string? text, string source) where T : class
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(text, Read);
        }
        catch (JsonException e)
        {
            Log.Error("Malformed JSON in " + source + ": " + e.Message);
            return null;
        }
    }

    public static string Write<T>(T record, bool pretty) => JsonSerializer.Serialize(record, pretty ? Pretty : Compact);

    private static JsonSerializerOptions Make(bool indented, bool compact)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            WriteIndented = indented,
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            DefaultIgnoreCondition = compact ? JsonIgnoreCondition.WhenWritingDefault : JsonIgnoreCondition.Never,
            AllowTrailingCommas = false,
            // A null where a record declares a non-null member (a list, a name) makes the file
            // malformed: every reader walks those members without checking.
            RespectNullableAnnotations = true,
        };
        options.Converters.Add(new Vector3JsonConverter(omitZeros: compact));
        options.Converters.Add(new QuaternionJsonConverter());
        options.Converters.Add(new FiniteFloatJsonConverter());
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }
}
