using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stormgrow.Game.World;

/// <summary>Reads a float that must be finite: numbers beyond its range would read as infinities.</summary>
public sealed class FiniteFloatJsonConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException("A number was expected");
        float value = reader.GetSingle();
        return float.IsFinite(value) ? value : throw new JsonException("The number is out of range");
    }

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
