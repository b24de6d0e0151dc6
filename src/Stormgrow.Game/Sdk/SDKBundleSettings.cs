using System.Text.Json;
using QuarnGames.Platform;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Game.World;

namespace QuarnGames;

/// <summary>
/// The SDK layer's settings, read from the text resource "SDKBundle/Settings" (a JSON object whose
/// members are the property names). Missing members keep the defaults below.
/// </summary>
public sealed class SDKBundleSettings
{
    public const string SETTING_RESOURCES_PATH = "SDKBundle/Settings";

    private static readonly JsonSerializerOptions jsonOptions = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A null where a text is declared, or a number out of range, rejects the whole file.
        RespectNullableAnnotations = true,
        Converters = { new RgbaColorJsonConverter(), new FiniteFloatJsonConverter() },
    };

    public bool enableFPS { get; set; }
    public string gameAnalyticsAndroidGameKey { get; set; } = "";
    public string gameAnalyticsAndroidSecretKey { get; set; } = "";
    public string gameAnalyticsIosGameKey { get; set; } = "";
    public string gameAnalyticsIosSecretKey { get; set; } = "";
    public string facebookAppId { get; set; } = "";
    public string clientToken { get; set; } = "";
    public bool enableOpenIntervalTime { get; set; } = true;
    public float firstOpenInterstitialIntervalTime { get; set; } = 180f;
    public float OpenInterstitialIntervalTime { get; set; } = 60f;
    public float interstitialIntervalTime { get; set; } = 10f;
    public string? maxSDKKey { get; set; }
    public bool enableMaxAdReview { get; set; }
    public bool enableDevMode { get; set; }
    public bool enableBanner { get; set; }
    public bool enableIOSBanner { get; set; }
    public string androidAdmobAppID { get; set; } = "";
    public string androidRewardAdUnitID { get; set; } = "";
    public string androidInterstitialAdUnitID { get; set; } = "";
    public string androidBannerAdUnitID { get; set; } = "";
    public string iOSAdmobAppID { get; set; } = "";
    public string iOSRewardAdUnitID { get; set; } = "";
    public string iOSInterstitialAdUnitID { get; set; } = "";
    public string iOSBannerAdUnitID { get; set; } = "";
    public Color bannerBGColor { get; set; } = new(1, 1, 1, 1);
    public string? EditorIdfa { get; set; }

    /// <summary>How the desktop stand-ins of the ad network, consent form and social SDK behave.</summary>
    public LocalServiceSettings localServices { get; set; } = new();

    /// <summary>The settings resource, or null (with an error logged) when it is missing or unreadable.</summary>
    public static SDKBundleSettings? Load()
    {
        string? text = EngineHost.Current.Resources.LoadText(SETTING_RESOURCES_PATH);
        if (text == null) return null;
        return Parse(text);
    }

    /// <summary>Settings from JSON text; null, with the reason logged, when the text is not a settings object.</summary>
    public static SDKBundleSettings? Parse(string json)
    {
        try
        {
            var settings = JsonSerializer.Deserialize<SDKBundleSettings>(json, jsonOptions);
            if (settings == null) Log.Error($"{SETTING_RESOURCES_PATH} holds no settings object");
            else settings.localServices ??= new LocalServiceSettings();
            return settings;
        }
        catch (JsonException e)
        {
            Log.Error($"{SETTING_RESOURCES_PATH} is not valid settings JSON: {e.Message}");
            return null;
        }
    }
}
