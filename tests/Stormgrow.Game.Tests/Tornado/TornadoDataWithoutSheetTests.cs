/*
 * Starts a match with no tuning sheet object, where the player manager must still provide seven
 * rows of its own.
 */
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

public sealed class TornadoDataWithoutSheetTests : TornadoTestHost
{
    [Fact]
    public void The_shipped_tuning_stands_in_for_a_missing_sheet_and_unknown_levels_take_the_defaults()
    {
        StartMatch();
        var sheet = PlayerMgr.Instance.playerData!;
        Assert.Equal(7, sheet.playerDatas.Count);
        // Removing row 3 makes SetLevel(3) find nothing and use the defaults.
        sheet.playerDatas.RemoveAll(r => r.Level == 3);
        Player.data.SetLevel(3);
        Assert.Equal((5f, 5f, 8f, 4f, 150f), (Player.data.MoveSpeed, Player.data.Radius, Player.data.TriggerHeight, Player.data.itemAbsorbTime, Player.data.itemAngleSpeed));
    }

    public TornadoDataWithoutSheetTests() : base(withSheet: false)
    {
    }
}
