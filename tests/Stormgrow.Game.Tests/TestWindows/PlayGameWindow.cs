namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>Stands in for the play window where a test drives the match screens through a fake.</summary>
public sealed class PlayGameWindow : ProbeWindow<PlayGameWindow>
{
}
