namespace Stormgrow.Game.Core;

/// <summary>Marks the plain singletons of the game.</summary>
#pragma warning disable CA1040 // a marker on purpose: code can ask whether a manager is a plain singleton
public interface ISingleton
#pragma warning restore CA1040
{
}
