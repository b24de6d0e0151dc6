namespace QuarnGames.Platform;

/// <summary>What a rewarded ad grants when watched to the end.</summary>
public readonly record struct LocalReward(string Type, double Amount);
