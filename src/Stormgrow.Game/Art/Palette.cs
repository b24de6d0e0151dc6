/*
 * Holds the city's shared colours as read-only static fields, each built by Hex from a 0xRRGGBB
 * literal. Hex is public so that other art code, such as the ground tints in ArtMaterials, can
 * write its own colours in the same notation.
 */
using Stormgrow.Engine.Mathematics;

namespace Stormgrow.Game.Art;

/// <summary>The city's colours: bright, a little warm, never pure black.</summary>
public static class Palette
{
    /// <summary>
    /// Each cast keeps the low eight bits of the shifted value, so anything above the red byte is
    /// dropped and an alpha written there has no effect. 0xF5922F gives 0xF5 = 245 red, 0x92 = 146
    /// green and 0x2F = 47 blue.
    /// </summary>
    public static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static readonly Color White = Hex(0xF4F1EA);
    public static readonly Color Cream = Hex(0xFFE9C2);
    public static readonly Color Grey = Hex(0x9AA3AD);
    public static readonly Color DarkGrey = Hex(0x4A5260);
    public static readonly Color Asphalt = Hex(0x5B6170);
    public static readonly Color Red = Hex(0xE8483F);
    public static readonly Color DarkRed = Hex(0xA8322E);
    public static readonly Color Orange = Hex(0xF5922F);
    public static readonly Color Yellow = Hex(0xFFD23F);
    public static readonly Color Gold = Hex(0xF7C530);
    public static readonly Color Green = Hex(0x5DBB4E);
    public static readonly Color DarkGreen = Hex(0x2F8A3E);
    public static readonly Color Lime = Hex(0xA5D84A);
    public static readonly Color Grass = Hex(0x7CC95A);
    public static readonly Color Blue = Hex(0x3D8FE0);
    public static readonly Color SkyBlue = Hex(0x8FD3F5);
    public static readonly Color Navy = Hex(0x2C4A7A);
    public static readonly Color Purple = Hex(0x9B5DE5);
    public static readonly Color Pink = Hex(0xF7A1C4);
    public static readonly Color Brown = Hex(0x8B5A3C);
    public static readonly Color Wood = Hex(0xC08552);
    public static readonly Color Skin = Hex(0xF2C29B);
    public static readonly Color SkinDark = Hex(0xB9825A);
    public static readonly Color Glass = Hex(0x9FD8F0);
    public static readonly Color Sand = Hex(0xEED9A4);
    public static readonly Color Water = Hex(0x4FB6E8);
}
