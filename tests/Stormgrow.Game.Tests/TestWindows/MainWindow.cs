namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>Stands in for the menu window of this name in tests of the boot and state flow.</summary>
public sealed class MainWindow : ProbeWindow<MainWindow>
{
}
