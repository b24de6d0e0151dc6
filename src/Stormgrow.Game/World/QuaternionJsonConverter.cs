/*
 * Lets LevelJson's options carry rotations, leaving the walk over the object's keys to JsonFloats.
 * It takes no omitZeros setting, unlike the vector converter, so compact and indented output treat
 * the four components alike.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Stormgrow.Game.World;

/// <summary>A quaternion as {"x", "y", "z", "w"}; a missing key reads as 0, other keys are skipped.</summary>
public sealed class QuaternionJsonConverter : JsonConverter<Quaternion>
{
    public override Quaternion Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Starts from all zeros, not the identity rotation, whose w is 1: {"y": 1} gives (0, 1, 0,
        // 0), and an empty object stays (0, 0, 0, 0).
        var q = default(Quaternion);
        JsonFloats.ReadObject(ref reader, (string key, float value) =>
        {
            switch (key)
            {
                case "x": q.X = value; break;
                case "y": q.Y = value; break;
                case "z": q.Z = value; break;
                case "w": q.W = value; break;
            }
        });
        return q;
    }

    public override void Write(Utf8JsonWriter writer, Quaternion value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        JsonFloats.Write(writer, "x", value.X, false);
        JsonFloats.Write(writer, "y", value.Y, false);
        JsonFloats.Write(writer, "z", value.Z, false);
        JsonFloats.Write(writer, "w", value.W, false);
        writer.WriteEndObject();
    }
}
