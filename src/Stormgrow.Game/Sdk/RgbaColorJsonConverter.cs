/*
 * Converts colours between JSON arrays and Color. Read accepts exactly three or four finite
 * numbers and throws JsonException for anything else, while Write puts out all four. Values are
 * not clamped to 0..1.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Stormgrow.Engine.Mathematics;

namespace QuarnGames;

/// <summary>Reads and writes a colour as four numbers [r, g, b, a]; alpha may be left out.</summary>
public sealed class RgbaColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("A colour is an array of 3 or 4 numbers");
        // Alpha starts at 1, so [1, 0.5, 0] reads as an opaque colour.
        Span<float> parts = stackalloc float[4] { 0, 0, 0, 1 };
        int count = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The count is checked before storing, so a fifth number throws here instead of
            // running past the four-element span.
            if (reader.TokenType != JsonTokenType.Number || count == 4) throw new JsonException("A colour is an array of 3 or 4 numbers");
            float part = reader.GetSingle();
            // A number too large for a float, such as 1e40, can arrive as infinity and is refused
            // here.
            if (!float.IsFinite(part)) throw new JsonException("A colour part is out of range");
            parts[count++] = part;
        }
        if (count < 3) throw new JsonException("A colour is an array of 3 or 4 numbers");
        return new Color(parts[0], parts[1], parts[2], parts[3]);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.R);
        writer.WriteNumberValue(value.G);
        writer.WriteNumberValue(value.B);
        writer.WriteNumberValue(value.A);
        writer.WriteEndArray();
    }
}
