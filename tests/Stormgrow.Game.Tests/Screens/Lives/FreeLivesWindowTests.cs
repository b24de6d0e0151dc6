/*
 * Covers the list that turns saved hearts into playable ones. The window keeps rows in use in
 * items and spent, hidden rows in reciveItems; opening matches the row count to SaveHeartNum,
 * taking spent rows back before making new ones. The fixture starts with 2 hearts and 3 saved, and
 * the tests press row buttons, close and reopen to move rows between the two lists.
 */
using Stormgrow.Game.Screens.Lives;
using Stormgrow.Game.UI;

namespace Stormgrow.Game.Tests.Screens.Lives;

public sealed class FreeLivesWindowTests : IDisposable
{
    private readonly EndMatchFixture fx = new(hearts: 2, savedHearts: 3);

    public void Dispose() => fx.Dispose();

    private static FreeLivesWindow Open()
    {
        WindowMgr.Instance.OpenWindow<FreeLivesWindow>();
        return FreeLivesWindow.Instance!;
    }

    private static void Close() => WindowMgr.Instance.CloseWindow<FreeLivesWindow>();

    [Fact]
    public void OneRowPerSavedHeartAndUsingOneTurnsItIntoAHeart()
    {
        var window = Open();
        Assert.Equal(3, window.items.Count);
        Assert.Equal("Total free lives : 3", window.txtDesc!.Content);

        EndMatchFixture.Click(window.items[0].btnAdd);

        Assert.Equal(2, window.items.Count);
        Assert.Equal("Total free lives : 2", window.txtDesc.Content);
        Assert.Equal((3, 2), (fx.Levels.HeartNum, fx.Levels.SaveHeartNum));
        Assert.Single(window.reciveItems);
        Assert.False(window.reciveItems[0].ActiveSelf);
    }

    [Fact]
    public void WithFullHeartsTheRowStaysAndATipSaysSo()
    {
        // Five hearts is the full count, so the press must change neither number and must not use
        // up the row.
        fx.Levels.HeartNum = 5;
        var window = Open();

        EndMatchFixture.Click(window.items[0].btnAdd);

        Assert.Equal(["Heart is full"], fx.Tips);
        Assert.Equal(3, window.items.Count);
        Assert.Equal((5, 3), (fx.Levels.HeartNum, fx.Levels.SaveHeartNum));
    }

    [Fact]
    public void ReopeningAfterMoreSavedHeartsReusesTheUsedRowsFirst()
    {
        var window = Open();
        var used = window.items[1].go;
        EndMatchFixture.Click(window.items[1].btnAdd);
        Close();

        // One use leaves 2 saved hearts, and adding 2 makes 4. The two remaining rows, the spent
        // one and one new row cover that, which empties reciveItems.
        fx.Levels.AddSaveHeart(2);
        Open();

        Assert.Equal(4, window.items.Count);
        Assert.Empty(window.reciveItems);
        Assert.Contains(window.items, i => i.go == used);
        Assert.All(window.items, i => Assert.True(i.go.ActiveSelf));
    }

    [Fact]
    public void AReusedRowGrantsOneHeartPerPress()
    {
        var window = Open();
        EndMatchFixture.Click(window.items[0].btnAdd);
        Close();
        fx.Levels.AddSaveHeart(1);
        Open();
        // The row taken back is appended last. Hearts go 2, 3, 4 and saved hearts 3, 2, 3, 2; a
        // click handler added again on reuse would grant two hearts for this press.
        var reused = window.items[^1];

        EndMatchFixture.Click(reused.btnAdd);

        Assert.Equal((4, 2), (fx.Levels.HeartNum, fx.Levels.SaveHeartNum));
    }

    [Fact]
    public void FewerSavedHeartsThanRowsDropsTheExtraRows()
    {
        var window = Open();
        Close();
        // Three rows against one saved heart: one row stays in items and two move to reciveItems.
        fx.Levels.SaveHeartNum = 1;
        Open();
        Assert.Single(window.items);
        Assert.Equal(2, window.reciveItems.Count);
    }
}
