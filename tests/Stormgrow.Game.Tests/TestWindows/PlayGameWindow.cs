namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>Stands in for the play window in tests of the windows around a match.</summary>
public sealed class PlayGameWindow : ProbeWindow<PlayGameWindow>
{
}
