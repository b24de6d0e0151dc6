namespace QuarnGames.Bundles.Internal;

/// <summary>Marks the SDK layer's plain singletons (kept apart from the game's own).</summary>
#pragma warning disable CA1040 // a marker on purpose, like the game's
public interface ISingleton
#pragma warning restore CA1040
{
}
