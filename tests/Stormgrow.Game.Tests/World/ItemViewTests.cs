/*
 * Checks how an ItemView shares out experience, reports its task, leaves the match and comes back.
 * View builds an item from a template, wraps it and gives it data; most tests then drive the
 * pieces in showList by hand, calling removeAction or recycleAction directly. The constructor
 * records FinishTask and RemoveItem messages in two lists, so a test can tell at which piece a
 * message went out. xUnit makes a new instance for each test case, so the lists start empty.
 */
using System.Numerics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class ItemViewTests : IDisposable
{
    private readonly WorldTestHost world = new();
    private readonly List<object[]> finished = new();
    private readonly List<object[]> removed = new();

    public ItemViewTests()
    {
        // The arguments are copied on arrival, so the asserts read what was sent at that moment.
        Send.RegisterMsg(SendType.FinishTask, a => finished.Add(SentArgs.Copy(a)));
        Send.RegisterMsg(SendType.RemoveItem, a => removed.Add(SentArgs.Copy(a)));
    }

    public void Dispose() => world.Dispose();

    private static ItemView View(int level, int pieces, int slices = 0, int coin = 0)
    {
        // BuildItem takes coin before slices, while View takes slices before coin. The position
        // set below, (1, 0, 2), is the one the revive test expects to get back.
        var go = EngineObject.Instantiate(new Template("T", () => WorldTestHost.BuildItem("T", level, pieces, coin, slices)))!;
        var view = new ItemView(go);
        view.SetData(new ItemData { pos = new Vector3(1, 0, 2) }, "T");
        return view;
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 4)]
    [InlineData(3, 3, 3)]
    [InlineData(4, 2, 5)]
    [InlineData(6, 1, 15)]
    [InlineData(1, 20, 1)]
    public void ExperienceIsSharedAmongPiecesAtLeastOneEach(int level, int pieces, int each)
    {
        // The row (1, 20, 1) is the lower limit: a level 1 object in one piece is worth 1, and
        // split in twenty it still gives 1 per piece, not 0.
        var view = View(level, pieces);

        Assert.Equal(pieces, view.showList.Count);
        Assert.All(view.showList, p => Assert.Equal(each, p.Exp));
        Assert.All(view.showList, p => Assert.Equal(level, p.Level));
    }

    [Fact]
    public void SlicesAreThePiecesAndAlwaysLevelOne()
    {
        // Four slices on a one-piece object give four entries, not five. Their level drops to 1,
        // but 2 experience each is more than a level 1 object pays, so the object's own level 3
        // still sets the value.
        var view = View(3, 1, slices: 4);

        Assert.True(view.HasSlice());
        Assert.Equal(4, view.showList.Count);
        Assert.All(view.showList, p => Assert.Equal(1, p.Level));
        Assert.All(view.showList, p => Assert.Equal(2, p.Exp));
    }

    [Fact]
    public void UpgradeIsHarderButPaysTheOldLevel()
    {
        var view = View(3, 2);

        view.Upgrade();

        Assert.Equal(4, view.Level);
        Assert.Equal("Lv 4", view.txtLevel!.Content);
        Assert.All(view.showList, p => Assert.Equal(4, p.Level));
        Assert.All(view.showList, p => Assert.Equal(5, p.Exp));
    }

    [Theory]
    [InlineData(4, 3, true, true)]
    [InlineData(4, 4, false, false)]
    [InlineData(3, 2, true, false)]
    public void TooSmallATornadoSeesRedAndBigObjectsStandFirm(int level, int viewLevel, bool red, bool firm)
    {
        var view = View(level, 2);

        // A level 4 object against a level 3 tornado turns red and kinematic; a level 3 object
        // against level 2 turns red but stays movable. Being too small is therefore not enough to
        // make an object stand firm.
        view.RefreshColor(viewLevel);

        Assert.Equal(red ? new Color(1, 0, 0, 1) : new Color(1, 1, 1, 1), view.txtLevel!.Color);
        Assert.All(view.showList, p => Assert.Equal(firm, p.GetComponent<Rigidbody>()!.IsKinematic));
    }

    [Fact]
    public void SmallObjectCountsForItsTaskAtTheFirstPieceAndLeavesAtTheLast()
    {
        var view = View(3, 3);

        for (int i = 0; i < 3; i++)
        {
            // The piece is marked as attracted before its removal callback runs. The task message
            // must stay at one through all three passes, while the removal message comes only at i
            // == 2.
            view.showList[i].isAttracted = true;
            view.showList[i].removeAction!();
            Assert.Single(finished);
            Assert.Equal(i == 2 ? 1 : 0, removed.Count);
        }
        Assert.Same(view, removed[0][0]);
        Assert.False(view.shadowGo!.ActiveSelf);
    }

    [Fact]
    public void LargeObjectCountsAtItsFifthPiece()
    {
        var view = View(2, 7);

        for (int i = 0; i < 7; i++)
        {
            view.showList[i].isAttracted = true;
            view.showList[i].removeAction!();
            // With seven pieces the task message waits for index 4, the fifth piece, and must not
            // be sent again for the last two.
            Assert.Equal(i >= 4 ? 1 : 0, finished.Count);
        }
        Assert.Single(removed);
    }

    [Fact]
    public void ObjectGoesOutWhenItsLastPieceIsGone()
    {
        var view = View(1, 2);

        // The piece is switched off before its callback, so at the second call no active piece is
        // left and the parent goes out too.
        view.showList[0].GameObject.SetActive(false);
        view.showList[0].recycleAction!();
        Assert.True(view.go.ActiveSelf);

        view.showList[1].GameObject.SetActive(false);
        view.showList[1].recycleAction!();
        Assert.False(view.go.ActiveSelf);
    }

    [Fact]
    public void ReviveStandsEverythingUpAgain()
    {
        var view = View(1, 2);
        view.Tran.Position = new Vector3(9, 9, 9);
        foreach (var p in view.showList) p.ClearView(true);
        view.go.SetActive(false);

        view.Revive();

        Assert.True(view.go.ActiveSelf);
        Assert.Equal(new Vector3(1, 0, 2), view.Tran.Position);
        Assert.All(view.showList, p => Assert.True(p.GameObject.ActiveSelf));
        Assert.All(view.showList, p => Assert.True(p.GetComponent<Rigidbody>()!.IsKinematic));
    }

    [Fact]
    public void ReusedPiecesForgetTheViewOfAnEarlierMatch()
    {
        // Both views wrap the same object, so the second SetData has to replace the callbacks the
        // first one left on the piece. Otherwise "Old" would be reported as well, or instead.
        var go = EngineObject.Instantiate(new Template("T", () => WorldTestHost.BuildItem("T", 1, 1, 0, 0)))!;
        var old = new ItemView(go);
        old.SetData(new ItemData(), "Old");
        var fresh = new ItemView(go);
        fresh.SetData(new ItemData(), "New");

        fresh.showList[0].isAttracted = true;
        fresh.showList[0].removeAction!();

        Assert.Equal(["New"], finished.Select(a => (string)a[0]));
        Assert.Same(fresh, Assert.Single(removed)[0]);
    }
}
