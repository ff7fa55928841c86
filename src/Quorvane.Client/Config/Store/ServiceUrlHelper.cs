/*
 * Supplies the paths that ConfigKinds puts into its rows and that ConfigZipLoader joins to the
 * server address. Names that depend on nothing are constants; the others are put together on each
 * read from ConfigUiUrl and, for texts, the current ClientLanguage. The class keeps no state, so a
 * text path stored before a change of language goes on naming the old language's file. A path
 * added here loads nothing by itself: ConfigKinds.All needs a row that ties it to a kind and a
 * class.
 */
namespace Quorvane.Client.Config;

/// <summary>The paths of the configuration files, relative to the configuration server.</summary>
public static class ServiceUrlHelper
{
    public const string ConfigsFolder = "";
    public const string FileExt = "json";
    /// <summary>
    /// Ends in a slash because file names are appended directly, and starts without one because
    /// ConfigZipLoader writes its own slash after the server address. Changing it moves the
    /// visualization files, the text files and the language archives together.
    /// </summary>
    public const string ConfigUiUrl = "config/ui/";
    /// <summary>
    /// Starts with a slash, unlike CommonZipUrl, so joining it to a server address with another "/"
    /// would double the slash.
    /// </summary>
    public const string MasterConfigPath = "/config/master/configMaster.json";
    public const string VersionConfigPath = "/config/common/configVersion.json";
    /// <summary>
    /// ConfigZipLoader uses this value three ways: in the download address, as the start of the
    /// preference name for the cached version, and, with slashes turned to underscores, as the
    /// cached file config_common_common.zip. Changing it therefore leaves the old cache behind and
    /// forces a download.
    /// </summary>
    public const string CommonZipUrl = "config/common/common.zip";
    public const string ConfigVersionUrl = "configVersion.json";

    /// <summary>
    /// A const is copied into the assemblies that use it, so they must be rebuilt when a name
    /// changes.
    /// </summary>
    public const string ConfigBasesUrl = "configBases.json";
    public const string ConfigBuildingsUrl = "configBuildings.json";
    public const string ConfigLifeCyclesUrl = "configBuildingsLifeCycle.json";
    public const string ConfigConveyorsUrl = "configBuildingConveyers.json";
    public const string ConfigProductsUrl = "configConveyerProductions.json";

    public const string ConfigAuctionUrl = "/configAuction.json";
    public const string ConfigRatingUrl = "/configRating.json";
    public const string ConfigBossUrl = "/configBoss.json";
    /// <summary>
    /// The file name says gifts where the code says rewards; the literal is what has to match the
    /// file.
    /// </summary>
    public const string ConfigDailyRewardsUrl = "/configDailyGifts.json";
    public const string ConfigQuestsUrl = "/configQuests.json";
    public const string ConfigScienceUrl = "/configScience.json";
    public const string ConfigSkillsUrl = "/configSkills.json";
    public const string ConfigArtifactsUrl = "/configArtifacts.json";
    public const string ConfigImprovesUrl = "/configImproves.json";
    public const string ConfigOfficersUrl = "/configOfficers.json";
    public const string ConfigStatsUrl = "/configStat.json";
    public const string ConfigDiplomacyUrl = "/configDiplomacy.json";
    public const string ConfigProfileUrl = "/configProfile.json";
    public const string ConfigInternalMailUrl = "/configInternalMail.json";
    public const string ConfigMissionUrl = "/configMission.json";
    public const string ConfigUserUrl = "/configUser.json";
    public const string ConfigWeaponUrl = "/configWeapons.json";
    public const string ConfigShopUrl = "/configShop.json";
    public const string ConfigContractsUrl = "/configContracts.json";
    public const string ConfigShopPricesUrl = "/configShopPrices.json";
    public const string ConfigMarketUrl = "/configMarket.json";
    public const string ConfigEventsUrl = "/configEvent.json";
    public const string ConfigOortCloudUrl = "/configOortCloud.json";
    public const string ConfigStarbaseUrl = "/configStarbase.json";
    public const string ConfigShipUrl = "/configShip.json";
    /// <summary>
    /// Names from here on have no leading slash, unlike those above. ConfigKinds passes both forms
    /// on unchanged, so adding or removing a slash alters what ConfigAssetStruct receives.
    /// </summary>
    public const string ConfigSoundUrl = "configSound.json";
    public const string ConfigPremiumServicesUrl = "configPremiumServices.json";
    public const string ConfigBattleRepeatURL = " configBattleRepeat.json";
    public const string ConfigLordUrl = "configLord.json";
    public const string ConfigLordExperienceUrl = "configLordExperience.json";
    public const string ConfigAutoJoinBattlesUrl = "configAutoJoinBattles.json";
    public const string ConfigChatUrl = "configChat.json";
    public const string ConfigUserNameUrl = "configUserName.json";
    public const string ConfigCurrencyExchangeUrl = "configCurrencyExchange.json";
    /// <summary>
    /// Serves the kind ConfigGeneralPresets, despite the different name.
    /// </summary>
    public const string ConfigLordPresetsUrl = "configLordPresets.json";
    public const string ConfigBattleRetreatUrl = "configBattleRetreat.json";
    public const string ConfigBattlePresetsUrl = "configBattlePresets.json";
    public const string ConfigClanUrl = "configClan.json";
    public const string ConfigClanSkillsUrl = "configClanSkills.json";
    public const string ConfigFractionUrl = "configFraction.json";
    public const string ConfigTimedBuffsUrl = "configTimedBuffs.json";
    public const string ConfigBuffsLimitUrl = "configBuffLimits.json";

    public static string ConfigBuildingsUIUrl => ConfigUiUrl + "configBuildingsUI.json";
    /// <summary>
    /// Holds no language, though its row is made by Localized and so carries one in its
    /// description.
    /// </summary>
    public static string GeneralVisualizationUrl => ConfigUiUrl + "configGeneralVisualization.json";
    public static string GamePortalsUrl => ConfigUiUrl + "configGamePortals.json";
    public static string DebugSettignsUrl => ConfigUiUrl + "configDebug.json";
    public static string ConfigQuestsUIUrl => ConfigUiUrl + "configQuestsVisualization.json";
    public static string ConfigTutorialUIUrl => ConfigUiUrl + "configTutorialVisualization.json";
    /// <summary>
    /// This path and the next two are registered as common, although they share the config/ui/
    /// folder with files of the other list.
    /// </summary>
    public static string ConfigWeaponVisualizationUrl => ConfigUiUrl + "configWeaponsUI.json";
    public static string ConfigScienceVisualizationUrl => ConfigUiUrl + "configScienceUI.json";
    public static string ConfigQuestBattleVisualizationUrl => ConfigUiUrl + "configQuestBattleUI.json";

    /// <summary>What the paths of the current language's text files begin with.</summary>
    public static string ConfigLocalizationUrl => $"{ConfigUiUrl}UILocalization_{AppGlobalVariables.ClientLanguage}_";

    /// <summary>
    /// With language "en" this gives config/ui/UILocalization_en_common.json; the prefix already
    /// ends in an underscore.
    /// </summary>
    public static string UiLocalizationUrl => ConfigLocalizationUrl + "common.json";
    public static string QuorvaneLocalizationUrl => ConfigLocalizationUrl + "items.json";
    public static string ErrorCodeLocalizationUrl => ConfigLocalizationUrl + "alertErrorCode.json";
    public static string ScienceUiLocalizationUrl => ConfigLocalizationUrl + "science.json";
    public static string AuctionUiLocalizationUrl => ConfigLocalizationUrl + "auction.json";
    public static string HangarUiLocalizationUrl => ConfigLocalizationUrl + "hangar.json";
    public static string ShopUiLocalizationUrl => ConfigLocalizationUrl + "shop.json";
    public static string DiplomacyUiLocalizationUrl => ConfigLocalizationUrl + "diplomacy.json";
    public static string ProfileUiLocalizationUrl => ConfigLocalizationUrl + "profile.json";
    public static string MissionsUiLocalizationUrl => ConfigLocalizationUrl + "mission.json";
    public static string InternalMailUiLocalizationUrl => ConfigLocalizationUrl + "internalMail.json";
    public static string OortCloudUiLocalizationUrl => ConfigLocalizationUrl + "oortCloud.json";
    /// <summary>
    /// Read by QuestsLocalizationConfig rather than merged as plain texts.
    /// </summary>
    public static string QuestsUiLocalizationUrl => ConfigLocalizationUrl + "quests.json";
    public static string NotificationsUiLocalizationUrl => ConfigLocalizationUrl + "notifications.json";
    public static string PremiumServicesLocalizationUrl => ConfigLocalizationUrl + "premiumServices.json";
    /// <summary>
    /// The capital letter is part of the name and matters wherever names are compared by case;
    /// these suffixes do not share one style.
    /// </summary>
    public static string TutorialLocalizationUrl => ConfigLocalizationUrl + "Tutorial.json";
    public static string LoadingHintsLocalizationUrl => ConfigLocalizationUrl + "LoadingHints.json";
    public static string LoadingHintsBattleFrontLocalizationUrl =>
        ConfigLocalizationUrl + "LoadingHintsBattleFront.json";
    public static string ChatLocalizationUrl => ConfigLocalizationUrl + "Chat.json";
    public static string WeaponLocalizationUrl => ConfigLocalizationUrl + "weapons.json";
    public static string NewsLocalizationUrl => ConfigLocalizationUrl + "news.json";
    public static string CurrentBuildingDialogUiLocalizationUrl =>
        ConfigLocalizationUrl + "UICurrentBuildingDialog.json";
    public static string ArenaUiLocalizationUrl => ConfigLocalizationUrl + "Arena.json";
    public static string ConstructionUiLocalizationUrl => ConfigLocalizationUrl + "Construction.json";
    public static string EventsUiLocalizationUrl => ConfigLocalizationUrl + "events.json";

    /// <summary>
    /// A method, so that ConfigZipLoader can hold it as a delegate and ask again each time. With
    /// language "en" it gives config/ui/en.zip, and the cached file and its version key follow from
    /// that, so each language has its own cache entry.
    /// </summary>
    public static string GetLocalizationZipUrl() => $"{ConfigUiUrl}{AppGlobalVariables.ClientLanguage}.zip";
}
