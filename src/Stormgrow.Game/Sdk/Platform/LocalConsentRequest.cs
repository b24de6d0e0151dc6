namespace QuarnGames.Platform;

/// <summary>Parameters of a consent information update.</summary>
public sealed record LocalConsentRequest(bool TagForUnderAgeOfConsent);
