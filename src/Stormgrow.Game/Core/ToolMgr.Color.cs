using System.Globalization;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Game.Core;

public sealed partial class ToolMgr
{
    /// <summary>The colour that unreadable hex text gives: opaque magenta, so it stands out.</summary>
    public static readonly Color HexFailureColor = new(1f, 0f, 1f, 1f);

    /// <summary>
    /// Parses "#RRGGBB", "#RRGGBBAA" and the short forms "#RGB" and "#RGBA". Anything else logs
    /// "Hex {text} To Color Failed!" and gives <see cref="HexFailureColor"/>.
    /// </summary>
    public static Color HexToColor(string? hex)
    {
        if (TryParseHex(hex, out var color)) return color;
        Log.Error("Hex " + hex + " To Color Failed!");
        return HexFailureColor;
    }

    public static bool TryParseHex(string? hex, out Color color)
    {
        color = HexFailureColor;
        if (hex is not { Length: 4 or 5 or 7 or 9 } || hex[0] != '#') return false;
        var digits = hex.AsSpan(1);
        bool shortForm = digits.Length <= 4;
        int channels = shortForm ? digits.Length : digits.Length / 2;
        Span<float> rgba = [1f, 1f, 1f, 1f];
        for (int c = 0; c < channels; c++)
        {
            var part = shortForm ? digits.Slice(c, 1) : digits.Slice(c * 2, 2);
            if (!int.TryParse(part, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int value)) return false;
            if (shortForm) value = value * 16 + value;
            rgba[c] = value / 255f;
        }
        color = new Color(rgba[0], rgba[1], rgba[2], rgba[3]);
        return true;
    }
}
