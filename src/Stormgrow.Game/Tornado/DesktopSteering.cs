using System.Numerics;
using Stormgrow.Engine.Input;
using Stormgrow.Engine.Scene;
using Stormgrow.Game.Core;

namespace Stormgrow.Game.Tornado;

/// <summary>
/// Steering from the keyboard (arrow keys, WASD) and a gamepad's left stick, told to the player
/// exactly like the on-screen joystick: a press sends a zero CtrlDown, every change of direction a
/// CtrlDrag, and letting go a zero CtrlUp; a press also counts as the first touch of the match.
/// Stays quiet while the mouse joystick is in use and while an SDK overlay covers the screen.
/// </summary>
public sealed class DesktopSteering : Behaviour
{
    /// <summary>Stick deflection below this counts as centred (sticks rarely rest at exactly zero).</summary>
    public const float StickDeadZone = 0.2f;

    private bool isDown;
    private Vector2 lastDir;

    /// <summary>The direction asked for by keys and stick this frame; length at most 1.</summary>
    public static Vector2 ReadDirection(InputState input)
    {
        float x = 0f, y = 0f;
        if (input.GetKey(Key.Left) || input.GetKey(Key.A)) x -= 1f;
        if (input.GetKey(Key.Right) || input.GetKey(Key.D)) x += 1f;
        if (input.GetKey(Key.Up) || input.GetKey(Key.W)) y += 1f;
        if (input.GetKey(Key.Down) || input.GetKey(Key.S)) y -= 1f;
        var keys = new Vector2(x, y);
        if (keys != Vector2.Zero) return Vector2.Normalize(keys);
        if (!input.GamepadConnected) return Vector2.Zero;
        var stick = input.LeftStick;
        if (stick.Length() < StickDeadZone) return Vector2.Zero;
        return stick.LengthSquared() > 1f ? Vector2.Normalize(stick) : stick;
    }

    protected override void Update()
    {
        // Keys are for the overlay while an ad or the consent form has the screen.
        if (QuarnGames.Platform.ScreenCover.IsCovered) return;
        var input = Host.Input;
        var dir = ReadDirection(input);
        if (dir == Vector2.Zero)
        {
            if (!isDown) return;
            isDown = false;
            lastDir = Vector2.Zero;
            Send.Msg(Messages.CtrlUp, Vector2.Zero);
            return;
        }
        if (!isDown)
        {
            // The mouse joystick owns the tornado while the button is held.
            if (input.PointerHeld) return;
            isDown = true;
            Send.Msg(Messages.CtrlDown, Vector2.Zero);
            if (Match.BattleMgr.HasInstance) Match.BattleMgr.Instance.Screens?.SteeringStarted();
        }
        if (dir == lastDir) return;
        lastDir = dir;
        Send.Msg(Messages.CtrlDrag, dir);
    }
}
