/*
 * Drives the input state of a real engine host by hand and checks what it reports within a frame
 * and after it. Tests feed raw events through the Set and Add methods, read the results at once,
 * then call host.Step to end the frame. Edges, press lists, typed text and scroll belong to one
 * frame, while held keys, buttons and pointer position carry over. An assertion's place before or
 * after Step is therefore part of what it tests.
 */
using System.Numerics;
using Stormgrow.Engine.Input;

namespace Stormgrow.Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly EngineHost host = new();

    public void Dispose() => host.Dispose();

    private InputState Input => host.Input;

    [Fact]
    public void KeyEdgesLastOneFrameAndHeldStateStays()
    {
        // The down edge shows as soon as the event is set, without waiting for a step.
        Input.SetKey(Key.W, true);
        Assert.True(Input.GetKeyDown(Key.W));
        Assert.True(Input.GetKey(Key.W));
        host.Step(0.016f);
        Assert.False(Input.GetKeyDown(Key.W));
        Assert.True(Input.GetKey(Key.W));
        Input.SetKey(Key.W, false);
        Assert.True(Input.GetKeyUp(Key.W));
        host.Step(0.016f);
        Assert.False(Input.GetKeyUp(Key.W));
        Assert.False(Input.GetKey(Key.W));
    }

    /// <summary>
    /// A tap shorter than a frame must not be lost: the release ends the held state but leaves the
    /// down edge standing until the step.
    /// </summary>
    [Fact]
    public void PressAndReleaseWithinOneFrameShowBothEdges()
    {
        Input.SetKey(Key.Space, true);
        Input.SetKey(Key.Space, false);
        Input.SetPointer(new Vector2(5, 5), true);
        Input.SetPointer(new Vector2(5, 5), false);
        Assert.True(Input.GetKeyDown(Key.Space) && Input.GetKeyUp(Key.Space) && !Input.GetKey(Key.Space));
        Assert.True(Input.PointerWentDown && Input.PointerWentUp && !Input.PointerHeld);
    }

    [Fact]
    public void EveryPressOfTheFrameIsListedInOrderAndClearedAtItsEnd()
    {
        // Backspace comes twice with another key between, so a list that dropped duplicates or
        // grouped equal keys would fail.
        foreach (var key in new[] { Key.Backspace, Key.Left, Key.Backspace })
        {
            Input.SetKey(key, true);
            Input.SetKey(key, false);
        }
        Input.SetPointer(new Vector2(5, 5), true);
        Input.SetPointer(new Vector2(5, 5), false);
        // The second press lands elsewhere, which shows that each edge keeps the position it
        // happened at and not the latest one.
        Input.SetPointer(new Vector2(9, 5), true);
        Assert.Equal(new[] { Key.Backspace, Key.Left, Key.Backspace }, Input.KeyPresses);
        Assert.Equal(2, Input.GetKeyPressCount(Key.Backspace));
        Assert.Equal(new[] { new PointerEdge(true, new Vector2(5, 5)), new PointerEdge(false, new Vector2(5, 5)), new PointerEdge(true, new Vector2(9, 5)) },
            Input.PointerEdges);
        host.Step(0.016f);
        Assert.Empty(Input.KeyPresses);
        Assert.Empty(Input.PointerEdges);
    }

    [Fact]
    public void AHeldKeyRepeatingIsAnotherPressAndStaysDown()
    {
        // A repeat for a key that is not down adds no press.
        Input.AddKeyRepeat(Key.Backspace);
        Assert.Empty(Input.KeyPresses);
        Input.SetKey(Key.Backspace, true);
        // The step clears the first press, so the count of 2 below comes from the two repeats
        // alone. They also raise GetKeyDown again, though the key was never released.
        host.Step(0.016f);
        Input.AddKeyRepeat(Key.Backspace);
        Input.AddKeyRepeat(Key.Backspace);
        Assert.Equal(2, Input.GetKeyPressCount(Key.Backspace));
        Assert.True(Input.GetKeyDown(Key.Backspace) && Input.GetKey(Key.Backspace) && !Input.GetKeyUp(Key.Backspace));
    }

    [Fact]
    public void PointerDeltaIsMovementSinceThePreviousFrameAndZeroAtFirst()
    {
        // The first position has no earlier one to compare with, so the delta is zero and not
        // (100, 100).
        Input.SetPointer(new Vector2(100, 100), false);
        Assert.Equal(Vector2.Zero, Input.PointerDelta);
        host.Step(0.016f);
        Input.SetPointer(new Vector2(130, 90), true);
        // 130 - 100 = 30 and 90 - 100 = -10, measured from the position at the end of the previous
        // frame.
        Assert.Equal(new Vector2(30, -10), Input.PointerDelta);
        // One NaN coordinate rejects the whole position: Y stays 90 and does not become 0.
        Input.SetPointer(new Vector2(float.NaN, 0), true);
        Assert.Equal(new Vector2(130, 90), Input.PointerPosition);
        host.Step(0.016f);
        Assert.Equal(Vector2.Zero, Input.PointerDelta);
        Assert.True(Input.PointerHeld);
        Assert.False(Input.PointerWentDown);
    }

    [Fact]
    public void TypedCharactersScrollAndEdgesClearAtFrameEnd()
    {
        Input.AddTypedChar('a');
        // The control character '\b' and the lone surrogate 0xD800 are dropped. 0x1F32A lies above
        // 0xFFFF and is stored as a surrogate pair, so three chars remain in all.
        Input.AddTypedChar('\b');
        Input.AddTypedCodePoint(0x1F32A);
        Input.AddTypedCodePoint(0xD800);
        Input.AddScroll(new Vector2(0, 1));
        // Scroll adds up within a frame: 1 + 2 = 3.
        Input.AddScroll(new Vector2(0, 2));
        Assert.Equal("a\U0001F32A", new string(Input.TypedCharacters.ToArray()));
        Assert.Equal(new Vector2(0, 3), Input.ScrollDelta);
        host.Step(0.016f);
        Assert.Empty(Input.TypedCharacters);
        Assert.Equal(Vector2.Zero, Input.ScrollDelta);
    }

    [Fact]
    public void BackIsEscapeOrTheGamepadBackButton()
    {
        Input.SetKey(Key.Escape, true);
        Assert.True(Input.BackPressed);
        // Escape is still held after the step, so BackPressed follows the press and not the held
        // state.
        host.Step(0.016f);
        Assert.False(Input.BackPressed);
        Input.SetGamepad(true, Vector2.Zero);
        Input.SetButton(GamepadButton.Back, true);
        Assert.True(Input.BackPressed);
    }

    [Theory]
    [InlineData(GamepadButton.B, true)]
    [InlineData(GamepadButton.Back, true)]
    [InlineData(GamepadButton.A, false)]
    [InlineData(GamepadButton.Start, false)]
    public void BackOnThePad(GamepadButton button, bool back)
    {
        Input.SetGamepad(true, Vector2.Zero);
        Input.SetButton(button, true);
        Assert.Equal(back, Input.BackPressed);
    }

    [Fact]
    public void GamepadStickIsClampedAndDisconnectReleasesButtons()
    {
        // (3, 4) has length 5 and is brought down to length 1.
        Input.SetGamepad(true, new Vector2(3, 4));
        Assert.Equal(1f, Input.LeftStick.Length(), 5);
        Input.SetButton(GamepadButton.A, true);
        // Ends the frame of the press, so the button is held with its press edge past before the
        // pad goes away.
        host.Step(0.016f);
        Assert.True(Input.GetButton(GamepadButton.A));
        // The stick value passed with a disconnect is ignored. The held button gets an up edge, so
        // code waiting for a release still sees one.
        Input.SetGamepad(false, new Vector2(1, 0));
        Assert.Equal(Vector2.Zero, Input.LeftStick);
        Assert.False(Input.GetButton(GamepadButton.A));
        Assert.True(Input.GetButtonUp(GamepadButton.A));
    }

    [Fact]
    public void UnknownKeysAreIgnored()
    {
        Input.SetKey((Key)9999, true);
        Input.SetKey(Key.None, true);
        Assert.False(Input.GetKey((Key)9999));
        Assert.False(Input.GetKeyDown(Key.None));
    }
}
