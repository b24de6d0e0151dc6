/*
 * Base for windows that record their own life cycle, so tests can check the order in which the
 * window system calls the hooks. Each hook adds an entry to the shared Journal, and CreateTemplate
 * builds the object tree for the concrete type T.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>A window that writes its hooks to the <see cref="Journal"/> and listens for GoldChange while open.</summary>
public abstract class ProbeWindow<T> : BaseWindowWrapper<T> where T : ProbeWindow<T>, new()
{
    /// <summary>
    /// Counts requests to close, raised before the base method runs, whereas OnClose notes the
    /// actual closing.
    /// </summary>
    public int CloseCalls { get; private set; }

    /// <summary>
    /// Entries have the form "PopupA.OnOpen", with the concrete class name in front.
    /// </summary>
    private void Note(string hook) => Journal.Add(typeof(T).Name + "." + hook);

    protected override void InitCtrl() => Note(nameof(InitCtrl));

    protected override void OnPreOpen() => Note(nameof(OnPreOpen));

    protected override void InitMsg()
    {
        Note(nameof(InitMsg));
        WhileOpen.Listen(Messages.GoldChange, OnGold);
    }

    protected override void OnOpen() => Note(nameof(OnOpen));

    protected override void ClearMsg() => Note(nameof(ClearMsg));

    protected override void OnPreClose() => Note(nameof(OnPreClose));

    protected override void OnClose()
    {
        Note(nameof(OnClose));
        base.OnClose();
    }

    public override void CloseWindow()
    {
        CloseCalls++;
        base.CloseWindow();
    }

    private void OnGold() => Note("GoldChange");

    /// <summary>A template "Win_" + class name with these settings.</summary>
    public static Template CreateTemplate(Action<WindowInfo>? configure = null) => new("Win_" + typeof(T).Name, () =>
    {
        var root = UiFactory.FullScreen("Win_" + typeof(T).Name);
        var info = root.AddComponent<WindowInfo>();
        // Settings are applied before the window component is added below.
        configure?.Invoke(info);
        UiFactory.Rect("Content", root.Transform);
        root.AddComponent<T>();
        return root;
    });
}
