using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.UI;

/// <summary>
/// Base of every window. A window is made once from its template and then moves between closed
/// (inactive) and open (active). Per open-close cycle it sees OnPreOpen, InitMsg, activation,
/// OnOpen (when the open animation ends), then ClearMsg, OnPreClose and OnClose (when the close
/// animation ends), which deactivates it.
/// </summary>
public abstract partial class BaseWindow : Behaviour
{
    /// <summary>The tap-outside closer, when the window closes on empty taps.</summary>
    public GameObject? emptyClose { get; private set; }

    /// <summary>The mask in use while open.</summary>
    public MaskItemView? mask { get; set; }

    private WindowInfo? m_windowInfo;

    public bool hasOpen { get; private set; }

    /// <summary>The running open or close animation.</summary>
    public Tween? tweener { get; set; }

    public CanvasGroup? canvasGroup { get; private set; }

    /// <summary>The window's settings, taken from its own object on first use.</summary>
    public WindowInfo windowInfo
    {
        get
        {
            if (m_windowInfo.IsAlive()) return m_windowInfo;
            m_windowInfo = GetComponent<WindowInfo>();
            if (m_windowInfo == null)
            {
                Log.Warning("Window " + Name + " has no WindowInfo; default settings used");
                m_windowInfo = GameObject.AddComponent<WindowInfo>();
            }
            return m_windowInfo;
        }
    }

    /// <summary>The window's class name, the key it is opened and closed by.</summary>
    public string WindowName => GetType().Name;

    protected override void Awake()
    {
        if (windowInfo.closeOnEmpty && !emptyClose.IsAlive()) AddEmptyClose();
        InitCtrl();
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>Finds the child controls; called once at creation.</summary>
    protected virtual void InitCtrl() { }

    /// <summary>Teardown; nothing in the game calls it.</summary>
    public virtual void DestroyUI() { }

    protected virtual void OnPreOpen() { }

    protected virtual void OnOpen() { }

    protected virtual void OnPreClose() { }

    /// <summary>Releases the mask and deactivates the window; overrides call the base.</summary>
    protected virtual void OnClose()
    {
        ReleaseMask();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Buttons and bus listeners wired while the window is open: undone when it closes, before
    /// <see cref="ClearMsg"/>, so a closing window hears nothing more.
    /// </summary>
    protected Subscriptions WhileOpen { get; } = new();

    /// <summary>Wires buttons and bus listeners (through <see cref="WhileOpen"/>); runs on every open.</summary>
    protected virtual void InitMsg() { }

    /// <summary>Removes what <see cref="InitMsg"/> wired by hand; runs on every close.</summary>
    protected virtual void ClearMsg() { }

    /// <summary>Nothing in the game calls it.</summary>
    protected virtual void InitBtn() { }

    /// <summary>Asks the window manager to close this window.</summary>
    public virtual void CloseWindow() => WindowMgr.Instance.CloseWindow(WindowName);

    public void DoOpen()
    {
        if (hasOpen) return;
        hasOpen = true;
        var info = windowInfo;
        Transform.LocalPosition = info.openAnimType == OpenAnimType.Position ? info.openPos : default;
        Transform.LocalScale = System.Numerics.Vector3.One;
        if (canvasGroup != null) canvasGroup.Alpha = 1f;
        OnPreOpen();
        InitMsg();
        GameObject.SetActive(true);
        PlayOpenAnimation();
        if (info.mask) AddMask();
    }

    public void DoClose(bool needPlay)
    {
        if (!hasOpen) return;
        hasOpen = false;
        WhileOpen.Clear();
        ClearMsg();
        OnPreClose();
        if (needPlay) PlayCloseAnimation();
        else OnClose();
    }

    private void AddMask()
    {
        ReleaseMask();
        mask = WindowMgr.Instance.GetMaskView(Transform);
    }

    private void ReleaseMask()
    {
        mask?.Release();
        mask = null;
    }

    private void AddEmptyClose()
    {
        var template = LocalAssetMgr.Instance.Load_UIPrefab("WindowClose");
        if (template == null) return;
        var go = EngineObject.Instantiate(template, Transform);
        if (go == null) return;
        go.Layer = GameObject.Layer;
        go.Name = "EmptyClose";
        go.Transform.SetAsFirstSibling();
        var button = go.GetComponent<Button>();
        if (button != null)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(CloseWindow);
        }
        emptyClose = go;
    }
}
