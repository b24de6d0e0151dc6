namespace Stormgrow.Game.Tests.TestWindows;

/// <summary>A probe window for window-manager tests; its settings come from the template it is registered with.</summary>
public sealed class PopupA : ProbeWindow<PopupA>
{
}
