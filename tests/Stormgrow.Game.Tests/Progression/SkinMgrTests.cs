/*
 * Drives the SkinMgr singleton through its public surface and checks which skin is worn, which are
 * owned and what reaches the save. Tests start with Init, which builds one entry per row of the
 * skin table and sets each to Lock, CanUse or InUse from the stored keys. Unlocking and wearing
 * are separate steps: UnLock makes an entry usable, and only the UseSkinId setter moves InUse to
 * it. An unlock request merely answers with the id of a locked skin.
 */
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Data;
using Stormgrow.Game.Progression;

namespace Stormgrow.Game.Tests.Progression;

public sealed class SkinMgrTests : ProgressionTestHost
{
    public SkinMgrTests()
    {
        // The skin table has to be loaded before Init, because the item list is built from its
        // keys.
        RefDataMgr.Instance.InitBasic();
        Record(SendType.UseSkinChange, SendType.UnLockItemSuccess);
    }

    private static SkinMgr Skins => SkinMgr.Instance;

    private static ShopItemState State(int id) => Skins.GetItemInfo(id)!.itemState;

    /// <summary>
    /// A refused skin change throws nothing; the error log is the only place that gives the reason.
    /// </summary>
    private string[] Errors => Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();

    // What the skin window does with the id it gets back after the ad.
    private void UnlockAndWear(int id)
    {
        Skins.GetItemInfo(id)!.UnLock();
        Skins.UseSkinId = id;
    }

    [Fact]
    public void AFreshInstallWearsSkinOneAndOwnsNothingElse()
    {
        Skins.Init();

        Assert.Equal(RefSkin.cacheMap.Keys, Skins.itemInfoList.Select(i => i.ItemId));
        Assert.Equal(ShopItemState.InUse, State(1));
        Assert.All(Skins.itemInfoList.Skip(1), i => Assert.Equal(ShopItemState.Lock, i.itemState));
        Assert.Same(Skins.GetItemInfo(1), Skins.GetCurInfo());
        Assert.True(LocalSave.GetBool(SaveKeys.UnLockSkinId(1), false));
        Assert.False(Skins.AllSkinUnLock());
        Assert.Empty(Warnings);
    }

    [Fact]
    public void WearingAnOwnedSkinMovesTheCheckAndIsStored()
    {
        Skins.Init();
        Skins.GetItemInfo(3)!.UnLock();
        Assert.Equal(ShopItemState.CanUse, State(3));

        Skins.UseSkinId = 3;

        Assert.Equal((ShopItemState.InUse, ShopItemState.CanUse), (State(3), State(1)));
        Assert.Equal(3, LocalSave.GetInt(SaveKeys.UseSkinID, 0));
        // Single covers the test so far, so Init and UnLock must send neither recorded message;
        // only the change of skin does.
        var sent = Assert.Single(Sent);
        Assert.Equal((SendType.UseSkinChange, false), (sent.Kind, (bool)sent.Args[0]));

        // The next start rebuilds the same states from the save.
        Skins.InitList();
        Assert.Equal((ShopItemState.InUse, ShopItemState.CanUse, ShopItemState.Lock), (State(3), State(1), State(2)));
    }

    [Theory]
    [InlineData(2, "Skin 2 cannot be used: locked; the skin in use stays 1")]
    [InlineData(99, "Skin 99 cannot be used: not in the skin table; the skin in use stays 1")]
    public void ALockedOrUnknownSkinIsNeverWorn(int id, string error)
    {
        Skins.Init();

        // The setter checks the id before it changes anything, so a refusal leaves the worn skin,
        // its state and the listeners untouched.
        Skins.UseSkinId = id;

        Assert.Equal(1, Skins.UseSkinId);
        Assert.Equal(ShopItemState.InUse, State(1));
        Assert.Equal(error, Assert.Single(Errors));
        Assert.Empty(Sent);
    }

    [Fact]
    public void AnUnlockRequestPicksOnlyLockedSkinsAndReachesEveryOne()
    {
        // A fixed seed makes the 400 picks below the same in each run.
        GameRandom.Instance.Seed(Host, 7);
        Skins.Init();
        int[] owned = [2, 5, 25];
        // With skin 1 in use and these three owned, 21 of the 25 skins stay locked.
        foreach (int id in owned) Skins.GetItemInfo(id)!.UnLock();

        for (int i = 0; i < 400; i++) Send.Msg(Messages.TryUnLockItem);

        var picked = Sent.Select(s => (int)s.Args[0]).ToHashSet();
        // This query is lazy: it runs at each use below, after the 400 requests, so a request that
        // unlocked something would lower the count.
        var locked = Skins.itemInfoList.Where(i => i.itemState == ShopItemState.Lock).Select(i => i.ItemId);
        Assert.Equal(locked.Order(), picked.Order());
        // Asking alone unlocks nothing: the window does that when the answer comes.
        Assert.Equal(21, locked.Count());
    }

    [Fact]
    public void TheLastLockedSkinIsAlwaysPickedAndThenRequestsDoNothing()
    {
        Skins.Init();
        foreach (var info in Skins.itemInfoList.Where(i => i.ItemId != 17)) info.UnLock();

        Skins.TryUnLockItem();
        Skins.TryUnLockItem();
        // Both requests name 17, since the first one did not unlock it.
        Assert.Equal([17, 17], Sent.Select(s => (int)s.Args[0]));

        UnlockAndWear(17);
        // Drops the two earlier answers, which would otherwise fail the DoesNotContain check
        // below.
        Sent.Clear();
        Skins.TryUnLockItem();

        Assert.True(Skins.AllSkinUnLock());
        Assert.Equal(ShopItemState.InUse, State(17));
        Assert.DoesNotContain(SendType.UnLockItemSuccess, SentKinds);
    }

    [Fact]
    public void AStoredSkinTheTableNoLongerHasFallsBackToTheDefault()
    {
        // Has to be stored before Init, which reads the key, finds no row 40 and falls back to
        // skin 1 with a warning.
        LocalSave.SetInt(SaveKeys.UseSkinID, 40);
        Skins.Init();

        Assert.Equal(1, Skins.UseSkinId);
        Assert.Equal(ShopItemState.InUse, State(1));
        Assert.Equal("Save key \"UseSkinID\" held 40, a skin not in the table; replaced with 1", Assert.Single(Warnings));
    }

    [Fact]
    public void ClearStopsAnsweringUnlockRequests()
    {
        Skins.Init();
        Skins.Clear();

        Send.Msg(Messages.TryUnLockItem);

        Assert.Empty(Sent);
    }
}
