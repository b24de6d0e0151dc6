using System.Text.Json;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Storage;

namespace Stormgrow.Game.Core;

/// <summary>
/// The only way into persistent data: the engine's key-value store plus booleans (1 or 0), keys
/// named after enumeration values and JSON lists. Reads mend what a damaged save holds (see
/// <see cref="SaveKeys.Rules"/>): the value is replaced, written back and the replacement logged.
/// </summary>
public static partial class LocalSave
{
    private static KeyValueStore Store => EngineHost.Current.Store;

    public static int GetInt(string key, int defaultValue)
    {
        var store = Store;
        if (!store.HasKey(key)) return defaultValue;
        if (!TryReadInt(store, key, out int value)) value = MendToInt(store, key, defaultValue);
        return ClampInt(store, key, value);
    }

    public static int GetInt<TEnum>(TEnum key, int defaultValue) where TEnum : struct, Enum =>
        GetInt(key.ToString(), defaultValue);

    public static float GetFloat(string key, float defaultValue)
    {
        var store = Store;
        if (!store.HasKey(key)) return defaultValue;
        if (!TryReadFloat(store, key, out float value) || !float.IsFinite(value))
            value = MendToFloat(store, key, defaultValue);
        return ClampFloat(store, key, value);
    }

    public static string GetString(string key, string defaultValue)
    {
        var store = Store;
        if (!store.HasKey(key)) return defaultValue;
        if (!TryReadString(store, key, out string value)) value = MendToString(store, key);
        var rule = SaveKeys.RuleFor(key);
        if (rule?.IsValidText != null && !rule.IsValidText(value))
        {
            Replace(key, Describe(value), defaultValue);
            store.SetString(key, defaultValue);
            return defaultValue;
        }
        return value;
    }

    /// <summary>True exactly when the key holds 1 (or, when absent, the default is true).</summary>
    public static bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <summary>For the keys kept as 1 (yes) or -1 (no): true exactly when the key holds 1.</summary>
    public static bool GetSignedFlag(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : -1) == 1;

    /// <summary>Writes 1 or -1, never 0 ("AD_IS_FIRST_OPEN", "REMOVE_NO_KEY").</summary>
    public static void SetSignedFlag(string key, bool value) => Store.SetInt(key, value ? 1 : -1);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetInt<TEnum>(TEnum key, int value) where TEnum : struct, Enum => SetInt(key.ToString(), value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    public static void SetList<T>(string key, List<T> list) =>
        Store.SetString(key, JsonSerializer.Serialize(new Serialization<T>(list)));

    /// <summary>The stored list; empty when the key is absent, empty, or holds text that is not such a list.</summary>
    public static List<T> GetList<T>(string key)
    {
        string text = GetString(key, string.Empty);
        if (text.Length == 0) return new List<T>();
        try
        {
            return JsonSerializer.Deserialize<Serialization<T>>(text)?.ToList() ?? new List<T>();
        }
        catch (JsonException)
        {
            Replace(key, Describe(text), "an empty list");
            Store.DeleteKey(key);
            return new List<T>();
        }
    }

    /// <summary>Writes the store to disk.</summary>
    public static void SaveAll() => Store.Flush();

    public static void DeleteAll() => Store.DeleteAll();

    private static void Replace(string key, string held, object replacement) =>
        Log.Warning($"Save key \"{key}\" held {held}; replaced with {Describe(replacement)}");
}
