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
        Assert.Equal(Enum.GetValues<Key>().Length - 1, codes.Length);
        Assert.DoesNotContain(KeyboardKey.Null, codes);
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

    [Theory]
    [InlineData("escape", true)]
    [InlineData("W", true)]
    [InlineData("digit1", true)]
    [InlineData("None", false)]
    [InlineData("3", false)]
    [InlineData("Jump", false)]
    public void Script_key_names_are_the_engine_names(string name, bool known) => Assert.Equal(known, RaylibKeys.IsKeyName(name));

    [Fact]
    public void Every_pad_button_is_mapped_once() =>
        Assert.Equal(Enum.GetValues<Stormgrow.Engine.Input.GamepadButton>().Order(), RaylibKeys.Buttons.Select(b => b.Button).Order());
}
