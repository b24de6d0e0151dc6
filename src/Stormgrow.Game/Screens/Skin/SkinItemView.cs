/*
 * Binds one grid cell to one skin and handles taps on it. SetData fills in the icon and name, and
 * RefreshUI sets the marks from the skin's state. Selecting and using are separate steps: a
 * SelectSkin message lets SkinWindow move the frame across all cells, and setting SkinMgr's
 * UseSkinId changes the skin in use.
 */
using Stormgrow.Engine.Scene;
using Stormgrow.Engine.UI;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Screens.Skin;

/// <summary>One cell of the skin grid: icon "img", name "Tet", lock "NoSkinBg", check "check" and selection frame "SelectBg".</summary>
public sealed class SkinItemView
{
    public const string LockedTip = "You need to unlock this first!";

    public readonly GameObject go;
    public readonly Button? btnSelect;
    public readonly Image? imgIcon;
    public readonly GameObject? selectGo;
    public readonly GameObject? lockGo;
    public readonly GameObject? usedGo;
    public readonly Text? txtName;
    public readonly RectTransform rectTran;

    public SkinItemView(GameObject cell)
    {
        go = cell;
        // The cast throws if the cell has no RectTransform; SkinWindow.ScrollTo needs its anchored
        // position.
        rectTran = (RectTransform)cell.Transform;
        btnSelect = cell.GetComponent<Button>();
        imgIcon = Util.GetChildControl<Image>(cell, "img");
        selectGo = cell.Transform.Find("SelectBg")?.GameObject;
        lockGo = cell.Transform.Find("NoSkinBg")?.GameObject;
        usedGo = cell.Transform.Find("check")?.GameObject;
        txtName = Util.GetChildControl<Text>(cell, "Tet");
        // Bound once per view and not through the window's WhileOpen, so the listener stays on
        // across closing and reopening.
        btnSelect?.OnClick.AddListener(OnClickSelect);
    }

    public Transform Trans => go.Transform;

    public SkinItemInfo? Info { get; private set; }

    /// <summary>
    /// Zero until SetData has run.
    /// </summary>
    public int ItemId => Info?.ItemId ?? 0;

    public void SetData(SkinItemInfo info)
    {
        Info = info;
        if (imgIcon.IsAlive())
        {
            imgIcon.Sprite = UiKit.Sprite(SkinIcons.SpriteName(info.refSkin));
            imgIcon.Color = SkinIcons.Tint(info.refSkin);
        }
        if (txtName.IsAlive()) txtName.Content = info.refSkin.Name;
        // False leaves the selection frame as it is; only opening the window clears it.
        RefreshUI(false);
    }

    /// <summary>Lock and check marks from the skin's state; on opening the selection frame is hidden too.</summary>
    public void RefreshUI(bool isInit)
    {
        if (Info == null) return;
        Util.SetExpandActive(lockGo, Info.itemState == ShopItemState.Lock);
        Util.SetExpandActive(usedGo, Info.itemState == ShopItemState.InUse);
        if (isInit) SetSelect(false);
    }

    public void SetSelect(bool select) => Util.SetExpandActive(selectGo, select);

    /// <summary>
    /// A cell without a frame node counts as not selected.
    /// </summary>
    public bool IsSelected => selectGo != null && selectGo.ActiveSelf;

    /// <summary>Owns the skin, selects it, puts it in use and pops the cell.</summary>
    public void UnLock()
    {
        if (Info == null) return;
        // Ownership comes first, so the skin is already unlocked when it is selected and put in
        // use. The lock and check marks aren't redrawn here; that takes a RefreshUI call.
        Info.UnLock();
        Send.Msg(Messages.SelectSkin, Info.ItemId);
        SkinMgr.Instance.UseSkinId = Info.ItemId;
        ToolMgr.Instance.Spring(Trans, 1f, 0.2f);
    }

    private void OnClickSelect()
    {
        if (Info == null) return;
        switch (Info.itemState)
        {
            // A locked skin only gives the tip: the selection and the skin in use stay as they
            // were.
            case ShopItemState.Lock:
                QuarnMsgTipWindow.ShowTip(LockedTip);
                break;
            case ShopItemState.CanUse:
                Send.Msg(Messages.SelectSkin, Info.ItemId);
                SkinMgr.Instance.UseSkinId = Info.ItemId;
                ToolMgr.Instance.Spring(Trans, 1f, 0.2f);
                break;
            // A skin already in use only takes the frame back; there is nothing to assign and no
            // pop.
            default:
                Send.Msg(Messages.SelectSkin, Info.ItemId);
                break;
        }
    }
}
