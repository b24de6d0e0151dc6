using Stormgrow.Engine.Input;

namespace Stormgrow.Engine.UI;

/// <summary>
/// A one-line text field. A click focuses it; while focused it takes the frame's typed characters
/// (up to <see cref="CharacterLimit"/>), Backspace deletes the last character, and Enter (or a
/// press elsewhere) ends the edit. Line breaks and tabs are never taken.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private string text = string.Empty;
    private int characterLimit;

    /// <summary>The label that shows the text.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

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
        set => SetText(value ?? string.Empty);
    }

    public bool IsFocused => GameObject.Host.Ui.FocusedField == this;

    public UiEvent<string> OnValueChanged { get; } = new();

    public UiEvent<string> OnEndEdit { get; } = new();

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    /// <summary>Takes the keyboard, as a click does.</summary>
    public void ActivateInputField()
    {
        if (IsInteractable()) GameObject.Host.Ui.Focus(this);
    }

    /// <summary>Ends the edit if focused: raises <see cref="OnEndEdit"/> with the text.</summary>
    public void EndEdit()
    {
        if (!IsFocused) return;
        GameObject.Host.Ui.Unfocus(this);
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
        var typed = input.TypedCharacters;
        if (typed.Count > 0)
        {
            var next = text;
            for (int i = 0; i < typed.Count; i++)
            {
                char c = typed[i];
                if (c is '\n' or '\r' or '\t' || char.IsControl(c)) continue;
                // A surrogate pair goes in whole or not at all.
                if (char.IsHighSurrogate(c))
                {
                    if (i + 1 < typed.Count && char.IsLowSurrogate(typed[i + 1]))
                    {
                        if (Fits(next, 2)) next += new string([c, typed[i + 1]]);
                        i++;
                    }
                    continue;
                }
                if (char.IsLowSurrogate(c)) continue;
                if (Fits(next, 1)) next += c;
            }
            SetText(next);
        }
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
        {
            int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
            SetText(text[..^cut]);
        }
        if (input.GetKeyDown(Key.Enter)) EndEdit();
    }

    private bool Fits(string current, int units) => characterLimit == 0 || current.Length + units <= characterLimit;

    private void SetText(string value)
    {
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            int n = characterLimit;
            if (char.IsHighSurrogate(value[n - 1])) n--;
            value = value[..n];
        }
        if (value == text)
        {
            RefreshDisplay();
            return;
        }
        text = value;
        RefreshDisplay();
        OnValueChanged.Invoke(text);
    }

    private void RefreshDisplay()
    {
        if (TextComponent != null) TextComponent.Content = text;
        if (Placeholder != null) Placeholder.Enabled = text.Length == 0;
    }
}
