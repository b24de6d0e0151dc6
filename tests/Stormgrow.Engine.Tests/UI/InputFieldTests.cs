/*
 * Drives one input field through an engine host, feeding pointer, key and typed-character input
 * and checking what it holds and shows. The constructor builds a box with a label, a hint image
 * and a five-character limit, plus a second box to click away on, and the two lists collect the
 * values the field's events report. Input is queued on the host and takes effect at the next step,
 * so the helpers step before a test asserts. xUnit builds a new instance for each test, so the
 * host and lists start fresh.
 */
using Stormgrow.Engine.Input;
using Stormgrow.Engine.UI;

namespace Stormgrow.Engine.Tests.UI;

public sealed class InputFieldTests : IDisposable
{
    private readonly EngineHost host = new();
    private readonly InputField field;
    private readonly Text label;
    private readonly Image placeholder;
    private readonly List<string> changed = new();
    private readonly List<string> ended = new();

    public InputFieldTests()
    {
        var canvas = UiTestKit.MakeCanvas();
        var box = UiTestKit.ImageBox("field", canvas.Transform, 0, 0, 300, 60);
        label = UiTestKit.Box("text", box.Transform, 0, 0, 300, 60).GameObject.AddComponent<Text>();
        label.RaycastTarget = false;
        placeholder = UiTestKit.ImageBox("hint", box.Transform, 0, 0, 300, 60);
        placeholder.RaycastTarget = false;
        field = box.GameObject.AddComponent<InputField>();
        field.TextComponent = label;
        field.Placeholder = placeholder;
        field.CharacterLimit = 5;
        field.OnValueChanged.AddListener(changed.Add);
        field.OnEndEdit.AddListener(ended.Add);
        UiTestKit.ImageBox("elsewhere", canvas.Transform, 400, 400, 100, 100);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Queues the whole string before a single step, so its characters reach the field in one
    /// frame.
    /// </summary>
    private void Type(string s)
    {
        foreach (var c in s) host.Input.AddTypedChar(c);
        host.Step(UiTestKit.Dt);
    }

    /// <summary>
    /// Press and release fall in separate frames, so one call is one keystroke. This method's name
    /// also hides the Key enum in expressions, which is why the tests spell out its full namespace
    /// there.
    /// </summary>
    private void Key(Key key)
    {
        host.Input.SetKey(key, true);
        host.Step(UiTestKit.Dt);
        host.Input.SetKey(key, false);
        host.Step(UiTestKit.Dt);
    }

    [Fact]
    public void TypingNeedsFocusFromAClick()
    {
        Type("ab");
        Assert.Equal("", field.Text);
        UiTestKit.Tap(host, 10, 10);
        Assert.True(field.IsFocused);
        Type("ab");
        Assert.Equal("ab", field.Text);
        Assert.Equal("ab|", label.Content);
        Assert.False(placeholder.Enabled);
        // Lands on the "elsewhere" box, which spans 400 to 500 both ways; losing focus takes the
        // caret mark out of the label.
        UiTestKit.Tap(host, 450, 450);
        Assert.Equal("ab", label.Content);
    }

    [Fact]
    public void FourteenBackspacesInOneFrameDeleteFourteenCharacters()
    {
        // Zero means no limit. It has to be set before the text, since the setter would otherwise
        // cut the 18 characters to five.
        field.CharacterLimit = 0;
        field.Text = "Stormgrow Tornado!";
        UiTestKit.Tap(host, 10, 10);
        // The click selected the whole text, so End must drop the selection first, or the first
        // Backspace would clear everything.
        Key(Stormgrow.Engine.Input.Key.End);
        // Each pair is a full press within the same frame, and none may be merged: 18 - 14 leaves
        // the 4 characters "Stor".
        for (int i = 0; i < 14; i++)
        {
            host.Input.SetKey(Stormgrow.Engine.Input.Key.Backspace, true);
            host.Input.SetKey(Stormgrow.Engine.Input.Key.Backspace, false);
        }
        host.Step(UiTestKit.Dt);
        Assert.Equal("Stor", field.Text);
        Assert.Equal("Stor", changed[^1]);
    }

    // Keys after a click that focused "abcdef" (all selected, caret at the end); '.' types an x.
    [Theory]
    [InlineData(".", "x", 1)]
    [InlineData("<.", "xabcdef", 1)]
    [InlineData(">.", "abcdefx", 7)]
    [InlineData("E<.", "abcdexf", 6)]
    [InlineData("HD", "bcdef", 0)]
    [InlineData("><<B", "abcef", 3)]
    [InlineData("B", "", 0)]
    [InlineData("D.", "x", 1)]
    [InlineData("H>>>.", "abcxdef", 4)]
    [InlineData("HB<.", "xabcdef", 1)]
    [InlineData("EDDD", "abcdef", 6)]
    public void CaretMovesAndEditsWhereItStands(string keys, string expected, int caret)
    {
        // Raised first because the default limit of 5 would cut "abcdef" as it is set.
        field.CharacterLimit = 20;
        field.Text = "abcdef";
        UiTestKit.Tap(host, 10, 10);
        Assert.True(field.IsAllSelected);
        // For "><<B" the caret goes from the selection to 6, then 5, then 4, and Backspace removes
        // the 'd' before it, leaving "abcef" with the caret at 3. Left and Right on a full
        // selection just collapse it to its start or end, as "<." and ">." show.
        foreach (char k in keys)
        {
            if (k == '.')
            {
                Type("x");
                continue;
            }
            Key(k switch
            {
                '<' => Stormgrow.Engine.Input.Key.Left,
                '>' => Stormgrow.Engine.Input.Key.Right,
                'H' => Stormgrow.Engine.Input.Key.Home,
                'E' => Stormgrow.Engine.Input.Key.End,
                'B' => Stormgrow.Engine.Input.Key.Backspace,
                _ => Stormgrow.Engine.Input.Key.Delete,
            });
        }
        Assert.Equal(expected, field.Text);
        Assert.Equal(caret, field.CaretPosition);
        // The label holds the text with the caret mark inserted, so the mark's index must equal
        // CaretPosition.
        Assert.Equal(expected.Insert(caret, "|"), label.Content);
    }

    [Fact]
    public void FocusSelectsAllShowsTheHighlightAndTheCounterFollowsTheLength()
    {
        var highlight = UiTestKit.ImageBox("selection", field.Transform, 0, 0, 300, 60);
        highlight.RaycastTarget = false;
        var counter = UiTestKit.Box("count", field.Transform, 0, 0, 100, 30).GameObject.AddComponent<Text>();
        counter.RaycastTarget = false;
        field.SelectionHighlight = highlight;
        field.LimitCounter = counter;
        field.Text = "abc";
        // Length over limit, updated by the setter itself, with no step between.
        Assert.Equal("3/5", counter.Content);
        Assert.False(highlight.Enabled);
        UiTestKit.Tap(host, 10, 10);
        Assert.True(highlight.Enabled);
        // The typed character replaces the selected "abc", so the length drops to 1 and the
        // highlight goes with the selection.
        Type("z");
        Assert.False(highlight.Enabled);
        Assert.Equal("1/5", counter.Content);
    }

    [Fact]
    public void LimitBackspaceAndEnter()
    {
        UiTestKit.Tap(host, 10, 10);
        Type("Storm\tgrow");
        Assert.Equal("Storm", field.Text);
        Key(Stormgrow.Engine.Input.Key.Backspace);
        Assert.Equal("Stor", field.Text);
        // The typed newline takes no room and does not end the edit: "Stor" has one place left, 名
        // fills it and 字 is refused.
        Type("\n名字");
        Assert.Equal("Stor名", field.Text);
        Key(Stormgrow.Engine.Input.Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Stor名" }, ended);
        // One report per frame that changed the text, carrying the final value: five letters typed
        // in one frame give just "Storm".
        Assert.Equal(new[] { "Storm", "Stor", "Stor名" }, changed);
        Type("x");
        Assert.Equal("Stor名", field.Text);
    }

    [Fact]
    public void SurrogatePairsAreTypedAndDeletedWhole()
    {
        // The limit counts UTF-16 units: 'a' takes 1 and the first pair 2, making 3. The second
        // pair is refused as a whole, though by code points it would have fitted.
        field.CharacterLimit = 3;
        UiTestKit.Tap(host, 10, 10);
        host.Input.AddTypedCodePoint('a');
        host.Input.AddTypedCodePoint(0x1F32A);
        host.Input.AddTypedCodePoint(0x1F32A);
        host.Step(UiTestKit.Dt);
        Assert.Equal("a\U0001F32A", field.Text);
        Key(Stormgrow.Engine.Input.Key.Backspace);
        Assert.Equal("a", field.Text);
    }

    [Fact]
    public void PressElsewhereEndsTheEditAndEmptyTextShowsThePlaceholder()
    {
        UiTestKit.Tap(host, 10, 10);
        Type("a");
        Key(Stormgrow.Engine.Input.Key.Backspace);
        // While focused the caret stands where the hint would be.
        Assert.False(placeholder.Enabled);
        UiTestKit.Tap(host, 450, 450);
        Assert.False(field.IsFocused);
        Assert.True(placeholder.Enabled);
        // The end of the edit is reported even though the text is back to empty.
        Assert.Equal(new[] { "" }, ended);
    }

    [Fact]
    public void SettingTextAppliesTheLimitAndNotInteractableFieldTakesNoFocus()
    {
        field.Text = "Tornado";
        Assert.Equal("Torna", field.Text);
        field.Interactable = false;
        UiTestKit.Tap(host, 10, 10);
        Assert.False(field.IsFocused);
    }
}
