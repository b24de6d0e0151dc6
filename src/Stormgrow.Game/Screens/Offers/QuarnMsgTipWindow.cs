using System.Collections;
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Offers;

/// <summary>
/// The short self-closing tip that refuses an action ("Not enough hearts"). It stays 1.5 s, then
/// plays its closing animation for 0.5 s and closes; its close button starts the closing at once.
/// The clock is real time, so a tip shown while the game is paused still goes away.
/// </summary>
public sealed class QuarnMsgTipWindow : BaseWindowWrapper<QuarnMsgTipWindow>
{
    public const float CloseAnimSeconds = 0.5f;

    public Text? txtTitle { get; private set; }
    public Animator? m_anim { get; private set; }
    public Button? btnClose { get; private set; }
    public float curTime { get; set; }
    private const float closeTime = 1.5f;
    private RoutineHandle? coDelay;

    /// <summary>Shows the text of the language key (formatted with the arguments) and opens the tip.</summary>
    public static void ShowTip(string key, params object?[] args)
    {
        var tip = Instance;
        if (tip == null) return;
        Util.SetText(tip.txtTitle, key, args);
        WindowMgr.Instance.OpenWindow<QuarnMsgTipWindow>();
        MenuLinks.PlaySound("Button_Close");
    }

    public static void ShowNoAdTip() => ShowTip("No Ad Ready!");

    /// <summary>Whether the closing animation is under way.</summary>
    public bool IsClosing => coDelay != null;

    protected override void InitCtrl()
    {
        txtTitle = Util.GetChildControl<Text>(GameObject, "Root/imgBG/txtTitle");
        m_anim = Util.GetChildControl<Animator>(GameObject, "Root/imgBG");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/btnClose");
    }

    protected override void OnPreOpen()
    {
        curTime = 0f;
        m_anim?.Rebind();
        if (coDelay != null)
        {
            CoDelegator.StopCoroutineEx(coDelay);
            coDelay = null;
        }
    }

    protected override void InitMsg() => WhileOpen.Bind(btnClose?.OnClick, OnBtnClose);

    protected override void Update()
    {
        if (!hasOpen || coDelay != null) return;
        curTime += GameTime.UnscaledDeltaTime;
        if (curTime < closeTime) return;
        curTime = 0f;
        m_anim?.SetTrigger("Close");
        coDelay = CoDelegator.Coroutine(DelayClose());
    }

    private IEnumerator DelayClose()
    {
        yield return new WaitForSecondsRealtime(CloseAnimSeconds);
        coDelay = null;
        CloseWindow();
    }

    private void OnBtnClose()
    {
        if (coDelay == null) curTime = closeTime;
    }

    public static Template CreateTemplate() => new("Win_QuarnMsgTipWindow", static () =>
    {
        var (window, root) = UiKit.Window(nameof(QuarnMsgTipWindow), static info => info.windowType = WindowType.Tips);
        var bg = UiKit.Panel("imgBG", root, "panel_dark", UiKit.Center, new Vector2(0f, 120f), new Vector2(600f, 150f));
        bg.RaycastTarget = false;
        UiKit.Label("txtTitle", bg.Transform, string.Empty, 40, Vector2.Zero, new Vector2(540f, 120f), color: UiKit.Cream);
        var anim = bg.GameObject.AddComponent<Animator>();
        anim.UseUnscaledTime = true;
        anim.AddState(new AnimationClip("Show").Scale("",
            new Keyframe<Vector3>(0f, new Vector3(0.6f)), new Keyframe<Vector3>(0.12f, new Vector3(1.08f)), new Keyframe<Vector3>(0.2f, Vector3.One)));
        anim.AddState(new AnimationClip("Close").Scale("",
            new Keyframe<Vector3>(0f, Vector3.One), new Keyframe<Vector3>(0.1f, new Vector3(1.06f)), new Keyframe<Vector3>(CloseAnimSeconds, Vector3.Zero)));
        anim.AddTransition(null, "Close", AnimatorCondition.Trigger("Close"));
        anim.DefaultState = "Show";
        // The whole strip is the close button, over the panel.
        var close = UiKit.Image(UiKit.Node("btnClose", root, new Vector2(0f, 120f), new Vector2(600f, 150f)), "white", Color.Clear);
        close.GameObject.AddComponent<Button>().Transition = ButtonTransition.None;
        window.AddComponent<QuarnMsgTipWindow>();
        return window;
    });
}
