namespace Game.Core;

/// <summary>
/// The names of the preference keys the game's own code uses. The stored names are a contract with the
/// players' existing files: never rename a value here.
/// </summary>
public static class PrefKeys
{
    public const string SoundEnabled = "SoundEnabled";
    public const string MusicEnabled = "MusicEnabled";
    public const string HapticEnabled = "HapticEnabled";
    public const string ColorBlindMode = "ColorBlindMode";
    public const string ExpertMode = "ExpertMode";
    public const string ExpertModeInfoShown = "ExpertModeInfoShown";
    public const string HSPortalInfoShown = "HSPortalInfoShown";
    public const string Language = "language";

    public const string ENDetected = "ENDetected";
    public const string RUDetected = "RUDetected";
    public const string UADetected = "UADetected";
    public const string ZHSDetected = "ZHSDetected";
    public const string JPDetected = "JPDetected";
    public const string KODetected = "KODetected";
    public const string DEDetected = "DEDetected";
    public const string FRDetected = "FRDetected";
    public const string ESDetected = "ESDetected";
    public const string PTDetected = "PTDetected";

    public const string CurrentMap = "currentMap";
    public const string MapStartPoint = "mapStartPoint";
    public const string MoveMapOnStart = "moveMapOnStart";
    public const string MoveMapFromPoint = "moveMapFromPoint";
    public const string MoveMapToPoint = "moveMapToPoint";
    public const string PrevMapCamPos = "prevMapCamPos";
    public const string PrevScene = "prevScene";
    public const string OutMapStartPoint = "outMapStartPoint";
    public const string PortalOutMap = "portalOutMap";
    public const string CurrentPath = "currentPath";
    public const string ChangePathBool = "changePathBool";
    public const string CurrentLevelStartProgress = "currentLevelStartProgress";
    public const string LocalizationTutorialDisplayed = "localizationTutorialDisplayed";
    public const string BirdCompleted = "BirdCompleted";
    public const string EndReached = "EndReached";
    public const string SpiralsLevelMapSwitch = "SpiralsLevelMapSwitch";
    public const string LevelsUnlocked = "levelsUnlocked";
    public const string CityMapReviewRequested = "CityMapReviewRequested";
    public const string ParkMapReviewRequested = "ParkMapReviewRequested";
    public const string GameTime = "gameTime";

    /// <summary>The day (days since 1 January of the year 1) the game was last launched or quit; the
    /// welcome-back dialog compares it with today.</summary>
    public const string LastPlayedDay = "lastPlayedDay";

    public const string HsSearchStarted = "hsSearchStarted";
    public const string UnreadHSWordsCount = "unreadHSWordsCount";
    public const string HSPagesCompleted = "HSPagesCompleted";

    /// <summary>
    /// The eighth character is the Cyrillic capital Es (U+0421), not a Latin C: players' files hold the key
    /// spelled that way, and "HSPagesCompleteness" with a Latin C is a different key that nothing reads.
    /// </summary>
    public const string HSPagesCompleteness = "HSPages\u0421ompleteness";

    public const string HSTutorialShown = "HS_Tutorial_Shown";
    public const string HSBonusMasterKeyFoundState = "HS_Bonus_MASTERKEYFoundState";
    public const string HSBonusMasterKeyIsRead = "HS_Bonus_MASTERKEY_isRead";

    /// <summary>The ten language-detection flags, in the order of <see cref="LanguageCodes.All"/>.</summary>
    public static readonly IReadOnlyList<string> DetectionKeys =
        [ENDetected, RUDetected, UADetected, ZHSDetected, JPDetected, KODetected, DEDetected, FRDetected, ESDetected, PTDetected];

    /// <summary>The detection flag of a language code: "RU" gives "RUDetected".</summary>
    public static string Detected(string languageCode) => languageCode + "Detected";

    /// <summary>The flag set once the player has entered a map: "ParkMap" gives "ParkMapReached".</summary>
    public static string MapReached(string mapScene) => mapScene + "Reached";

    /// <summary>The found flag of a hidden word.</summary>
    public static string WordFound(string word) => word + "FoundState";

    /// <summary>The read flag of a hidden word.</summary>
    public static string WordRead(string word) => word + "_isRead";
}
