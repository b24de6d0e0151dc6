namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>Stands in for the lucky wheel in tests of the windows that close it.</summary>
public sealed class SpinWindow : ProbeWindow<SpinWindow>
{
}
