namespace QuarnGames.Platform;

/// <summary>
/// Behaviour of the desktop stand-ins for the platform services, read with the SDK settings.
/// Times are seconds of real (unscaled) frame time.
/// </summary>
public sealed class LocalServiceSettings
{
    /// <summary>Time the ad network takes to initialise.</summary>
    public float adInitDelay { get; set; } = 0.5f;

    /// <summary>Time one ad load takes before it answers.</summary>
    public float adLoadDelay { get; set; } = 1f;

    /// <summary>Share of ad loads that fill, 0..1; the rest fail with "No fill".</summary>
    public float adFillRate { get; set; } = 1f;

    /// <summary>Length of the rewarded "video" the player must watch to earn the reward.</summary>
    public float rewardedVideoSeconds { get; set; } = 5f;

    /// <summary>Length of an interstitial; it can be skipped at any moment.</summary>
    public float interstitialSeconds { get; set; } = 5f;

    /// <summary>Time the social SDK takes to initialise; events wait in a queue until then.</summary>
    public float socialInitDelay { get; set; } = 1.5f;

    /// <summary>When set, the social SDK answers its initialisation with a failure.</summary>
    public bool socialInitFails { get; set; }

    /// <summary>When set, the consent form is not required (as in regions without consent rules).</summary>
    public bool consentNotRequired { get; set; }

    /// <summary>Seed of the draws that decide ad fills, so runs repeat.</summary>
    public int randomSeed { get; set; } = 12345;
}
