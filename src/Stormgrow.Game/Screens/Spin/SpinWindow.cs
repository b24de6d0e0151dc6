using System.Collections;
using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.Routines;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.Time;
using Stormgrow.Engine.Tweening;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Screens.Spin;

/// <summary>
/// The lucky roll that interrupts a match once: nine reward cells scroll fast, slow down and stop
/// with one centred; the player collects it, or three times it after a rewarded ad, and the match
/// goes on. The world is paused while the roll is up.
/// </summary>
public sealed partial class SpinWindow : BaseWindowWrapper<SpinWindow>
{
    public const float TripleDelay = 0.5f;
    public const float CollectDelay = 1f;

    public GameObject? maskGo { get; private set; }
    private Transform? uiRoot;
    private HorizontalLayoutGroup? layoutGroup;
    public Button? btnCollect { get; private set; }
    public Button? btnAD { get; private set; }
    private AniEventProxy? aniEventProxy;
    private Animator? introAni;

    /// <summary>Cells in the strip's child order; each shows one cell of <see cref="wheel"/>.</summary>
    public readonly List<SpinItemView> itemList = new();

    public readonly SpinWheel wheel = new();

    public SpinItemView? seletedItem { get; set; }

    private RoutineHandle? stopRoutine;

    public static void OpenWin() => WindowMgr.Instance.OpenWindow<SpinWindow>();

    public bool startSpin => wheel.startSpin;

    protected override void InitCtrl()
    {
        maskGo = Transform.Find("Root/Mask")?.GameObject;
        uiRoot = Transform.Find("Root/Mask/Root");
        layoutGroup = uiRoot?.GameObject.GetComponent<HorizontalLayoutGroup>();
        btnCollect = Util.GetChildControl<Button>(GameObject, "Root/Btn_Tet");
        btnAD = Util.GetChildControl<Button>(GameObject, "Root/UIBtnBase");
        aniEventProxy = Util.GetChildControl<AniEventProxy>(GameObject, "Root/PR_second");
        introAni = Util.GetChildControl<Animator>(GameObject, "Root/PR_second");
        if (aniEventProxy != null) aniEventProxy.SpinStartAction = OpenSpin;
    }

    protected override void OnPreOpen()
    {
        if (itemList.Count == 0) CreateItems();
        Util.SetExpandActive(maskGo, false);
        Util.SetExpandActive(btnAD?.GameObject, false);
        Util.SetExpandActive(btnCollect?.GameObject, false);
        seletedItem = null;
        introAni?.Rebind();
    }

    // Cell i of the strip pays the i-th reward, gold for even i and diamonds for odd i.
    private void CreateItems()
    {
        if (uiRoot == null) return;
        int count = Math.Min(uiRoot.ChildCount, wheel.itemList.Count);
        for (int i = 0; i < count; i++)
        {
            var cell = wheel.itemList[i];
            var view = new SpinItemView(uiRoot.GetChild(i).GameObject) { cell = cell };
            view.SetData(cell.currencyType, cell.reward);
            itemList.Add(view);
        }
        // The roll places the cells itself.
        if (layoutGroup != null) layoutGroup.Enabled = false;
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnCollect?.OnClick, OnBtnCollect);
        WhileOpen.Bind(btnAD?.OnClick, OnBtnAD);
    }

    /// <summary>Starts the roll; the intro animation calls it through its spin-start event.</summary>
    public void OpenSpin()
    {
        if (maskGo != null)
        {
            maskGo.SetActive(true);
            maskGo.Transform.LocalScale = Vector3.Zero;
            maskGo.Transform.DOScale(1f, 0.5f).SetEase(Ease.OutBack);
        }
        wheel.OpenSpin();
        foreach (var view in itemList) view.SyncPosition();
        Send.Msg(Messages.PlayerPointUp);
        Send.Msg(Messages.SetPause, true);
    }

    protected override void Update()
    {
        if (!hasOpen || !wheel.startSpin) return;
        bool stopped = wheel.Step(GameTime.DeltaTime);
        foreach (var view in itemList) view.SyncPosition();
        if (stopped) stopRoutine = CoDelegator.Coroutine(SpinOver());
    }

    // The roll has chosen its winner: centre it, then offer the ad, then the plain collect.
    private IEnumerator SpinOver()
    {
        var winner = wheel.seletedItem!;
        seletedItem = itemList.Find(v => v.cell == winner);
        int centre = wheel.itemList.IndexOf(winner);
        foreach (var view in itemList)
            if (view.cell != null) view.DoMove(wheel.itemList.IndexOf(view.cell), centre);
        yield return new WaitForSeconds(TripleDelay);
        if (btnAD != null)
        {
            btnAD.GameObject.SetActive(true);
            ToolMgr.Instance.Spring(btnAD.Transform, 1f, 0.2f);
        }
        yield return new WaitForSeconds(CollectDelay);
        Util.SetExpandActive(btnCollect?.GameObject, true);
        stopRoutine = null;
    }

    private void OnBtnCollect() => Collect(1);

    private void OnBtnAD() => MyAdManager.Instance.ShowRewardAD(AdType.SpinReward, OnTripleReward);

    private void OnTripleReward()
    {
        if (hasOpen) Collect(3);
    }

    private void Collect(int multiplier)
    {
        if (!wheel.Collect(multiplier)) return;
        CloseWindow();
        var clock = BattleMgr.Instance.Clock;
        if (clock.IsAlive()) clock.ResumeSpin();
        Send.Msg(Messages.SetPause, false);
        GameSound.Play("Collect", 1f);
    }

    // Closed by the result or pause window before the payout: the roll stops where it is. The
    // closer owns the pause from then on, and a new match clears it.
    protected override void OnPreClose()
    {
        if (stopRoutine != null)
        {
            CoDelegator.StopCoroutineEx(stopRoutine);
            stopRoutine = null;
        }
        wheel.startSpin = false;
    }
}
