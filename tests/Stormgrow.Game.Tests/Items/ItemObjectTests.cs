/*
 * Follows one object without level data from first touch through shake, lift and shrink, then
 * checks that enabling it again resets it.
 */
using System.Numerics;
using Stormgrow.Engine.Physics;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tests.Tornado;

namespace Stormgrow.Game.Tests.Items;

public sealed class ItemObjectTests : TornadoTestHost
{
    [Fact]
    public void A_levelless_object_is_taken_by_any_touch_of_the_player_and_gives_nothing()
    {
        StartMatch();
        var go = new GameObject("Crate");
        go.Transform.Position = new Vector3(1.5f, 0.2f, 0f);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.4f);
        var item = go.AddComponent<ItemObject>();
        Step(2);
        Assert.True(item.isShake);
        Wait(Player.data.itemShakeTime + 0.1f);
        Assert.True(item.isAttracted);
        Assert.Same(Player.itemRoot, item.Transform.Parent);
        // Four seconds is the flight limit, so the shrink has begun by now, and the next wait
        // covers its one second.
        Wait(4f);
        Assert.True(item.isScale);
        Wait(1.1f);
        Assert.Equal(Vector3.Zero, item.Transform.LocalScale);
        Assert.Equal(0, Player.data.exp);
        // Shown again in place when enabled anew.
        go.SetActive(false);
        // Switching off and on must undo everything the flight changed: parent, position and the
        // shake flag.
        go.SetActive(true);
        Assert.Equal(new Vector3(1.5f, 0.2f, 0f), item.Transform.Position);
        Assert.False(item.isShake);
    }
}
