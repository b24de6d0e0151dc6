/*
 * Guards the tables that tie engine keys and pad buttons to raylib codes and X key symbols. The
 * tests compare the tables with the engine enums, so a value added to an enum without a mapping
 * fails here.
 */
using Raylib_cs;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Raylib.Input;

namespace Stormgrow.Engine.Raylib.Tests.Input;

public class RaylibKeysTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_code()
    {
        var codes = RaylibKeys.Keys.Select(k => k.Code).ToArray();
        // One less than the enum has, which leaves out Key.None.
        Assert.Equal(Enum.GetValues<Key>().Length - 1, codes.Length);
        Assert.DoesNotContain(KeyboardKey.Null, codes);
        // A shared code would make the way back from raylib to the engine ambiguous.
        Assert.Equal(codes.Length, codes.Distinct().Count());
    }

    [Theory]
    [InlineData(Key.W, KeyboardKey.W)]
    [InlineData(Key.Digit7, KeyboardKey.Seven)]
    [InlineData(Key.Equals, KeyboardKey.Equal)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.Left, KeyboardKey.Left)]
    public void Keys_map_by_meaning(Key key, KeyboardKey code) => Assert.Equal(code, RaylibKeys.ToRaylib(key));

    /// <summary>
    /// Case does not matter. "None" is refused although it is an enum member, and so is "3", which
    /// Enum.TryParse would accept as a number.
    /// </summary>
    [Theory]
    [InlineData("escape", true)]
    [InlineData("W", true)]
    [InlineData("digit1", true)]
    [InlineData("None", false)]
    [InlineData("3", false)]
    [InlineData("Jump", false)]
    public void Script_key_names_are_the_engine_names(string name, bool known) => Assert.Equal(known, RaylibKeys.IsKeyName(name));

    /// <summary>
    /// Both sides are sorted, so table order is free but a missing or doubled button fails.
    /// </summary>
    [Fact]
    public void Every_pad_button_is_mapped_once() =>
        Assert.Equal(Enum.GetValues<Stormgrow.Engine.Input.GamepadButton>().Order(), RaylibKeys.Buttons.Select(b => b.Button).Order());

    [Fact]
    public void Raylib_codes_map_back_to_the_engine_keys()
    {
        foreach (var (key, code) in RaylibKeys.Keys)
        {
            Assert.True(RaylibKeys.TryFromRaylib(code, out var back));
            Assert.Equal(key, back);
        }
        // A raylib key without an engine counterpart must report failure.
        Assert.False(RaylibKeys.TryFromRaylib(KeyboardKey.KpMultiply, out _));
    }

    // X key symbols: the keys that type nothing (and Space) come raw, letters and digits from raylib.
    [Theory]
    [InlineData(0xff08u, Key.Backspace)]
    [InlineData(0xff0du, Key.Enter)]
    [InlineData(0xff8du, Key.Enter)]
    [InlineData(0xff1bu, Key.Escape)]
    [InlineData(0xff51u, Key.Left)]
    [InlineData(0xff57u, Key.End)]
    [InlineData(0xffffu, Key.Delete)]
    [InlineData(0xffbeu, Key.F1)]
    [InlineData(0xffc8u, Key.F11)]
    [InlineData(0x20u, Key.Space)]
    [InlineData(0x61u, Key.None)]
    [InlineData(0x31u, Key.None)]
    public void X_key_symbols_name_the_keys_that_type_nothing(uint keysym, Key expected)
    {
        // Both Enter symbols, main and keypad, give one key. For 0x61 (a) and 0x31 (1) the lookup
        // must fail, and the key it hands out is then not checked.
        Assert.Equal(expected != Key.None, X11Keys.TryGet(keysym, out var key));
        if (expected != Key.None) Assert.Equal(expected, key);
        Assert.False(X11Keys.Covers(Key.W) || X11Keys.Covers(Key.Digit1));
    }
}
