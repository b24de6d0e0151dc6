using System.Numerics;
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Lives;

/// <summary>
/// The saved hearts, one row each; a row's button turns its saved heart into a heart. Used rows go
/// to a pool and come back (oldest first) the next time rows are needed.
/// </summary>
public sealed class FreeLivesWindow : BaseWindowWrapper<FreeLivesWindow>
{
    public const string ItemPrefab = "ui/Prefab/" + FreeLivesItem.TemplateName;

    private Transform? itemRoot;
    public Text? txtDesc { get; private set; }
    public Button? btnClose { get; private set; }
    public readonly List<FreeLivesItem> items = new();
    public readonly List<GameObject> reciveItems = new();

    protected override void InitCtrl()
    {
        itemRoot = Transform.Find("Root/UIBg/BG2/MaskGroup");
        txtDesc = Util.GetChildControl<Text>(GameObject, "Root/UIBg/Bg/TetHp");
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
        btnClose?.OnClick.AddListener(OnCloseClick);
    }

    protected override void OnPreOpen()
    {
        InitView();
        Refresh();
    }

    protected override void InitMsg() => WhileOpen.Listen(Messages.OnSaveHeartChange, OnSaveHeartChange);

    /// <summary>Makes the rows on screen as many as the saved hearts.</summary>
    public void InitView()
    {
        int wanted = Math.Max(0, LevelMgr.Instance.SaveHeartNum);
        while (items.Count > wanted) OnRecive(items[^1].go);
        while (items.Count < wanted)
        {
            var go = TakeItemObject();
            if (go == null) return;
            go.SetActive(true);
            var item = new FreeLivesItem(go);
            item.reciveAction += OnRecive;
            items.Add(item);
        }
    }

    public void Refresh() => Util.SetText(txtDesc, "Total free lives : {0}", LevelMgr.Instance.SaveHeartNum);

    /// <summary>A used row leaves the list and its object waits in the pool.</summary>
    public void OnRecive(GameObject go)
    {
        int index = items.FindIndex(i => i.go == go);
        if (index < 0) return;
        var item = items[index];
        // The object gets a new wrapper when it is reused, so this one lets go of its button.
        item.reciveAction -= OnRecive;
        item.btnAdd?.OnClick.RemoveListener(item.OnAddClick);
        items.RemoveAt(index);
        go.SetActive(false);
        reciveItems.Add(go);
    }

    private GameObject? TakeItemObject()
    {
        if (reciveItems.Count > 0)
        {
            var go = reciveItems[0];
            reciveItems.RemoveAt(0);
            return go;
        }
        var template = LocalAssetMgr.Instance.Load_UIPrefab(FreeLivesItem.TemplateName);
        return template == null ? null : EngineObject.Instantiate(template, itemRoot);
    }

    private void OnSaveHeartChange() => Refresh();

    private void OnCloseClick()
    {
        CloseWindow();
        MatchWindows.PlaySound(SoundCatalog.ButtonClose);
    }

    public static Template CreateTemplate() => new("Win_FreeLivesWindow", static () =>
    {
        var (window, root) = PopupKit.Window(nameof(FreeLivesWindow));
        var card = PopupKit.Card(root, "UIBg", "Free lives", new Vector2(0f, 40f), new Vector2(620f, 900f));
        var bg = UiKit.Node("Bg", card, new Vector2(0f, 280f), new Vector2(520f, 70f));
        UiKit.Body("TetHp", bg.Transform, "Total free lives : 0", 36, Vector2.Zero, new Vector2(520f, 70f));
        // The list scrolls once there are more rows than fit: the inset is the viewport, the group its content.
        var list = UiKit.Inset("BG2", card, new Vector2(0f, -90f), new Vector2(540f, 620f));
        list.GameObject.AddComponent<RectMask2D>();
        var group = UiKit.Node("MaskGroup", list.Transform, UiKit.Top, Vector2.Zero, new Vector2(500f, 580f));
        var layout = group.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 16f;
        layout.Padding = new RectOffset(0, 0, 20, 20);
        layout.ChildAlignment = TextAnchor.UpperCenter;
        group.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Viewport = list.RectTransform;
        scroll.Content = (RectTransform)group.Transform;
        window.AddComponent<FreeLivesWindow>();
        return window;
    });
}
