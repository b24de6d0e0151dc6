using System.Text.Json;

namespace Stormgrow.Game.World;

/// <summary>Reading and writing the flat float objects that vectors and quaternions are stored as.</summary>
internal static class JsonFloats
{
    public delegate void FieldSink(string key, float value);

    public static void ReadObject(ref Utf8JsonReader reader, FieldSink sink)
    {
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A vector must be an object");
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.EndObject) return;
            string key = reader.GetString() ?? string.Empty;
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number)
            {
                reader.Skip();
                continue;
            }
            // Out-of-range numbers read as infinities, which would put an object nowhere.
            float value = reader.GetSingle();
            if (!float.IsFinite(value)) throw new JsonException($"\"{key}\" is not a finite number");
            sink(key, value);
        }
        throw new JsonException("Unterminated vector");
    }

    public static void Write(Utf8JsonWriter writer, string key, float value, bool omitZero)
    {
        if (omitZero && value == 0f) return;
        writer.WriteNumber(key, value);
    }
}
