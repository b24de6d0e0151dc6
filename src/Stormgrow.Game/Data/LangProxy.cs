using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Data;

/// <summary>
/// Keeps a text label in the current language. A label whose template text is a key (the English
/// text) is translated just by carrying a proxy; <see cref="SetData"/> shows another key with format
/// arguments. The text is applied again on every <see cref="SendType.LangChange"/> until the object
/// is destroyed.
/// </summary>
public sealed class LangProxy : Component
{
    public string baseKey { get; set; } = string.Empty;
    private Text? txt;
    private object?[] objs = [];
    public bool hasInit { get; private set; }

    // Set instead of a key by owners that cache their texts.
    private Func<string>? source;

    protected override void Awake() => InitProxy();

    /// <summary>Shows the key's text formatted with the arguments, now and after every language change.</summary>
    public void SetData(string key, params object?[]? args)
    {
        InitProxy();
        source = null;
        baseKey = key ?? string.Empty;
        objs = args ?? [];
        Apply();
    }

    /// <summary>Shows what <paramref name="text"/> returns, now and after every language change.</summary>
    public void SetSource(Func<string> text)
    {
        InitProxy();
        source = text ?? throw new ArgumentNullException(nameof(text));
        Apply();
    }

    private void InitProxy()
    {
        if (hasInit) return;
        txt = GetComponent<Text>();
        if (txt != null)
        {
            if (baseKey.Length == 0) baseKey = txt.Content;
            txt.Content = RefLanguage.GetValueParam(baseKey, objs);
        }
        UntilDestroyed.Listen(Messages.LangChange, Apply);
        hasInit = true;
    }

    private void Apply()
    {
        if (source != null)
        {
            if (txt.IsAlive()) txt.Content = source();
            return;
        }
        if (baseKey.Length == 0 || !txt.IsAlive()) return;
        txt.Content = RefLanguage.GetValueParam(baseKey, objs);
    }
}
