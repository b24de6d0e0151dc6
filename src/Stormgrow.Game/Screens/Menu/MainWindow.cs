using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Screens.Sign;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Menu;

/// <summary>
/// The menu between matches: the play button with the current level, the rewarded start-big
/// button, the skin button and the two chest buttons. While the level is 1 it starts the first
/// match the moment it opens.
/// </summary>
public sealed partial class MainWindow : BaseWindowWrapper<MainWindow>
{
    public const string PlayWindowName = "PlayGameWindow";
    public const string PrePropWindowName = "PrePropWindow";
    public const string SkinWindowName = "SkinWindow";
    /// <summary>Growth level the player's tornado starts at after the start-big video.</summary>
    public const int StartBigLevel = 5;

    public Button? btnPlay { get; private set; }
    private Button? btnSkin;
    public Button? btnx5Start { get; private set; }
    public EventTrigger? btnPlayEventTrigger { get; private set; }
    public Text? txtLevel_1 { get; private set; }
    public Text? txtLevel_2 { get; private set; }
    public GameObject? btn_1 { get; private set; }
    public GameObject? btn_2 { get; private set; }
    public GameObject? noInputGo { get; private set; }

    /// <summary>The chest buttons: the level chest first, then the star chest.</summary>
    public readonly OrderedDictionary<TreasureType, TreasureView> treasureViews = new();

    /// <summary>The calendar button that opens the daily sign-in.</summary>
    public SignButtonView? signButton { get; private set; }

    /// <summary>Opens the menu, then shows or hides the input blocker.</summary>
    public static void OpenWin(bool isNoInput)
    {
        WindowMgr.Instance.OpenWindow<MainWindow>();
        Instance?.SetNoInput(isNoInput);
    }

    /// <summary>True shows the input blocker and hides the play button; false the reverse.</summary>
    public void SetNoInput(bool isNoInput)
    {
        Util.SetExpandActive(noInputGo, isNoInput);
        Util.SetExpandActive(btnPlay?.GameObject, !isNoInput);
    }

    public Transform? GetStarChestTran() =>
        treasureViews.TryGetValue(TreasureType.Star, out var view) ? view.Tran : null;

    /// <summary>Hides both blockers, then announces the first prop that unlocks at the current level.</summary>
    public void CheckPropUnlock()
    {
        SetNoInput(false);
        if (WindowMgr.Instance.IsOpen(nameof(TopDataWindow))) TopDataWindow.Instance?.SetNoInput(false);
        int level = LevelMgr.Instance.Level;
        foreach (var prop in PropMgr.Instance.propDic.Values)
        {
            if (prop.refProp.UnlockLevel != level) continue;
            BonusWindow.OpenWin(prop);
            return;
        }
    }

    protected override void InitCtrl()
    {
        btnPlay = Util.GetChildControl<Button>(GameObject, "Root/BtnPlay/Btn");
        btnSkin = Util.GetChildControl<Button>(GameObject, "Root/RightPanel/Btn_Skin");
        btnx5Start = Util.GetChildControl<Button>(GameObject, "Root/BtnPlay/Btn/Btn_AD");
        btnPlayEventTrigger = btnPlay?.GetComponent<EventTrigger>();
        txtLevel_1 = Util.GetChildControl<Text>(GameObject, "Root/BtnPlay/Btn/Btn_1/Tet");
        txtLevel_2 = Util.GetChildControl<Text>(GameObject, "Root/BtnPlay/Btn/Btn_2/Tet");
        btn_1 = GameObject.Transform.Find("Root/BtnPlay/Btn/Btn_1")?.GameObject;
        btn_2 = GameObject.Transform.Find("Root/BtnPlay/Btn/Btn_2")?.GameObject;
        noInputGo = GameObject.Transform.Find("Root/noInputBG")?.GameObject;
        AddChest(TreasureType.Level, "Root/LeftPanel/Btn_GiftBig");
        AddChest(TreasureType.Star, "Root/RightPanel/Btn_GiftSmall");
        signButton = new SignButtonView(GameObject);
    }

    private void AddChest(TreasureType type, string path)
    {
        var go = GameObject.Transform.Find(path)?.GameObject;
        if (go == null) return;
        var view = new TreasureView(go);
        view.SetData(TreasureMgr.Instance.GetTreasureInfo(type));
        treasureViews[type] = view;
    }

    protected override void OnPreOpen()
    {
        int level = LevelMgr.Instance.Level;
        Util.SetText(txtLevel_1, "LV{0}", level);
        Util.SetText(txtLevel_2, "LV{0}", level);
        foreach (var view in treasureViews.Values) view.Refresh();
    }

    // Announcements wait for a later frame: whoever opened the menu may still cover it (the
    // result's Continue opens the loading screen right after).
    protected override void OnOpen()
    {
        if (LevelMgr.Instance.Level == 1) FirstRunStart();
    }

    protected override void OnClose()
    {
        SetNoInput(false);
        base.OnClose();
    }
}
