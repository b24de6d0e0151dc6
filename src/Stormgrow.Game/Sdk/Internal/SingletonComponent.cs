namespace QuarnGames.Bundles.Internal;

/// <summary>The SDK layer's component singleton: the game's base under the SDK's name.</summary>
public abstract class SingletonComponent<T> : Stormgrow.Game.Core.SingletonComponent<T> where T : SingletonComponent<T>, new()
{
}
