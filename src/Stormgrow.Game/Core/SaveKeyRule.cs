namespace Stormgrow.Game.Core;

/// <summary>
/// What a key may hold: its kind, a numeric range, and for text a check that it parses. A value
/// outside these is mended when read.
/// </summary>
public sealed record SaveKeyRule(string Key, SaveValueKind Kind, bool IsPrefix = false)
{
    public double Min { get; init; } = double.NegativeInfinity;

    public double Max { get; init; } = double.PositiveInfinity;

    /// <summary>For text keys: whether the text is usable.</summary>
    public Func<string, bool>? IsValidText { get; init; }

    public bool Matches(string key) =>
        IsPrefix ? key.Length > Key.Length && key.StartsWith(Key, StringComparison.Ordinal) : key == Key;
}
