namespace QuarnGames.Platform;

/// <summary>An ad that reports revenue for its impressions.</summary>
public interface ILocalPaidAd
{
    string UnitId { get; }

    LocalAdFormat Format { get; }

    event Action<LocalAdValue>? Paid;
}
