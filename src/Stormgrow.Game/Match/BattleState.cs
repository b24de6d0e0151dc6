namespace Stormgrow.Game.Match;

/// <summary>Where the battle stands; only the start of a battle sets it.</summary>
public enum BattleState
{
    Wait = 0,
    Game = 1,
    Pause = 2,
    WaitRevive = 3,
    GameOver = 4,
}
