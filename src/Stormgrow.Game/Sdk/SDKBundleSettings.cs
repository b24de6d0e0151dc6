using System.Text.Json;
using QuarnGames.Platform;
using Stormgrow.Engine;
using Stormgrow.Engine.Diagnostics;
using Stormgrow.Engine.Mathematics;
using Stormgrow.Game.World;

namespace QuarnGames;

/// <summary>
/// The SDK layer's settings, read from the text resource "SDKBundle/Settings" (a JSON object whose
/// members are the field names). Missing members keep the defaults below.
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

    public bool enableFPS;
    public string gameAnalyticsAndroidGameKey = "";
    public string gameAnalyticsAndroidSecretKey = "";
    public string gameAnalyticsIosGameKey = "";
    public string gameAnalyticsIosSecretKey = "";
    public string facebookAppId = "";
    public string clientToken = "";
    public bool enableOpenIntervalTime = true;
    public float firstOpenInterstitialIntervalTime = 180f;
    public float OpenInterstitialIntervalTime = 60f;
    public float interstitialIntervalTime = 10f;
    public string? maxSDKKey;
    public bool enableMaxAdReview;
    public bool enableDevMode;
    public bool enableBanner;
    public bool enableIOSBanner;
    public string androidAdmobAppID = "";
    public string androidRewardAdUnitID = "";
    public string androidInterstitialAdUnitID = "";
    public string androidBannerAdUnitID = "";
    public string iOSAdmobAppID = "";
    public string iOSRewardAdUnitID = "";
    public string iOSInterstitialAdUnitID = "";
    public string iOSBannerAdUnitID = "";
    public Color bannerBGColor = new(1, 1, 1, 1);
    public string? EditorIdfa;

    /// <summary>How the desktop stand-ins of the ad network, consent form and social SDK behave.</summary>
    public LocalServiceSettings localServices = new();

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
