/*
 * Repairs saved values whose kind or range is wrong, for the getters in the other half of
 * LocalSave. A getter first calls the matching TryRead method; if that fails, a MendTo method
 * probes the store for the other kinds, converts what it finds, logs it through Replace and writes
 * it back. Numbers then pass through ClampInt or ClampFloat, so a converted value or fallback
 * default is also held to its rule. Callers must check HasKey first, because an absent key looks
 * the same as one of the wrong kind.
 */
using System.Globalization;
using Stormgrow.Engine.Storage;

namespace Stormgrow.Game.Core;

public static partial class LocalSave
{
    // The store answers a read of the wrong kind with the caller's default, so a value of
    // another kind shows up as both of two different defaults coming back.
    private const string ProbeA = "\u0001a";
    private const string ProbeB = "\u0001b";

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static bool TryReadInt(KeyValueStore store, string key, out int value)
    {
        value = store.GetInt(key, int.MinValue);
        if (value != int.MinValue) return true;
        // A stored int.MinValue comes back on both reads and counts as an int; a wrong kind yields
        // int.MinValue, then int.MaxValue, and fails.
        return store.GetInt(key, int.MaxValue) == int.MinValue;
    }

    private static bool TryReadFloat(KeyValueStore store, string key, out float value)
    {
        value = store.GetFloat(key, float.NegativeInfinity);
        // NaN and positive infinity pass as readable floats here; GetFloat tests for finiteness
        // separately.
        if (!float.IsNegativeInfinity(value)) return true;
        return float.IsNegativeInfinity(store.GetFloat(key, float.PositiveInfinity));
    }

    private static bool TryReadString(KeyValueStore store, string key, out string value)
    {
        value = store.GetString(key, ProbeA);
        if (value != ProbeA) return true;
        return store.GetString(key, ProbeB) == ProbeA;
    }

    private static int MendToInt(KeyValueStore store, string key, int defaultValue)
    {
        int value = defaultValue;
        string held;
        if (TryReadFloat(store, key, out float f))
        {
            held = f.ToString("R", Invariant);
            // MathF.Round takes halves to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4;
            // NaN and infinities keep the default.
            if (float.IsFinite(f) && f >= int.MinValue && f <= int.MaxValue) value = (int)MathF.Round(f);
        }
        else if (TryReadString(store, key, out string text))
        {
            held = Describe(text);
            // Whole numbers only: " 12 " gives 12, while "12.5" does not parse and leaves the
            // default.
            if (int.TryParse(text.Trim(), NumberStyles.Integer, Invariant, out int parsed)) value = parsed;
        }
        else
        {
            held = "a value of unknown kind";
        }
        Replace(key, held, value);
        store.SetInt(key, value);
        return value;
    }

    private static float MendToFloat(KeyValueStore store, string key, float defaultValue)
    {
        float value = defaultValue;
        string held;
        if (TryReadFloat(store, key, out float f))
        {
            // GetFloat gets here with a readable float only when it is not finite, so the default
            // stands.
            held = f.ToString("R", Invariant);
        }
        else if (TryReadInt(store, key, out int i))
        {
            held = i.ToString(Invariant);
            // Floats hold whole numbers exactly only up to 16777216, so a larger int may be
            // rounded.
            value = i;
        }
        else if (TryReadString(store, key, out string text))
        {
            held = Describe(text);
            // Text such as "1e39" parses to infinity, hence the second test.
            if (float.TryParse(text.Trim(), NumberStyles.Float, Invariant, out float parsed) && float.IsFinite(parsed))
                value = parsed;
        }
        else
        {
            held = "a value of unknown kind";
        }
        Replace(key, held, value);
        store.SetFloat(key, value);
        return value;
    }

    /// <summary>
    /// Turns a number into its invariant text, 12345 into "12345"; GetString then applies the key's
    /// text check to the result.
    /// </summary>
    private static string MendToString(KeyValueStore store, string key)
    {
        string value;
        if (TryReadInt(store, key, out int i)) value = i.ToString(Invariant);
        else if (TryReadFloat(store, key, out float f)) value = f.ToString("R", Invariant);
        else value = string.Empty;
        Replace(key, "the number " + value, value);
        store.SetString(key, value);
        return value;
    }

    private static int ClampInt(KeyValueStore store, string key, int value)
    {
        var rule = SaveKeys.RuleFor(key);
        if (rule == null || rule.Kind is not (SaveValueKind.Int or SaveValueKind.Float)) return value;
        // An open bound is infinite, so it is narrowed to the int range before the cast; a
        // LevelMode of 7 becomes 3.
        int clamped = (int)Math.Clamp(value, Math.Max(rule.Min, int.MinValue), Math.Min(rule.Max, int.MaxValue));
        if (clamped == value) return value;
        Replace(key, Describe(value), clamped);
        store.SetInt(key, clamped);
        return clamped;
    }

    private static float ClampFloat(KeyValueStore store, string key, float value)
    {
        var rule = SaveKeys.RuleFor(key);
        if (rule == null || rule.Kind is not (SaveValueKind.Int or SaveValueKind.Float)) return value;
        // A RecoverTime of 2000 becomes 1800.
        float clamped = (float)Math.Clamp(value, rule.Min, rule.Max);
        if (clamped == value) return value;
        Replace(key, Describe(value), clamped);
        store.SetFloat(key, clamped);
        return clamped;
    }

    /// <summary>
    /// Cuts text after 40 characters so that a huge damaged value cannot flood the log.
    /// </summary>
    private static string Describe(object value) => value switch
    {
        string s => "\"" + (s.Length > 40 ? s[..40] + "…" : s) + "\"",
        float f => f.ToString("R", Invariant),
        IFormattable x => x.ToString(null, Invariant),
        _ => value.ToString() ?? string.Empty,
    };
}
