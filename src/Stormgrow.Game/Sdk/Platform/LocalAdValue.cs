namespace QuarnGames.Platform;

/// <summary>Revenue of one impression, in millionths of the currency unit.</summary>
public readonly record struct LocalAdValue(long ValueMicros, string CurrencyCode);
