/*
 * Checks the skin list: choosing, unlocking by video, and scrolling to a new skin. A frame marks
 * the selected skin and a check mark the one in use, and the two are read separately because
 * opening shows a check but no frame. Unlocking selects the skin, puts it in use and scrolls it
 * into view. The scroll arithmetic is also tested alone, without a window.
 */
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Progression;
using Stormgrow.Game.Screens.Offers;
using Stormgrow.Game.Screens.Skin;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens;

public sealed class SkinWindowTests : IDisposable
{
    private readonly GameTestHost game = new();
    public void Dispose() => game.Dispose();

    private static SkinWindow Window => SkinWindow.Instance!;

    private static SkinMgr Skins => SkinMgr.Instance;

    /// <summary>
    /// The step after opening runs a frame, so the list is laid out before positions are read.
    /// </summary>
    private void Open()
    {
        WindowMgr.Instance.OpenWindow<SkinWindow>();
        game.Step();
    }

    /// <summary>
    /// Unlocks skins without putting them in use. An unknown id has no info and fails here.
    /// </summary>
    private static void Own(params int[] ids)
    {
        foreach (int id in ids) Skins.GetItemInfo(id)!.UnLock();
    }

    private static int[] Framed => Window.itemList.Where(v => v.IsSelected).Select(v => v.ItemId).ToArray();

    private static int[] Checked => Window.itemList.Where(v => v.usedGo!.ActiveSelf).Select(v => v.ItemId).ToArray();

    [Fact]
    public void OpeningShowsEverySkinWithNoFrameAndTheCheckOnTheSkinInUse()
    {
        Own(3);
        Skins.UseSkinId = 3;
        Open();

        Assert.Equal(Skins.itemInfoList.Select(i => i.ItemId), Window.itemList.Select(v => v.ItemId));
        Assert.Empty(Framed);
        Assert.Equal(new[] { 3 }, Checked);
        Assert.Equal(3, Window.curSelectItem!.ItemId);
        // Two skins are not locked: skin 1, which is owned from the start, and skin 3, unlocked
        // above.
        Assert.Equal(Skins.itemInfoList.Count - 2, Window.itemList.Count(v => v.lockGo!.ActiveSelf));
        Assert.Equal("Red Twister", Window.GetView(2)!.txtName!.Content);
        // The cell that the list is copied from must stay hidden, or it would show as an extra
        // entry.
        Assert.False(Window.itemTemplate!.ActiveSelf);
    }

    [Fact]
    public void TappingTwoOwnedSkinsLeavesOneFrameOnTheSecondAndPutsItInUse()
    {
        Own(4, 7);
        Open();

        Window.GetView(4)!.btnSelect!.OnClick.Invoke();
        Window.GetView(7)!.btnSelect!.OnClick.Invoke();

        Assert.Equal(new[] { 7 }, Framed);
        Assert.Equal(7, Skins.UseSkinId);
        Assert.Equal(new[] { 7 }, Checked);
        // The skin used before goes back to being usable, so that no two skins count as in use.
        Assert.Equal(ShopItemState.CanUse, Skins.GetItemInfo(4)!.itemState);
    }

    [Fact]
    public void TappingTheSkinInUseOnlySelectsIt()
    {
        Open();
        Window.GetView(1)!.btnSelect!.OnClick.Invoke();
        Assert.Equal(new[] { 1 }, Framed);
        Assert.Equal(1, Skins.UseSkinId);
    }

    [Fact]
    public void TappingALockedSkinExplainsAndChangesNothing()
    {
        Open();
        Window.GetView(5)!.btnSelect!.OnClick.Invoke();
        Assert.True(game.IsOpen<QuarnMsgTipWindow>());
        Assert.Equal(SkinItemView.LockedTip, QuarnMsgTipWindow.Instance!.txtTitle!.Content);
        Assert.Empty(Framed);
        // The tip is the sole effect: nothing is framed, and skin 1 stays in use.
        Assert.Equal(1, Skins.UseSkinId);
    }

    [Fact]
    public void AWatchedVideoUnlocksALockedSkinPutsItInUseAndScrollsItIntoView()
    {
        AdScript.StartAds(game);
        // Leaves just 24 and 25 locked, so the unlocked skin must be one of them. Both are at the
        // end of the list, which makes scrolling necessary. One stays locked afterwards, so the
        // unlock button remains.
        Own(Skins.itemInfoList.Select(i => i.ItemId).Where(id => id < 24).ToArray());
        Open();
        int gold = CurrencyMgr.Instance.Gold;

        Window.btnBuyAD!.OnClick.Invoke();
        AdScript.WatchToEnd(game);

        int id = Skins.UseSkinId;
        Assert.Contains(id, new[] { 24, 25 });
        Assert.Equal(new[] { id }, Framed);
        Assert.Equal(ShopItemState.InUse, Skins.GetItemInfo(id)!.itemState);
        Assert.True(Window.btnBuyAD.GameObject.ActiveSelf);
        Assert.Equal(gold, CurrencyMgr.Instance.Gold);
        // Positions are compared after another frame, once the scroll has taken effect.
        game.Step();
        AssertInView(Window.GetView(id)!);
    }

    [Fact]
    public void AVideoClosedEarlyUnlocksNothing()
    {
        AdScript.StartAds(game);
        Open();
        Window.btnBuyAD!.OnClick.Invoke();
        AdScript.CloseEarly(game);
        // The one skin that is not locked is the one owned from the start.
        Assert.Equal(1, Skins.itemInfoList.Count(i => i.itemState != ShopItemState.Lock));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(14)]
    [InlineData(25)]
    public void TheUnlockedSkinEndsUpInsideTheViewport(int id)
    {
        Open();
        // Sending the message with an id skips the video and the choice of skin, so the top,
        // middle and end of the list can be tested.
        Send.Msg(Messages.UnLockItemSuccess, id);
        game.Step();

        Assert.Equal(id, Skins.UseSkinId);
        AssertInView(Window.GetView(id)!);
    }

    [Fact]
    public void UnlockingTheLastLockedSkinHidesTheUnlockButton()
    {
        // With skin 9 the last one locked, the unlock has a single possible outcome, whichever way
        // it picks.
        Own(Skins.itemInfoList.Select(i => i.ItemId).Where(id => id != 9).ToArray());
        Open();
        Assert.True(Window.btnBuyAD!.GameObject.ActiveSelf);

        Send.Msg(Messages.TryUnLockItem);

        Assert.Equal(9, Skins.UseSkinId);
        Assert.False(Window.btnBuyAD.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithEverySkinOwnedTheUnlockButtonIsHiddenOnOpening()
    {
        Own(Skins.itemInfoList.Select(i => i.ItemId).ToArray());
        Open();
        Assert.False(Window.btnBuyAD!.GameObject.ActiveSelf);
    }

    [Fact]
    public void SkinIconsAreTheTornadoTintedWithTheSkinColour()
    {
        Open();
        var blue = Window.GetView(3)!.imgIcon!;
        var red = Window.GetView(7)!.imgIcon!;
        Assert.Equal(SkinIcons.TintedIcon, SkinIcons.SpriteName(Skins.GetItemInfo(3)!.refSkin));
        // The icons share one sprite and differ by tint, so comparing colour channels is what
        // tells the skins apart.
        Assert.True(blue.Color.B > blue.Color.R);
        Assert.True(red.Color.R > red.Color.B);
    }

    /// <summary>
    /// The viewport is 800 high and the content 2180, so the scroll runs from 0 to 1380. Centring
    /// subtracts half the viewport from the cell's depth: 1000 - 400 = 600. A depth of 129 gives
    /// -271, raised to 0, and 2050 gives 1650, cut to 1380.
    /// </summary>
    [Theory]
    [InlineData(-129f, 0f)] // first row: no scroll
    [InlineData(-1000f, 600f)] // a middle row: centred
    [InlineData(-2050f, 1380f)] // last row: the bottom of the content
    public void TheScrollMappingCentresACellWithinTheRange(float cellY, float expected)
    {
        Assert.Equal(expected, SkinScroll.ContentY(cellY, 800f, 2180f), 3);
    }

    [Fact]
    public void ContentShorterThanTheViewportNeverScrolls()
    {
        // Centring alone would give 500 - 400 = 100, and the range 600 - 800 is negative. The
        // result must still be 0.
        Assert.Equal(0f, SkinScroll.ContentY(-500f, 800f, 600f));
    }

    /// <summary>
    /// Corner 0 is taken as the lower edge and corner 1 as the upper. Both edges of the cell must
    /// lie within the viewport, so a half-hidden cell fails, while half a unit is allowed for
    /// rounding. Horizontal position is not checked.
    /// </summary>
    private static void AssertInView(SkinItemView view)
    {
        Span<Vector3> cell = stackalloc Vector3[4];
        Span<Vector3> port = stackalloc Vector3[4];
        view.rectTran.GetWorldCorners(cell);
        Window.scrollRect!.Viewport!.GetWorldCorners(port);
        Assert.InRange(cell[0].Y, port[0].Y - 0.5f, port[1].Y + 0.5f);
        Assert.InRange(cell[1].Y, port[0].Y - 0.5f, port[1].Y + 0.5f);
    }
}
