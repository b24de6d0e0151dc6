using Stormgrow.Engine.UI;

namespace Stormgrow.Game.UI;

/// <summary>
/// Sets labels that are refreshed often (a board that updates on every score change) from characters
/// formatted on the stack, so a new string is made only when what the label shows really changes.
/// </summary>
public static class LabelText
{
    /// <summary>Shows <paramref name="value"/>; nothing is allocated when the label already reads so.</summary>
    public static void Set(Text text, ReadOnlySpan<char> value)
    {
        if (!text.Content.AsSpan().SequenceEqual(value)) text.Content = value.ToString();
    }

    /// <summary>Shows a number in a .NET format ("P1", "#0"...) of the culture.</summary>
    public static void Set<T>(Text text, T value, string format, IFormatProvider culture, string prefix = "") where T : ISpanFormattable
    {
        Span<char> buffer = stackalloc char[64];
        prefix.AsSpan().CopyTo(buffer);
        if (value.TryFormat(buffer[prefix.Length..], out int written, format, culture)) Set(text, buffer[..(prefix.Length + written)]);
        else text.Content = prefix + value.ToString(format, culture);
    }
}
