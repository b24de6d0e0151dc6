namespace QuarnGames.Bundles.Internal;

/// <summary>
/// The SDK layer's plain singleton: the game's base under the SDK's name, so both behave alike;
/// each type still has its own instance.
/// </summary>
public abstract class Singleton<T> : Stormgrow.Game.Core.Singleton<T>, ISingleton where T : Singleton<T>, new()
{
}
