using System.Globalization;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;

namespace Stormgrow.Game.Progression;

/// <summary>
/// The skins the player owns and the one in use. The list follows the skin table; ownership and
/// the skin in use are stored. After a rewarded ad the skin window asks for a random locked skin
/// (<see cref="SendType.TryUnLockItem"/>) and gets its id back in <see cref="SendType.UnLockItemSuccess"/>.
/// </summary>
public sealed class SkinMgr : Singleton<SkinMgr>
{
    public readonly List<SkinItemInfo> itemInfoList = new();

    /// <summary>
    /// The skin in use, read from the save on every access. Setting it stores it, refreshes every
    /// skin and sends <see cref="SendType.UseSkinChange"/> [false]. A skin that is not in the table or
    /// not owned is refused (logged), so the skin in use always exists and is always owned.
    /// </summary>
    public int UseSkinId
    {
        get => LocalSave.GetInt(SaveKeys.UseSkinID, SaveKeys.UseSkinIDDefault);
        set
        {
            var info = GetItemInfo(value);
            if (info == null || !info.IsUnlocked)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture,
                    "Skin {0} cannot be used: {1}; the skin in use stays {2}",
                    value, info == null ? "not in the skin table" : "locked", UseSkinId));
                return;
            }
            LocalSave.SetInt(SaveKeys.UseSkinID, value);
            Refresh();
            Send.Msg(Messages.UseSkinChange, false);
        }
    }

    // Its bus listeners, undone together.
    private readonly Subscriptions listening = new();

    /// <summary>Builds the list from the skin table and listens for unlock requests.</summary>
    public void Init()
    {
        InitList();
        listening.Listen(Messages.TryUnLockItem, OnUnLockItem);
    }

    public void Clear() => listening.Clear();

    public void InitList()
    {
        itemInfoList.Clear();
        foreach (var row in RefSkin.cacheMap.Values) itemInfoList.Add(new SkinItemInfo(row));
        MendSkinInUse();
    }

    public SkinItemInfo? GetItemInfo(int itemId)
    {
        foreach (var info in itemInfoList)
            if (info.ItemId == itemId) return info;
        return null;
    }

    /// <summary>The skin in use; null only when the skin table is empty.</summary>
    public SkinItemInfo? GetCurInfo() => GetItemInfo(UseSkinId);

    public void Refresh()
    {
        foreach (var info in itemInfoList) info.Refresh();
    }

    public bool AllSkinUnLock()
    {
        foreach (var info in itemInfoList)
            if (info.itemState == ShopItemState.Lock) return false;
        return true;
    }

    /// <summary>
    /// Picks one locked skin uniformly and announces it with <see cref="SendType.UnLockItemSuccess"/>
    /// [ItemId]; the skin window then unlocks it and puts it in use. Does nothing when all are owned.
    /// </summary>
    public void TryUnLockItem()
    {
        if (AllSkinUnLock()) return;
        var locked = new List<SkinItemInfo>();
        foreach (var info in itemInfoList)
            if (info.itemState == ShopItemState.Lock) locked.Add(info);
        var chosen = locked[ToolMgr.Instance.Range(0, locked.Count)];
        Send.Msg(Messages.UnLockItemSuccess, chosen.ItemId);
    }

    public void OnUnLockItem() => TryUnLockItem();

    // A stored skin that the table no longer has would leave the tornado without a look: fall back
    // to the default skin (or the first row) and own it.
    private void MendSkinInUse()
    {
        int stored = UseSkinId;
        if (itemInfoList.Count == 0 || GetItemInfo(stored) != null) return;
        var fallback = GetItemInfo(SaveKeys.UseSkinIDDefault) ?? itemInfoList[0];
        Log.Warning(string.Format(CultureInfo.InvariantCulture,
            "Save key \"{0}\" held {1}, a skin not in the table; replaced with {2}",
            SaveKeys.UseSkinID, stored, fallback.ItemId));
        LocalSave.SetInt(SaveKeys.UseSkinID, fallback.ItemId);
        fallback.UnLock();
        Refresh();
    }
}
