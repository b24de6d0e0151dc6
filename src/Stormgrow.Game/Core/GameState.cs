namespace Stormgrow.Game.Core;

/// <summary>The game's top-level state; each state has its window group.</summary>
public enum GameState
{
    None = 0,
    Loading = 1,
    Main = 2,
    Battle = 3,
    GameOver = 4,
}
