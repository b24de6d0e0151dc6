namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>Stands in for the window of this name, which the menu opens by name, until the real one exists.</summary>
public sealed class PrePropWindow : ProbeWindow<PrePropWindow>
{
}
