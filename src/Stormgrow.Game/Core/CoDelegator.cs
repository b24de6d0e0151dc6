namespace Stormgrow.Game.Core;

/// <summary>The one host on which the game's routines run; it sits on the boot object.</summary>
public sealed class CoDelegator : RoutineHost<CoDelegator>
{
}
