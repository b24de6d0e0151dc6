namespace Stormgrow.Game.Autoplay;

/// <summary>What a decision of the <see cref="MatchPilot"/> was about.</summary>
public enum PilotIntent
{
    Idle = 0,
    Piece = 1,
    Detour = 2,
    Flee = 3,
    Chase = 4,
}
