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

    private void Type(string s)
    {
        foreach (var c in s) host.Input.AddTypedChar(c);
        host.Step(UiTestKit.Dt);
    }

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
        Assert.Equal("ab", label.Content);
        Assert.False(placeholder.Enabled);
    }

    [Fact]
    public void LimitBackspaceAndEnter()
    {
        UiTestKit.Tap(host, 10, 10);
        Type("Storm\tgrow");
        Assert.Equal("Storm", field.Text);
        Key(Stormgrow.Engine.Input.Key.Backspace);
        Assert.Equal("Stor", field.Text);
        Type("\n名字");
        Assert.Equal("Stor名", field.Text);
        Key(Stormgrow.Engine.Input.Key.Enter);
        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Stor名" }, ended);
        Assert.Equal(new[] { "Storm", "Stor", "Stor名" }, changed);
        Type("x");
        Assert.Equal("Stor名", field.Text);
    }

    [Fact]
    public void SurrogatePairsAreTypedAndDeletedWhole()
    {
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
        Assert.True(placeholder.Enabled);
        UiTestKit.Tap(host, 450, 450);
        Assert.False(field.IsFocused);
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
