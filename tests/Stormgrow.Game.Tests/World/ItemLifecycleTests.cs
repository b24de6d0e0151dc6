/*
 * Follows placed objects through being eaten, paying coins, returning and being marked by the
 * compass. The constructor writes level file 19 for level 2, initialises ItemMgr, starts recording
 * tip messages and only then sends GameStart, which places the objects. The tests drive the
 * manager by messages, by Update and by calling the parts' remove actions.
 */
using System.Numerics;
using Stormgrow.Game.Core;
using Stormgrow.Game.Match;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Tests.World;

public sealed class ItemLifecycleTests : IDisposable
{
    private readonly WorldTestHost world = new();
    private readonly List<object[]> tips = new();

    public ItemLifecycleTests()
    {
        world.WriteCatalogue(("Fruit", 1), ("Melon", 1), ("Cake", 1));
        world.RegisterItem("Melon", 1, slices: 3);
        world.RegisterItem("Cake", 1, coin: 4);
        WorldTestHost.SetLevel(2);
        // Three fruits, a melon and a cake make five objects, the number of tips the compass test
        // expects.
        world.WriteLevel(19, WorldTestHost.Level(
            WorldTestHost.Group("Fruit", Vector3.Zero, Vector3.UnitX, Vector3.UnitZ),
            WorldTestHost.Group("Melon", Vector3.Zero),
            WorldTestHost.Group("Cake", Vector3.Zero)));
        ItemMgr.Instance.Init();
        Send.RegisterMsg(SendType.AddScreenEdgeTips, a => tips.Add(SentArgs.Copy(a)));
        Send.Msg(Messages.GameStart);
    }

    public void Dispose() => world.Dispose();

    private static ItemMgr Items => ItemMgr.Instance;

    /// <summary>
    /// Plays the eating of the first object with this name: each shown part is flagged as attracted
    /// and then removed. The remove actions must already be set, so this works only after the level
    /// has started.
    /// </summary>
    private static ItemView Eat(string name)
    {
        var view = Items.itemList.First(v => v.name == name);
        foreach (var p in view.showList)
        {
            p.isAttracted = true;
            p.removeAction!();
        }
        return view;
    }

    [Fact]
    public void EatenObjectsPayCoinsAndWaitToReturnUnlessSliced()
    {
        var cake = Eat("Cake");
        var melon = Eat("Melon");

        Assert.DoesNotContain(cake, Items.itemList);
        Assert.DoesNotContain(melon, Items.itemList);
        // Only the cake waits to return, since the melon is sliced. The 4 coins come from the
        // cake's template.
        Assert.Equal([cake], Items.deathItemList);
        Assert.Equal(4, Items.getCoin);
    }

    [Fact]
    public void EatenObjectsReturnOnTheTenSecondTick()
    {
        var cake = Eat("Cake");
        cake.go.SetActive(false);

        // Nine frames are only 0.15 seconds, far too short for a return. The timer is then moved
        // to 9.99 so that a step of 0.05 passes ten seconds without running hundreds of frames.
        for (int i = 0; i < 9; i++)
        {
            world.Host.Step(1f / 60f);
            Items.Update();
        }
        Assert.DoesNotContain(cake, Items.itemList);
        Items.reviveTime = 9.99f;
        world.Host.Step(0.05f);
        Items.Update();

        Assert.Contains(cake, Items.itemList);
        Assert.Empty(Items.deathItemList);
        Assert.True(cake.go.ActiveSelf);
        // The returned object stays marked as finished for its task.
        Assert.True(cake.isFinishTask);
    }

    [Fact]
    public void CompassMarksTaskObjectsAndAMarkedOneEatenMarksOneMore()
    {
        Send.Msg(Messages.UseProp, PropType.Compass);
        Assert.Equal(5, tips.Count);

        // The view is the second argument of the tip message. The test signs this one object
        // itself, in place of a tip display.
        var first = (ItemView)tips[0][1];
        first.Sign(new Engine.Scene.GameObject("Tip"));
        tips.Clear();
        // Eat is not used here because it picks by name and could take a different fruit from the
        // one that was signed.
        foreach (var p in first.showList)
        {
            p.isAttracted = true;
            p.removeAction!();
        }

        var next = (ItemView)Assert.Single(tips)[1];
        Assert.NotSame(first, next);

        Send.Msg(Messages.UsePropOver, PropType.Compass);
        Assert.All(Items.itemList, v => Assert.False(v.isSign));
    }

    [Fact]
    public void ScoreMultiplierAndLevelRefreshFollowTheirMessages()
    {
        Send.Msg(Messages.SetItemPtsMul, 2f);
        Assert.Equal(2f, Items.itemPtsMul);

        // With a player level of 0 the level 1 objects are all too high, so their labels must turn
        // red.
        Items.PlayerViewLevel = static () => 0;
        Send.Msg(Messages.RefreshItemLevel);
        Assert.All(Items.itemList, v => Assert.Equal(new Engine.Mathematics.Color(1, 0, 0, 1), v.txtLevel!.Color));
    }
}
