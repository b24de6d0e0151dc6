using System.Numerics;
using Stormgrow.Game.Autoplay;
using Stormgrow.Game.Core;
using Stormgrow.Game.Items;
using Stormgrow.Game.Tornado;

namespace Stormgrow.Game.Tests.Tornado;

/// <summary>
/// The game's own autoplay pilot with the rivals ignored, told to the player over the bus the way the
/// joystick tells it: toward the nearest standing piece it can lift, stepping aside when blocked.
/// </summary>
public sealed class PlayerBot
{
    private readonly MatchPilot pilot = new() { WatchRivals = false };
    private bool down;

    public ItemProxy? Target => pilot.Target;

    /// <summary>One decision; call every frame with the frame time.</summary>
    public void Tick(PlayerView player, float dt)
    {
        if (!down)
        {
            Send.Msg(Messages.CtrlDown, Vector2.Zero);
            down = true;
        }
        var direction = pilot.Decide(player, dt);
        if (direction != Vector3.Zero) Send.Msg(Messages.CtrlDrag, AutoplayBot.StickFor(direction));
    }
}
