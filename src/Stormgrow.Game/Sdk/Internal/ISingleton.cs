namespace QuarnGames.Bundles.Internal;

/// <summary>Marks the SDK layer's plain singletons; they are the game's kind under the SDK's name.</summary>
#pragma warning disable CA1040 // a marker on purpose, like the game's
public interface ISingleton : Stormgrow.Game.Core.ISingleton
#pragma warning restore CA1040
{
}
