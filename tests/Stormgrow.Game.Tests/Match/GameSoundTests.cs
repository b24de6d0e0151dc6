/*
 * Checks that the static GameSound.Player does not outlive its EngineHost: a sound played under a
 * second host must not reach the first one's list.
 */
using Stormgrow.Engine;
using Stormgrow.Game.Match;

namespace Stormgrow.Game.Tests.Match;

public sealed class GameSoundTests
{
    [Fact]
    public void A_new_host_drops_the_sound_player_of_the_last_one()
    {
        var played = new List<string>();
        using (new EngineHost())
        {
            GameSound.Player = (name, _) => played.Add(name);
            GameSound.Play("LvUp", 1f);
        }
        using var next = new EngineHost();
        GameSound.Play("LvUp", 1f);
        Assert.Equal(["LvUp"], played);
    }
}
