using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Progression;

/// <summary>One skin of the table with its ownership state; the unlocked flag lives in the save.</summary>
public sealed class SkinItemInfo
{
    public readonly RefSkin refSkin;
    public ShopItemState itemState { get; private set; } = ShopItemState.Lock;

    public SkinItemInfo(RefSkin refSkin)
    {
        this.refSkin = refSkin;
        // The skin in use is always owned, whatever the save says.
        if (refSkin.ItemId == SkinMgr.Instance.UseSkinId) StoreUnlocked();
        Refresh();
    }

    public int ItemId => refSkin.ItemId;

    public bool IsUnlocked => LocalSave.GetBool(SaveKeys.UnLockSkinId(ItemId), SaveKeys.UnLockSkinDefault);

    public void Refresh()
    {
        itemState = IsUnlocked ? ShopItemState.CanUse : ShopItemState.Lock;
        if (ItemId == SkinMgr.Instance.UseSkinId) itemState = ShopItemState.InUse;
    }

    /// <summary>Marks the skin as owned; making it the skin in use is the caller's next step.</summary>
    public void UnLock()
    {
        StoreUnlocked();
        Refresh();
    }

    public bool CanUnLock() => itemState == ShopItemState.Lock;

    private void StoreUnlocked() => LocalSave.SetBool(SaveKeys.UnLockSkinId(ItemId), true);
}
