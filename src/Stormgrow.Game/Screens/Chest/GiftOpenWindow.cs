using System.Numerics;
using Stormgrow.Engine.Rendering;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Screens.Chest;

/// <summary>
/// The chest-opening scene: the chest drops in, shakes and opens, and three gifts pop out. Collect
/// credits them once; the video button credits them three times after a watched rewarded ad. Either
/// way the window closes and asks the menu for the next complete chest.
/// </summary>
public sealed partial class GiftOpenWindow : BaseWindowWrapper<GiftOpenWindow>
{
    /// <summary>750 / 1334, the reference width-to-height ratio.</summary>
    public const float ReferenceRatio = 0.5622189f;

    /// <summary>Reference pixels per unit of the chest model.</summary>
    public const float ModelScale = 150f;

    public const string BoxOpenState = "BoxOpen";
    public const string GiftIdleState = "PropGroupIdle";
    public const string GiftPlayState = "PropGroupPlay";

    public Animator? boxAni { get; private set; }
    public Animator? giftAni { get; private set; }
    private AniEventProxy? aniEventProxy;
    public Button? btnCollect { get; private set; }
    public Button? btnAD { get; private set; }
    public GiftBoxLook? giftBoxProxy { get; private set; }
    public readonly List<GiftView> giftViews = new();

    public TreasureType treasureType { get; private set; }

    // Set once the gifts of this opening are credited, so a late ad reward cannot pay them again.
    private bool collected;

    /// <summary>Prepares the scene for the chest type and opens it.</summary>
    public static void OpenWin(int treasureType)
    {
        var window = Instance;
        if (window == null) return;
        window.Prepare((TreasureType)treasureType);
        WindowMgr.Instance.OpenWindow<GiftOpenWindow>();
        ToolMgr.Instance.Timer(1f, static () => GameSound.Play("Chest", 1f));
    }

    protected override void InitCtrl()
    {
        boxAni = Util.GetChildControl<Animator>(GameObject, "Root/Gift_Big");
        giftAni = Util.GetChildControl<Animator>(GameObject, "Root/PropGroup");
        aniEventProxy = Util.GetChildControl<AniEventProxy>(GameObject, "Root/Gift_Big");
        btnCollect = Util.GetChildControl<Button>(GameObject, "Root/Btn_Collect");
        btnAD = Util.GetChildControl<Button>(GameObject, "Root/Btn_AD");
        giftBoxProxy = Util.GetChildControl<GiftBoxLook>(GameObject, "Root/Gift_Big/PR_GiftBase");
        var group = Transform.Find("Root/PropGroup");
        if (group != null)
            for (int i = 0; i < group.ChildCount; i++) giftViews.Add(new GiftView(group.GetChild(i).GameObject));
        if (aniEventProxy != null) aniEventProxy.BoxOpenEnd = OnBoxOpenEnd;
    }

    private void Prepare(TreasureType type)
    {
        treasureType = type;
        collected = false;
        boxAni?.Play(BoxOpenState);
        giftAni?.Play(GiftIdleState);
        ShowButtons(false);
        SetGift();
        giftBoxProxy?.SetBox(type);
    }

    /// <summary>Gold, heart and one gift per prop the level has unlocked; three kept at random, filled into the slots in order.</summary>
    public void SetGift()
    {
        var kept = new ChestGifts(GameRandom.Instance.Gifts).KeepRandomThree(ChestGifts.GetCandidates(PropMgr.Instance.GetUnlockProps()));
        for (int i = 0; i < kept.Count && i < giftViews.Count; i++) giftViews[i].SetData(kept[i]);
    }

    protected override void OnOpen()
    {
        var screen = Host.Screen;
        float scale = (float)screen.Height / screen.Width * ModelScale * ReferenceRatio;
        if (boxAni != null) boxAni.Transform.LocalScale = new Vector3(scale);
        if (giftAni != null) giftAni.Transform.LocalScale = new Vector3(scale / ModelScale);
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnCollect?.OnClick, OnBtnCollect);
        WhileOpen.Bind(btnAD?.OnClick, OnBtnAD);
    }

    // The end of the box animation: the gifts come out and both buttons appear.
    private void OnBoxOpenEnd()
    {
        giftAni?.Play(GiftPlayState);
        ShowButtons(true);
    }

    private void ShowButtons(bool show)
    {
        btnCollect?.GameObject.SetActive(show);
        btnAD?.GameObject.SetActive(show);
    }

    private void OnBtnCollect() => CollectAll(1);

    private void OnBtnAD() => MyAdManager.Instance.ShowRewardAD(AdType.BuyProp, OnTripleReward);

    private void OnTripleReward()
    {
        if (!hasOpen) return;
        CollectAll(3);
    }

    private void CollectAll(int multiplier)
    {
        if (collected) return;
        collected = true;
        foreach (var view in giftViews) view.Collect(multiplier);
        CloseWindow();
        Send.Msg(Messages.CheckChestFull);
        GameSound.Play("Button_Click", 1f);
    }
}
