using Stormgrow.Engine.Mathematics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Tornado.Models;

namespace Stormgrow.Game.Enemies;

/// <summary>Keeps the rivals' roster colours apart from the colour the player's own tornado wears.</summary>
public static class RivalColours
{
    /// <summary>Hues closer than this (degrees) to the player's skin are not given to a rival.</summary>
    public const float HueGap = 15f;

    // Below this saturation a colour has no hue to clash with (the white skin).
    private const float Grey = 0.25f;

    /// <summary>Whether a roster colour would pass for the player's skin ("A_Gold", or just "Gold").</summary>
    public static bool NearSkin(string rivalHex, string skinColour)
    {
        string family = skinColour[(skinColour.IndexOf('_') + 1)..];
        var set = TornadoColors.Sets.FirstOrDefault(s => s.Colour == family);
        if (set == null || !ToolMgr.TryParseHex(rivalHex, out var rival)) return false;
        var (skinHue, skinSaturation) = Hue(set.Outer);
        var (rivalHue, rivalSaturation) = Hue(rival);
        if (skinSaturation < Grey || rivalSaturation < Grey) return false;
        float gap = MathF.Abs(skinHue - rivalHue) % 360f;
        return MathF.Min(gap, 360f - gap) < HueGap;
    }

    private static (float Hue, float Saturation) Hue(Color c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)), min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float d = max - min;
        if (d < 1e-4f) return (0f, 0f);
        float h = max == c.R ? (c.G - c.B) / d % 6f : max == c.G ? (c.B - c.R) / d + 2f : (c.R - c.G) / d + 4f;
        return ((h * 60f + 360f) % 360f, d / max);
    }
}
