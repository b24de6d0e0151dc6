using Stormgrow.Engine.Input;

namespace Stormgrow.Engine.UI;

/// <summary>
/// A one-line text field. A click focuses it and selects all of its text (typing then replaces it);
/// while focused it takes the frame's typed characters at the caret (up to
/// <see cref="CharacterLimit"/>), then the frame's key presses in order: Backspace and Delete remove
/// the character before or after the caret (or the selection), Left, Right, Home and End move the
/// caret, Enter (or a press elsewhere) ends the edit. Line breaks and tabs are never taken. The
/// label shows a caret while focused; the optional counter shows the length against the limit.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    /// <summary>Drawn into the label at the caret while the field is focused.</summary>
    public const char CaretGlyph = '|';

    private string text = string.Empty;
    private int characterLimit;
    private int caret;
    private bool allSelected;
    private bool editing;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty and not being edited (the caret stands there then).</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>Shown (behind the text) while all of the text is selected.</summary>
    public Graphic? SelectionHighlight { get; set; }

    /// <summary>Shows "length/limit" when there is a limit.</summary>
    public Text? LimitCounter { get; set; }

    /// <summary>Maximum number of UTF-16 units; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            SetText(text);
        }
    }

    public string Text
    {
        get => text;
        set
        {
            SetText(value ?? string.Empty);
            caret = text.Length;
            allSelected = false;
            RefreshDisplay();
        }
    }

    /// <summary>The caret's place in <see cref="Text"/>, in UTF-16 units (never inside a surrogate pair).</summary>
    public int CaretPosition => caret;

    /// <summary>All of the text is selected: it was just focused and nothing was typed or moved yet.</summary>
    public bool IsAllSelected => allSelected;

    public bool IsFocused => GameObject.Host.Ui.FocusedField == this;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <summary>Takes the keyboard, as a click does: the caret goes to the end and all is selected.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable() || IsFocused) return;
        GameObject.Host.Ui.Focus(this);
        caret = text.Length;
        allSelected = text.Length > 0;
        RefreshDisplay();
    }

    /// <summary>Ends the edit if focused: raises <see cref="OnEndEdit"/> with the text.</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        GameObject.Host.Ui.Unfocus(this);
        allSelected = false;
        RefreshDisplay();
        OnEndEdit.Invoke(text);
    }

    protected override void OnEnable() => RefreshDisplay();

    protected override void OnDisable() => EndEdit();

    protected override void OnInteractableChanged()
    {
        if (!Interactable) EndEdit();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var input = GameObject.Host.Input;
        string before = text;
        bool enter;
        editing = true;
        try
        {
            enter = TakeFrame(input);
        }
        finally
        {
            editing = false;
        }
        // One change a frame, however many keys it held.
        if (text != before) OnValueChanged.Invoke(text);
        if (enter) EndEdit();
    }

    /// <summary>Takes the frame's characters and keys; true when Enter ended the edit.</summary>
    private bool TakeFrame(InputState input)
    {
        var typed = input.TypedCharacters;
        for (int i = 0; i < typed.Count; i++)
        {
            char c = typed[i];
            if (c is '\n' or '\r' or '\t' || char.IsControl(c) || char.IsLowSurrogate(c)) continue;
            // A surrogate pair goes in whole or not at all.
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < typed.Count && char.IsLowSurrogate(typed[i + 1])) Insert(new string([c, typed[++i]]));
                continue;
            }
            Insert(c.ToString());
        }
        var presses = input.KeyPresses;
        for (int i = 0; i < presses.Count; i++)
        {
            if (presses[i] == Key.Enter) return true;
            OnKey(presses[i]);
        }
        return false;
    }

    private void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace when allSelected:
            case Key.Delete when allSelected:
                ClearSelection();
                break;
            case Key.Backspace when caret > 0:
                int back = StepBack(caret);
                Replace(back, caret - back, string.Empty);
                caret = back;
                break;
            case Key.Delete when caret < text.Length:
                Replace(caret, StepForward(caret) - caret, string.Empty);
                break;
            case Key.Left:
                caret = allSelected ? 0 : StepBack(caret);
                break;
            case Key.Right:
                caret = allSelected ? text.Length : StepForward(caret);
                break;
            case Key.Home:
                caret = 0;
                break;
            case Key.End:
                caret = text.Length;
                break;
            default:
                return;
        }
        allSelected = false;
        RefreshDisplay();
    }

    private void Insert(string piece)
    {
        ClearSelection();
        if (characterLimit > 0 && text.Length + piece.Length > characterLimit) return;
        Replace(caret, 0, piece);
        caret += piece.Length;
        RefreshDisplay();
    }

    private void ClearSelection()
    {
        if (!allSelected) return;
        allSelected = false;
        caret = 0;
        Replace(0, text.Length, string.Empty);
    }

    private void Replace(int start, int count, string piece) => SetText(text[..start] + piece + text[(start + count)..]);

    private int StepBack(int at) =>
        at >= 2 && char.IsLowSurrogate(text[at - 1]) && char.IsHighSurrogate(text[at - 2]) ? at - 2 : Math.Max(0, at - 1);

    private int StepForward(int at) =>
        at + 1 < text.Length && char.IsHighSurrogate(text[at]) && char.IsLowSurrogate(text[at + 1]) ? at + 2 : Math.Min(text.Length, at + 1);

    private void SetText(string value)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            int n = characterLimit;
            if (char.IsHighSurrogate(value[n - 1])) n--;
            value = value[..n];
        }
        caret = Math.Min(caret, value.Length);
        if (value == text)
        {
            RefreshDisplay();
            return;
        }
        text = value;
        RefreshDisplay();
        if (!editing) OnValueChanged.Invoke(text);
    }

    private void RefreshDisplay()
    {
        bool focused = IsAlive && IsFocused;
        if (TextComponent != null) TextComponent.Content = focused ? text.Insert(caret, CaretGlyph.ToString()) : text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0 && !focused;
        if (SelectionHighlight != null) SelectionHighlight.Enabled = focused && allSelected;
        if (LimitCounter != null) LimitCounter.Content = characterLimit > 0 ? $"{text.Length}/{characterLimit}" : string.Empty;
    }
}
