/*
 * Gathers the client's compile-time constants, a few shared colours and two small team helpers.
 * The constants are compiled into the code that uses them, so a changed value takes effect only
 * after a rebuild, while the colours are created at run time. ParseUserTeam turns a team's text
 * into a UserTeam, and GetTeamColor gives the colour for it. Settings that can change during a
 * session live in AppGlobalVariables.
 */
namespace Quorvane.Client.Config;

/// <summary>The client's fixed values: limits, delays, reserved names, colours, languages and error codes.</summary>
public static class AppGlobalConstants
{
    public const int MaxCaptainsCount = 6;
    public const int MaxAsteroidsCount = 6;
    public const int ShipSlotsCount = 12;
    public const int MAX_SPIES_PILOTS_COUNT_FOR_PREMIUM_SERVICE = 50;
    public const int MinDraggableRadarRadius = 4;
    public const int UniqueQuarter = 5;
    public const int MAX_SMALL_ASTEROID_SIZE = 12;
    public const int MAX_MEDIUM_ASTEROID_SIZE = 17;

    public const int CrossDomainXMLWaitingTimeout = 100000;
    public const long QUEST_VIEWED_BATCHING_DURATION = 1000;
    public const float BATTLE_TUTORIAL_DELAY = 5f;
    public const float BattleShieldChangeTime = 1.3f;
    public const float BattleHealthChangeTime = 2.2f;
    public const float DelayBeforeBattleResultsPopUp = 1f;
    public const float DelayBeforeBattleOverPopUp = 6f;
    public const float DelayForRefreshButton = 10f;
    public const int TimerFromRespawnBattle = 15;

    public const int DLCChecksumesDownloadTryCount = 5;
    public const int BundleDownloadTryCount = 5;
    public const int MasterConfigDownloadTryCount = 5;

    /// <summary>
    /// Taken from Languages, so the default follows if that code's text is changed.
    /// </summary>
    public const string DefaultLang = Languages.EN;
    public const string DefaultSite = "https://quorvane.example";
    public const string ALIEN_PLAYER_NAME = "Alien";
    public const string STARBASE_SHIP_NAME = "Starbase";
    public const string BOSS_PLAYER_NAME = "Boss";
    public const string NotLocalizedBuff = "none";
    public const string ChatSystemName = "SYSTEM";
    public const string NotInitedAutoload = "Add weapon in hangar before using autoload";
    public const string GUILayerName = "GUI";

    /// <summary>
    /// AppGlobalVariables.Port is a separate, settable value and is not initialised from this
    /// constant.
    /// </summary>
    public const int Port = 80;
    /// <summary>
    /// Not tied to AppGlobalVariables.VersionNumber, which is a string with its own starting value;
    /// changing one leaves the other as it was.
    /// </summary>
    public const float Version = 1.8f;
    public const bool SSL_CONNECTION = true;
    public const bool EnableHandleTime = true;
    public const bool WITH_TESTING_BATTLE = true;
    public const bool FORCE_LOADING_SCENE = false;
    public const bool IsUsingZipConfigs = false;

    /// <summary>
    /// As these switches are constants, the compiler drops code guarded by a false one. Turning one
    /// on needs a rebuild and cannot be done while the client runs.
    /// </summary>
    public const bool SHOW_RECEIVED_MESSAGE_IN_OUTSOURCE_MODULE = false;
    public const bool SHOW_SENDING_MESSAGE_IN_OUTSOURCE_MODULE = false;
    public const bool SHOW_TRANSFER_CONFIG_DATA = false;
    public const bool SHOW_PARSING_CONFIG_DATA = false;
    public const bool SHOW_NETWORK_CONNECTION_DEBUG_DATA = false;
    public const bool SHOW_ADDED_LOCALIZATION_KEYS = false;
    public const bool SHOW_MISSING_LOCALIZATION_KEYS = false;

    /// <summary>
    /// Components run from 0 to 1, so byte values are divided by 255. The f suffix matters: 22 /
    /// 255f is about 0.086, while 22 / 255 in integers would be 0.
    /// </summary>
    public static readonly Color DeuteriumColor = new(1, 22 / 255f, 1, 1);
    public static readonly Color TritiumColor = new(0, 1, 0, 1);
    public static readonly Color AdminColorInChat = new(1, 0, 1, 1);
    public static readonly Color PlayerColorInChat = new(51 / 255f, 224 / 255f, 1, 1);
    public static readonly Color WarningLabelRedColor = new(1, 0, 0, 1);
    public static readonly Color NormalLabelWhiteColor = new(1, 1, 1, 1);

    public static bool isUseDebugPanel => true;

    /// <summary>
    /// Maps the colour words to teams whatever their case: "blue" gives Alpha and "Red" gives Beta.
    /// Other text, including a word with spaces around it, is logged and gives UserTeam.Error
    /// rather than an exception, so callers have to check for that value. A null text throws.
    /// </summary>
    public static UserTeam ParseUserTeam(string text)
    {
        switch (text.ToUpperInvariant())
        {
            case "BLUE":
                return UserTeam.Alpha;
            case "RED":
                return UserTeam.Beta;
            default:
                DebugLog.Error("Cant parse team by name " + text);
                return UserTeam.Error;
        }
    }

    /// <summary>
    /// Only Alpha is tested for, so Beta and Error both get the yellow of the second branch.
    /// </summary>
    public static Color GetTeamColor(UserTeam team) =>
        team == UserTeam.Alpha
            ? new Color(0, 130 / 255f, 225 / 255f, 1)
            : new Color(220 / 255f, 220 / 255f, 20 / 255f, 1);

    /// <summary>The language codes that the client knows.</summary>
    public static class Languages
    {
        /// <summary>
        /// The codes are upper case, and string comparison in the ClientLanguage setter is
        /// case-sensitive: "en" would count as a different language from "EN".
        /// </summary>
        public const string RU = "RU";
        public const string EN = "EN";
        public const string FR = "FR";
        public const string DE = "DE";
        public const string PL = "PL";
        public const string TR = "TR";
    }

    /// <summary>The server's error codes that the client tests for; each is also the key of its alert text.</summary>
    public static class ErrorCodes
    {
        public const string None = "";
        public const string Unknown = "UNKNOWN_ERROR";
        public const string NoEmptyPlaceInTeam = "TEAM_SIZE_ERROR";
        public const string NotEnoughResources = "NOT_ENOUGH_RESOURCES";
        public const string NotEnoughMinibots = "NOT_ENOUGH_MINIBOTS";
        public const string NotEnoughMinibotsInShip = "NOT_ENOUGH_MINIBOTS_IN_SHIP";
        public const string BossIsInAFightWithAnotherPlayer = "BOSS_IS_BUSY";
        public const string BattleFail = "BATTLE_FAIL";
        /// <summary>
        /// Has the same text as AleadyInBattle, so the two cannot be told apart at run time, and a
        /// switch that lists both as cases does not compile.
        /// </summary>
        public const string BattleCanNotJoin = "ALREADY_IN_BATTLE";
        public const string BattleNotFound = "BATTLE_NOT_FOUND";
        public const string BattleErrorOnJoin = "ERROR_ON_JOIN_BATTLE";
        public const string GetBattleInfoError = "GET_BATTLE_INFO_ERROR";
        public const string NotEnoughCredits = "NOT_ENOUGH_CREDITS";
        public const string AleadyWasInBattle = "ALREADY_WAS_IN_BATTLE";
        public const string AleadyInBattle = "ALREADY_IN_BATTLE";
        /// <summary>
        /// A different code from UnderDevelopment; code that handles both situations alike has to
        /// test for both.
        /// </summary>
        public const string FeatureInDevelopment = "FEATURE_IN_DEVELOPMENT";
        public const string LetterNotFound = "LETTER_NOT_FOUND";
        public const string NotEnoughDeuterium = "NOT_ENOUGH_DEUTERIUM";
        public const string NotEnoughTritium = "NOT_ENOUGH_TRITIUM";
        public const string NotEnoughSpies = "NOT_ENOUGH_SPIES";
        public const string NotEnoughMicrochips = "NOT_ENOUGH_MICROCHIPS";
        public const string InsufficientAccessLevel = "INSUFFICIENT_ACCESS_LEVEL";
        public const string NotEnoughPlace = "NOT_ENOUGH_PLACE";
        public const string NoBasesWithMarket = "NO_BASES_WITH_MARKET_FOUND";
        public const string UpgradeBuildingNeedToUpgradeScience = "UPGRADE_BUILDING_NEED_TO_UPGRADE_SCIENCE";
        public const string SubscriptionExpired = "EXPIRED_SUBSCRIPTION";
        /// <summary>
        /// The spelling of the text is part of the code that is compared and looked up, so it must
        /// stay as the server sends it, even if the constant is renamed.
        /// </summary>
        public const string NotEnoughtResourcesForPayTax = "NOT_ENOUGHT_RESOURCES_FOR_PAY_TAX";
        public const string BattleFinished = "BATTLE_IS_ALREADY_FINISHED";
        public const string NotBattleMember = "NOT_BATTLE_MEMBER";
        public const string UnderDevelopment = "UNDER_DEVELOPMENT";
        public const string NoMasterConfigVersion = "NO_MASTER_CONFIG_VERSION";
        public const string Timeout = "TIMEOUT_ERROR";
        public const string ActionTemporaryRestricted = "ACTION_TEMPORARY_RESTRICTED";
    }
}
