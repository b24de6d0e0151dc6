using System.Numerics;
using Stormgrow.Engine;
using Stormgrow.Game.Match;
using Stormgrow.Game.Screens.Play;
using Stormgrow.Game.Tornado;
using Stormgrow.Game.UI;
using Stormgrow.Game.World;

namespace Stormgrow.Game.Autoplay;

// In a match: the stick of the play window, held and turned like a thumb, and the power-up buttons.
public sealed partial class AutoplayBot
{
    /// <summary>Seconds between two looks at the power-up buttons.</summary>
    public const float PropLookSeconds = 1f;

    /// <summary>Seconds left on the clock below which the freeze is used.</summary>
    public const float FreezeBelowSeconds = 30f;

    /// <summary>How far (screen pixels) the thumb moves from where it went down: beyond the ring, so full deflection.</summary>
    public const float StickReach = 200f;

    // The stick is turned again only when the wanted direction moves by more than about 3 degrees.
    private static readonly float SameDirection = MathF.Cos(3f * MathF.PI / 180f);

    /// <summary>Unscaled seconds a match may stand held with no window up before the bot pauses and resumes it.</summary>
    public const float PausedSeconds = 2f;

    private float pausedFor;
    private bool holding;
    private Vector2 heldStick;
    private float nextPropLook;

    /// <summary>The stick direction that moves the player along a world direction on the ground (the player turns the stick by the camera yaw).</summary>
    public static Vector2 StickFor(Vector3 world)
    {
        float rad = PlayerView.SteerYawDegrees * MathF.PI / 180f;
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        return new Vector2(world.X * c - world.Z * s, world.X * s + world.Z * c);
    }

    private void Play(float dt)
    {
        var player = PlayerMgr.Instance.playerView;
        if (!WindowMgr.Instance.IsOpen(nameof(PlayGameWindow)) || player == null || !player.go.ActiveSelf)
        {
            LetGo();
            return;
        }
        var window = PlayGameWindow.Instance;
        if (window == null) return;
        if (WorldMgr.Instance.IsPause)
        {
            // Held with no window up (one was closed without its own button): pause and resume, as a player would.
            LetGo();
            pausedFor += Host.Time.UnscaledDeltaTime;
            if (pausedFor < PausedSeconds) return;
            pausedFor = 0f;
            Press(nameof(PlayGameWindow), "Pause", window.btnPause);
            return;
        }
        pausedFor = 0f;
        if (Novice == null && now >= nextPropLook)
        {
            nextPropLook = now + PropLookSeconds;
            UseProps(window, player);
        }
        var direction = Novice?.Decide(player, dt) ?? Pilot.Decide(player, dt);
        if (direction == Vector3.Zero)
        {
            LetGo();
            return;
        }
        var stick = Vector2.Normalize(StickFor(direction));
        var centre = StickCentre();
        if (!holding || !window.IsDrag)
        {
            // The first touch also starts the match clock.
            window.PressStick(centre);
            holding = true;
            heldStick = Vector2.Zero;
        }
        if (Vector2.Dot(stick, heldStick) >= SameDirection) return;
        heldStick = stick;
        window.DragStick(centre + stick * StickReach);
    }

    // Where the thumb goes down: the middle of the lower half, clear of the buttons.
    private static Vector2 StickCentre()
    {
        var screen = EngineHost.Current.Screen;
        return new Vector2(screen.Width * 0.5f, screen.Height * 0.3f);
    }

    private void LetGo()
    {
        if (!holding) return;
        holding = false;
        heldStick = Vector2.Zero;
        if (WindowMgr.Instance.IsOpen(nameof(PlayGameWindow)) && PlayGameWindow.Instance is { IsDrag: true } window) window.OnCtrlUp();
    }

    // A power-up in stock (or free) and not running is used when it helps: growth and the magnet at
    // once, the compass while there are tasks, the freeze when the clock runs low.
    private void UseProps(PlayGameWindow window, PlayerView player)
    {
        if (window.propGroupPanel is not { } panel) return;
        foreach (var view in panel.propViews)
        {
            if (view.info is not { } info || !info.IsUnlock || info.UsePropping || info.Prop <= 0) continue;
            if (!Wanted(view.propType, window, player)) continue;
            if (Press(nameof(PlayGameWindow), PropName(view.propType), view.btnClick)) return;
        }
    }

    private bool Wanted(PropType type, PlayGameWindow window, PlayerView player) => type switch
    {
        PropType.Bigger => !player.isBigger && (MatchPilot.NearestThreat(player) != null || MatchPilot.NearestPrey(player) != null || Pilot.Intent == PilotIntent.Detour),
        PropType.Magnet => true,
        PropType.Compass => true,
        PropType.Freeze => window.gameTimeProxy is { } clock && clock.IsRunning && clock.currentTime < FreezeBelowSeconds,
        _ => false,
    };

    private static string PropName(PropType type) => type switch
    {
        PropType.Bigger => "Bigger",
        PropType.Magnet => "Magnet",
        PropType.Compass => "Compass",
        PropType.Freeze => "Freeze",
        PropType.Lightning => "Lightning",
        PropType.Chrono => "Chrono",
        _ => "None",
    };
}
