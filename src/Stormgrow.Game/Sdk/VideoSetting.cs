namespace QuarnGames;

/// <summary>A second settings asset the SDK ships with; the game never reads it.</summary>
public sealed class VideoSetting
{
    public const string VIDEO_SETTING_ASSET_PATH = "Assets/SDKBundle/Resources/VideoSetting.asset";

    public bool ShowVideo { get; private set; } = true;
}
