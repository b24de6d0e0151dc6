/*
 * Turns the bytes of a save into three typed dictionaries, so a test can look at what the game
 * left on disk. Read loads the file and hands it to Parse, which checks the root and the version
 * before it copies the values out, asking Section for each group in turn.
 */
using System.Text.Json;

namespace Stormgrow.Smoke.Tests;

/// <summary>
/// A save file read strictly in the store's format: {"version":1,"ints":{...},"floats":{...},"strings":{...}}.
/// Anything torn, half-written or of another shape throws, so a test sees it as a failure.
/// </summary>
public sealed record SaveFile(IReadOnlyDictionary<string, int> Ints, IReadOnlyDictionary<string, double> Floats, IReadOnlyDictionary<string, string> Strings)
{
    /// <summary>
    /// The fallback stands in only for a missing key; a stored 0 is returned as 0.
    /// </summary>
    public int Int(string key, int fallback = 0) => Ints.TryGetValue(key, out int v) ? v : fallback;

    public static SaveFile Read(string path) => Parse(File.ReadAllBytes(path), path);

    /// <summary>The save in <paramref name="bytes"/>; <paramref name="path"/> names it in errors.</summary>
    public static SaveFile Parse(byte[] bytes, string path)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{path}: the root is not an object");
        if (!root.TryGetProperty("version", out var version) || version.GetInt32() != 1)
            throw new InvalidDataException($"{path}: no version 1");
        var ints = new Dictionary<string, int>();
        var floats = new Dictionary<string, double>();
        var strings = new Dictionary<string, string>();
        // Add throws on a repeated key, where an indexer would quietly keep the last value.
        foreach (var p in Section(root, "ints", path)) ints.Add(p.Name, p.Value.GetInt32());
        // A float may also be stored as text, which can carry values such as "NaN" that a JSON
        // number cannot.
        foreach (var p in Section(root, "floats", path))
            floats.Add(p.Name, p.Value.ValueKind == JsonValueKind.String ? double.Parse(p.Value.GetString()!, System.Globalization.CultureInfo.InvariantCulture) : p.Value.GetDouble());
        foreach (var p in Section(root, "strings", path)) strings.Add(p.Name, p.Value.GetString()!);
        return new SaveFile(ints, floats, strings);
    }

    private static IEnumerable<JsonProperty> Section(JsonElement root, string name, string path)
    {
        // An absent section counts as empty.
        if (!root.TryGetProperty(name, out var section)) return [];
        if (section.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"{path}: \"{name}\" is not an object");
        return section.EnumerateObject().ToList();
    }
}
