namespace Stormgrow.Game.Core;

/// <summary>
/// Every key of the save game with its default. Keys made from a prefix take the identifier right
/// after it, with no separator ("Prop" + "Bigger", "UnLockSkinId" + "3").
/// </summary>
public static partial class SaveKeys
{
    // Levels and hearts
    public const string LEVEL = "LEVEL";
    public const int LevelDefault = 1;
    public const string HeartNum = "HeartNum";
    public const int HeartNumDefault = 5;
    public const string SaveHeartNum = "SaveHeartNum";
    public const int SaveHeartNumDefault = 1;
    public const string RecoverTime = "RecoverTime";
    public const float RecoverTimeDefault = 0f;
    /// <summary>Decimal text of the Unix time in seconds of the last quit; defaults to now.</summary>
    public const string LastPlayTime = "LastPlayTime";
    public const string LevelMode = "LevelMode";
    public const int LevelModeDefault = 0;

    // Player
    public const string KillCount = "KillCount";
    public const int KillCountDefault = 0;
    public const string PlayerName = "PlayerName";
    public const string PlayerNameDefault = "Player";

    // Currencies, grade, score, sign-in
    public const string Gold = "Gold";
    public const int GoldDefault = 0;
    public const string Diamond = "Diamond";
    public const int DiamondDefault = 0;
    public const string Grade = "Grade";
    public const int GradeDefault = 1;
    /// <summary>Keyed by the task kind's name.</summary>
    public const string BestScore = "BestScore";
    public const int BestScoreDefault = 0;
    /// <summary>Keyed by the task kind's name.</summary>
    public const string SignInDay = "SignInDay";
    public const int SignInDayDefault = 0;
    /// <summary>Local date at midnight as en-US general date-time text; defaults to yesterday.</summary>
    public const string LastSignedTime = "LastSignedTime";

    // Props, chests, skins
    public const string PropPrefix = "Prop";
    public const int PropDefault = 3;
    public const string UsedPropPrefix = "UsedProp";
    public const bool UsedPropDefault = false;
    public const string TreasureProgressPrefix = "TreasureProgress";
    public const int TreasureProgressDefault = 0;
    public const string UseSkinID = "UseSkinID";
    public const int UseSkinIDDefault = 1;
    public const string UnLockSkinIdPrefix = "UnLockSkinId";
    public const bool UnLockSkinDefault = false;

    // Settings
    /// <summary>Platform language code; written at every boot.</summary>
    public const string CurLanguage = "CurLanguage";
    public const string OpenSound = "OpenSound";
    public const string OpenMusic = "OpenMusic";
    public const string OpenVibrate = "OpenVibrate";
    public const bool SwitchDefault = true;

    // Ads
    public const string PLAYER_AD_COUNT = "PLAYER_AD_COUNT";
    public const string PLAYER_INTERSTITIAL_AD_COUNT = "PLAYER_INTERSTITIAL_AD_COUNT";
    /// <summary>1 yes, -1 no; read as true only when it holds 1.</summary>
    public const string AD_IS_FIRST_OPEN = "AD_IS_FIRST_OPEN";
    public const int AdIsFirstOpenDefault = 1;
    /// <summary>1 yes, -1 no; read as true only when it holds 1.</summary>
    public const string REMOVE_NO_KEY = "REMOVE_NO_KEY";
    public const int RemoveNoKeyDefault = -1;

    // Play-time counters of the SDK layer
    public const string QuarnSDK_COUNT_DAY_KEY = "QuarnSDK_COUNT_DAY_KEY";
    public const int CountDayDefault = 0;
    /// <summary>Minutes played; below 0 means never started.</summary>
    public const string QuarnSDK_COUNT_MINUTE_KEY = "QuarnSDK_COUNT_MINUTE_KEY";
    public const int CountMinuteDefault = -1;
    public const string COUNT_TEN_MINUTE_KEY = "COUNT_TEN_MINUTE_KEY";
    public const int CountTenMinuteDefault = -1;
    /// <summary>Date of the first launch as en-US date-time text, read back as a UTC date; defaults to today.</summary>
    public const string QuarnSDK_FIRST_TIME_KEY = "QuarnSDK_FIRST_TIME_KEY";

    public static string Prop(string propName) => PropPrefix + propName;

    public static string UsedProp(string propName) => UsedPropPrefix + propName;

    public static string TreasureProgress(string chestName) => TreasureProgressPrefix + chestName;

    public static string UnLockSkinId(int skinId) => UnLockSkinIdPrefix + skinId.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
