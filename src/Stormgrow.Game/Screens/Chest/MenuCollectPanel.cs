using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Sign;

namespace Stormgrow.Game.Screens.Chest;

/// <summary>
/// The collection buttons the main menu hosts: the level chest "Root/LeftPanel/Btn_GiftBig", the
/// star chest "Root/RightPanel/Btn_GiftSmall" (each a <see cref="TreasureView"/>) and the daily
/// sign-in button "Root/LeftPanel/Btn_Sign" with its claim badge. <see cref="Build"/> adds them to
/// the menu's template; the menu makes the panel in its InitCtrl and wires it in InitMsg / ClearMsg.
/// </summary>
public sealed class MenuCollectPanel
{
    public const string LevelChestPath = "Root/LeftPanel/Btn_GiftBig";
    public const string StarChestPath = "Root/RightPanel/Btn_GiftSmall";
    public const string SignPath = "Root/LeftPanel/Btn_Sign";
    public const string SignBadgePath = SignPath + "/Badge";

    /// <summary>The chest views in the order they are checked: the level chest, then the star chest.</summary>
    public readonly OrderedDictionary<TreasureType, TreasureView> treasureViews = new();

    public readonly Button? btnSign;
    public readonly GameObject? signBadge;

    public MenuCollectPanel(GameObject window)
    {
        Bind(window, LevelChestPath, TreasureType.Level);
        Bind(window, StarChestPath, TreasureType.Star);
        btnSign = Util.GetChildControl<Button>(window, SignPath);
        signBadge = window.Transform.Find(SignBadgePath)?.GameObject;
    }

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.TreasureChange, OnTreasureChange);
        Send.RegisterMsg(SendType.CheckChestFull, OnCheckChestFull);
        Send.RegisterMsg(SendType.SignDayChange, OnSignDayChange);
        btnSign?.OnClick.AddListener(OnBtnSign);
        Refresh();
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.TreasureChange, OnTreasureChange);
        Send.UnregisterMsg(SendType.CheckChestFull, OnCheckChestFull);
        Send.UnregisterMsg(SendType.SignDayChange, OnSignDayChange);
        btnSign?.OnClick.RemoveListener(OnBtnSign);
    }

    /// <summary>Every chest fill and the sign-in badge.</summary>
    public void Refresh()
    {
        foreach (var view in treasureViews.Values) view.Refresh();
        RefreshSign();
    }

    /// <summary>The star chest's transform, where stars fly to; null without one.</summary>
    public Transform? GetStarChestTran() => treasureViews.TryGetValue(TreasureType.Star, out var view) ? view.Tran : null;

    public void OnTreasureChange(object[] args)
    {
        foreach (var view in treasureViews.Values) view.Refresh();
    }

    /// <summary>Opens the first complete chest (level before star); at most one per message.</summary>
    public void OnCheckChestFull(object[] args)
    {
        foreach (var view in treasureViews.Values)
            if (view.IsComplete()) return;
    }

    private void OnSignDayChange(object[] args) => RefreshSign();

    private void RefreshSign() => Util.SetExpandActive(signBadge, SignMgr.Instance.HasCanSign());

    private void OnBtnSign()
    {
        SignWindow.OpenWin();
        GameSound.Play("Button_Click", 1f);
    }

    private void Bind(GameObject window, string path, TreasureType type)
    {
        var button = window.Transform.Find(path)?.GameObject;
        if (button == null || !TreasureMgr.Instance.treasureDic.TryGetValue(type, out var info)) return;
        var view = new TreasureView(button);
        view.SetData(info);
        treasureViews[type] = view;
    }

    /// <summary>
    /// Adds the side panels (when the menu has none yet: 170 × 420 at the left and right edges) and
    /// the buttons under the menu's "Root": each chest above, the calendar below the level chest.
    /// </summary>
    public static void Build(Transform root)
    {
        var left = Side(root, "LeftPanel", new Vector2(0f, 0.5f), new Vector2(24f, -40f));
        var right = Side(root, "RightPanel", new Vector2(1f, 0.5f), new Vector2(-24f, -40f));
        ChestButton("Btn_GiftBig", left, TreasureType.Level, "Level Chest");
        ChestButton("Btn_GiftSmall", right, TreasureType.Star, "Star Chest");
        BuildSignButton(left);
    }

    /// <summary>The calendar button "Btn_Sign" with its badge, for a menu that builds its own chests.</summary>
    public static void BuildSignButton(Transform leftPanel)
    {
        var sign = CollectKit.Image(CollectKit.Node("Btn_Sign", leftPanel, new Vector2(0f, -120f), new Vector2(150f, 150f)), "btn_round_blue");
        CollectKit.Button(sign);
        CollectKit.Icon("Icon", sign.Transform, "calendar", new Vector2(0f, 8f), new Vector2(96f, 96f));
        CollectKit.Label("Tet", sign.Transform, "Daily", 34, new Vector2(0f, -82f), new Vector2(170f, 50f));
        CollectKit.Icon("Badge", sign.Transform, "badge_red", new Vector2(56f, 56f), new Vector2(44f, 44f)).GameObject.SetActive(false);
    }

    private static Transform Side(Transform root, string name, Vector2 anchor, Vector2 position) =>
        root.Find(name) ?? CollectKit.Node(name, root, anchor, position, new Vector2(170f, 420f)).Transform;

    // A chest with its progress bar below it and its caption.
    private static void ChestButton(string name, Transform parent, TreasureType type, string caption)
    {
        var face = CollectKit.Image(CollectKit.Node(name, parent, new Vector2(0f, 100f), new Vector2(160f, 160f)), "chest_closed", GiftBoxLook.Tint(type));
        CollectKit.Button(face);
        if (type == TreasureType.Star) CollectKit.Icon("Badge", face.Transform, "star", new Vector2(52f, 52f), new Vector2(62f, 62f));
        CollectKit.Bar("ProgressBG", face.Transform, new Vector2(0f, -92f), new Vector2(150f, 34f), "mask", "Progress");
        CollectKit.Label("Tet", face.Transform, caption, 28, new Vector2(0f, -132f), new Vector2(180f, 44f));
    }
}
