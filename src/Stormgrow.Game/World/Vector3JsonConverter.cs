using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stormgrow.Game.World;

/// <summary>A vector as {"x", "y", "z"}; a missing key reads as 0, other keys are skipped.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    private readonly bool omitZeros;

    /// <param name="omitZeros">Leaves zero components out when writing, to keep generated files small.</param>
    public Vector3JsonConverter(bool omitZeros) => this.omitZeros = omitZeros;

    public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var v = Vector3.Zero;
        JsonFloats.ReadObject(ref reader, (string key, float value) =>
        {
            switch (key)
            {
                case "x": v.X = value; break;
                case "y": v.Y = value; break;
                case "z": v.Z = value; break;
            }
        });
        return v;
    }

    public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        JsonFloats.Write(writer, "x", value.X, omitZeros);
        JsonFloats.Write(writer, "y", value.Y, omitZeros);
        JsonFloats.Write(writer, "z", value.Z, omitZeros);
        writer.WriteEndObject();
    }
}
