namespace Stormgrow.Game.Enemies;

/// <summary>How fast a rival grows on its own and how often it shares the player's growth.</summary>
public enum EnemStrength
{
    Easy = 0,
    Normal = 1,
    Hard = 2,
}
