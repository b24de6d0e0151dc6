using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Sdk;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Skin;

/// <summary>
/// The skin collection: a scrolling grid with one cell per skin. Tapping an owned skin uses it; the
/// unlock button plays a rewarded ad and unlocks a random locked skin, which is put in use and
/// scrolled into view.
/// </summary>
public sealed partial class SkinWindow : BaseWindowWrapper<SkinWindow>
{
    public const string ContentPath = "Root/UIBg/BG2/Scroll View/Viewport/Contect";

    public Button? btnClose { get; private set; }
    public Button? btnBuyAD { get; private set; }
    public ScrollRect? scrollRect { get; private set; }
    public GameObject? itemTemplate { get; private set; }
    private Transform? parent;
    private RectTransform? rectTran;
    public readonly List<SkinItemView> itemList = new();
    public SkinItemView? curSelectItem { get; set; }

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIClose/Img");
        btnBuyAD = Util.GetChildControl<Button>(GameObject, "Root/UIBg/UIBtnBase");
        scrollRect = Util.GetChildControl<ScrollRect>(GameObject, "Root/UIBg/BG2/Scroll View");
        parent = Transform.Find(ContentPath);
        rectTran = parent as RectTransform;
        itemTemplate = Transform.Find(ContentPath + "/UISkin")?.GameObject;
        itemTemplate?.SetActive(false);
    }

    protected override void OnPreOpen()
    {
        RefreshSkin(true);
        curSelectItem = itemList.Find(static v => v.Info?.itemState == ShopItemState.InUse);
        RefreshBuyButton();
    }

    protected override void InitMsg()
    {
        WhileOpen.Bind(btnClose?.OnClick, OnBtnClose);
        WhileOpen.Bind(btnBuyAD?.OnClick, OnClickBuyAD);
        WhileOpen.Listen(Messages.SelectSkin, OnSelectSkin);
        WhileOpen.Listen(Messages.UseSkinChange, OnRefreshSkin);
        WhileOpen.Listen(Messages.UnLockItemSuccess, UnLockItemSuccess);
    }

    /// <summary>The cell of a skin, or null.</summary>
    public SkinItemView? GetView(int itemId) => itemList.Find(v => v.ItemId == itemId);

    /// <summary>Marks refreshed; with <paramref name="isInit"/> (on opening) every selection frame is hidden.</summary>
    public void OnRefreshSkin(bool isInit) => RefreshSkin(isInit);

    private void RefreshSkin(bool isInit)
    {
        if (itemList.Count == 0) CreateItems();
        foreach (var view in itemList) view.RefreshUI(isInit);
    }

    // One cell per skin, in table order, made the first time the window opens.
    private void CreateItems()
    {
        if (parent == null) return;
        foreach (var info in SkinMgr.Instance.itemInfoList)
        {
            var cell = EngineObject.Instantiate(CellTemplate, parent);
            if (cell == null) continue;
            cell.SetActive(true);
            var view = new SkinItemView(cell);
            view.SetData(info);
            itemList.Add(view);
        }
    }

    /// <summary>That cell gets the selection frame; every other cell loses it.</summary>
    public void OnSelectSkin(int id)
    {
        foreach (var view in itemList)
        {
            bool selected = view.ItemId == id;
            view.SetSelect(selected);
            if (selected) curSelectItem = view;
        }
    }

    private void OnClickBuyAD() => MyAdManager.Instance.ShowRewardAD(AdType.UnlockSkin, SuccessAD);

    private void SuccessAD()
    {
        Send.Msg(Messages.TryUnLockItem);
        GameSound.Play("Collect", 1f);
    }

    /// <summary>Unlocks that skin, puts it in use and scrolls its cell into view.</summary>
    public void UnLockItemSuccess(int itemId)
    {
        var view = GetView(itemId);
        if (view == null) return;
        view.UnLock();
        ScrollTo(view);
        RefreshBuyButton();
    }

    /// <summary>Moves the content so the cell sits in the middle of the viewport (within the scroll range).</summary>
    public void ScrollTo(SkinItemView view)
    {
        if (rectTran == null || scrollRect == null) return;
        var viewport = scrollRect.Viewport ?? (RectTransform)scrollRect.Transform;
        scrollRect.StopMovement();
        float y = SkinScroll.ContentY(view.rectTran.AnchoredPosition.Y, viewport.Rect.Height, rectTran.Rect.Height);
        rectTran.AnchoredPosition = rectTran.AnchoredPosition with { Y = y };
    }

    private void RefreshBuyButton() => Util.SetExpandActive(btnBuyAD?.GameObject, !SkinMgr.Instance.AllSkinUnLock());

    private void OnBtnClose()
    {
        CloseWindow();
        GameSound.Play("Button_Close", 1f);
    }
}
