namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>Stands in for the result window in tests of the boot and state flow, until the real one exists.</summary>
public sealed class GameOverWindow : ProbeWindow<GameOverWindow>
{
}
