namespace QuarnGames.Platform;

/// <summary>One load the network was asked for, with the frame time it was asked at.</summary>
public readonly record struct LocalAdRequest(LocalAdFormat Format, string UnitId, float Time);
