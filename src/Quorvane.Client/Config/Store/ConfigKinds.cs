/*
 * Pairs each configuration kind with the path of its file, the class to build from it and a flag
 * for its download list. All calls one factory for each row: Common sets the flag, while Guidance
 * and Localized clear it, and Texts is Localized with the class already chosen. Localized alone
 * hands the client language to ConfigAssetStruct. Nothing is cached: each call makes a new array
 * and reads the paths and the language again, so rows kept across a change of language still
 * describe the old one, and All must be called again after it.
 */
using static Quorvane.Client.Config.ServiceUrlHelper;
using Kind = Quorvane.Client.Config.ConfigAssetType;

namespace Quorvane.Client.Config;

/// <summary>The table of configuration kinds: which file holds each, and which class is built from it.</summary>
internal static class ConfigKinds
{
    /// <summary>The kinds for the current server and language. Order matters: each list is built from its end.</summary>
    public static Row[] All() =>
        [
            Common<OfficerConfigInfo>(Kind.ConfigOfficers, ConfigOfficersUrl),
            Common<ArtifactConfigInfo>(Kind.ConfigArtefacts, ConfigArtifactsUrl),
            Common<ImproveConfigInfo>(Kind.ConfigImproves, ConfigImprovesUrl),
            Common<StatisticsConfigInfo>(Kind.ConfigStatistics, ConfigStatsUrl),
            Common<SkillConfig>(Kind.ConfigSkills, ConfigSkillsUrl),
            Common<RatingConfig>(Kind.ConfigRating, ConfigRatingUrl),
            Common<ConfigBoss>(Kind.ConfigBoss, ConfigBossUrl),
            Common<DailyRewardConfig>(Kind.ConfigDailyRewards, ConfigDailyRewardsUrl),
            Common<QuestsConfig>(Kind.ConfigQuests, ConfigQuestsUrl),
            Common<ScienceConfig>(Kind.ConfigScience, ConfigScienceUrl),
            Common<AuctionConfigInfo>(Kind.ConfigAuction, ConfigAuctionUrl),
            Common<ProfileConfig>(Kind.ConfigProfile, ConfigProfileUrl),
            Common<DiplomacyConfig>(Kind.ConfigDiplomacy, ConfigDiplomacyUrl),
            Common<InternalMailConfig>(Kind.ConfigInternalMail, ConfigInternalMailUrl),
            Common<MissionConfig>(Kind.ConfigMissons, ConfigMissionUrl),
            Common<UserConfig>(Kind.ConfigUser, ConfigUserUrl),
            Common<WeaponConfig>(Kind.ConfigWeapon, ConfigWeaponUrl),
            Common<WeaponVisualizationConfig>(Kind.ConfigWeaponVisualization, ConfigWeaponVisualizationUrl),
            Common<SciencesVisualizationConfig>(Kind.ConfigScienceVisualization, ConfigScienceVisualizationUrl),
            Common<BattleVisualizationConfig>(Kind.ConfigQuestBattleVisualization, ConfigQuestBattleVisualizationUrl),
            Common<ConfigBattleRetreat>(Kind.ConfigBattleRetreat, ConfigBattleRetreatUrl),
            Common<ConfigContracts>(Kind.ConfigContracts, ConfigContractsUrl),
            Common<ShopConfig>(Kind.ConfigShop, ConfigShopUrl),
            Common<ConfigLord>(Kind.ConfigLord, ConfigLordUrl),
            Common<ConfigLordExperience>(Kind.ConfigLordExperience, ConfigLordExperienceUrl),
            Common<ConfigTimedBuffs>(Kind.ConfigTimedBuffs, ConfigTimedBuffsUrl),
            Common<ConfigBuffsLimit>(Kind.ConfigBuffsLimit, ConfigBuffsLimitUrl),
            Common<ConfigAutoJoinBattle>(Kind.ConfigAutoJoinBattles, ConfigAutoJoinBattlesUrl),
            Common<PremiumServicesConfig>(Kind.ConfigPremiumServices, ConfigPremiumServicesUrl),
            Common<ConfigBattleRepeat>(Kind.ConfigBattleRepeat, ConfigBattleRepeatURL),
            Common<ShopPricesConfig>(Kind.ConfigShopPrices, ConfigShopPricesUrl),
            Common<MarketConfig>(Kind.ConfigMarket, ConfigMarketUrl),
            Common<OortCloudConfig>(Kind.ConfigOortCloud, ConfigOortCloudUrl),
            Common<EventsConfig>(Kind.ConfigEvents, ConfigEventsUrl),
            Common<ShipsConfig>(Kind.ConfigShip, ConfigShipUrl),
            Common<SoundConfig>(Kind.ConfigSound, ConfigSoundUrl),
            Common<StarbaseConfig>(Kind.ConfigStarbase, ConfigStarbaseUrl),
            Common<ConfigChat>(Kind.ConfigChat, ConfigChatUrl),
            Common<ConfigUserName>(Kind.ConfigUserName, ConfigUserNameUrl),
            Common<ConfigCurrencyExchange>(Kind.ConfigCurrencyExchange, ConfigCurrencyExchangeUrl),
            Common<ConfigGeneralPresets>(Kind.ConfigGeneralPresets, ConfigLordPresetsUrl),
            Common<BattlePresetsConfig>(Kind.ConfigBattlePresets, ConfigBattlePresetsUrl),
            Common<ClanConfig>(Kind.ConfigClans, ConfigClanUrl),
            Common<ClanSkillsConfig>(Kind.ConfigClanSkills, ConfigClanSkillsUrl),
            Common<FractionsConfig>(Kind.ConfigFractions, ConfigFractionUrl),
            Localized<ConfigLoadingHints>(Kind.LocalizationHints, LoadingHintsLocalizationUrl),
            Texts(Kind.LocalizationGlobal, QuorvaneLocalizationUrl),
            Texts(Kind.LocalizationHangarUI, HangarUiLocalizationUrl),
            Texts(Kind.LocalizationShopUI, ShopUiLocalizationUrl),
            Texts(Kind.LocalizationUI, UiLocalizationUrl),
            Texts(Kind.LocalizationScienceUI, ScienceUiLocalizationUrl),
            Texts(Kind.LocalizationAuctionUI, AuctionUiLocalizationUrl),
            Texts(Kind.LocalizationProfileUI, ProfileUiLocalizationUrl),
            Texts(Kind.LocalizationDiplomacyUI, DiplomacyUiLocalizationUrl),
            Texts(Kind.LocalizationMissionsUI, MissionsUiLocalizationUrl),
            Texts(Kind.LocalizationInternalMailUI, InternalMailUiLocalizationUrl),
            Texts(Kind.LocalizationOortCloudUI, OortCloudUiLocalizationUrl),
            Localized<QuestsLocalizationConfig>(Kind.LocalizationQuestsUI, QuestsUiLocalizationUrl),
            Texts(Kind.LocalizationNotificationsUI, NotificationsUiLocalizationUrl),
            Texts(Kind.LocalizationCurrentBuildingDialog, CurrentBuildingDialogUiLocalizationUrl),
            Texts(Kind.LocalizationArena, ArenaUiLocalizationUrl),
            Texts(Kind.LocalizationConstruction, ConstructionUiLocalizationUrl),
            Localized<EventsLocalizationConfig>(Kind.LocalizationEventsUI, EventsUiLocalizationUrl),
            Texts(Kind.LocalizationPremiumServices, PremiumServicesLocalizationUrl),
            Texts(Kind.LocalizationTutorial, TutorialLocalizationUrl),
            Texts(Kind.LocalizationChat, ChatLocalizationUrl),
            Texts(Kind.ErrorCodeLocalization, ErrorCodeLocalizationUrl),
            Texts(Kind.LocalizationWeapon, WeaponLocalizationUrl),
            Localized<ConfigGeneralVisualization>(Kind.GeneralVisualization, GeneralVisualizationUrl),
            Localized<ConfigGamePortals>(Kind.GamePortals, GamePortalsUrl),
            Localized<ConfigDebugSettings>(Kind.DebugSettings, DebugSettignsUrl),
            Guidance<QuestsVisualizationConfig>(Kind.ConfigQuestsVisualization, ConfigQuestsUIUrl),
            Guidance<TutorialConfig>(Kind.ConfigTutorial, ConfigTutorialUIUrl),
            Common<ConfigNews>(Kind.ConfigNews, NewsLocalizationUrl),
        ];

    /// <summary>
    /// Puts the row in the common list and gives ConfigAssetStruct no language. The factory decides
    /// the list, not the folder: ConfigWeaponVisualizationUrl lies under config/ui/ and still
    /// becomes common because its row is made here. T has no constraint and travels only as
    /// typeof(T), so the compiler does not check that the class can be built from a configuration
    /// file; a wrong class compiles.
    /// </summary>
    static Row Common<T>(Kind type, string path) => new(type, IsCommon: true, new ConfigAssetStruct(path, typeof(T)));

    /// <summary>
    /// Clears the common flag as Localized does, but leaves the language out of the description. It
    /// suits a file of the second list whose path and content class do not depend on the language:
    /// ConfigTutorialUIUrl gives config/ui/configTutorialVisualization.json whatever the client
    /// language is. Changing such a row to Common would move it to the other download list, though
    /// its path would stay the same.
    /// </summary>
    static Row Guidance<T>(Kind type, string path) =>
        new(type, IsCommon: false, new ConfigAssetStruct(path, typeof(T)));

    /// <summary>
    /// Reads ClientLanguage when the row is made, just after the caller has evaluated the path. For
    /// text files the path holds the language too, so both halves of the row must come from the
    /// same moment: with language "en", the path UILocalization_en_quests.json goes with Language
    /// "en". Some paths passed here, such as GamePortalsUrl, hold no language; for those the
    /// description is the one place that carries it.
    /// </summary>
    static Row Localized<T>(Kind type, string path) =>
        new(type, IsCommon: false, new ConfigAssetStruct(path, typeof(T), AppGlobalVariables.ClientLanguage));

    /// <summary>
    /// Fixes the class to LocalizationConfig, whose constructor merges the file into the text table
    /// of the row's Language under the row's ConfigName. That is why the row has to come from
    /// Localized: without a language the merge would not know its table. A file that needs a class
    /// of its own, as the quest and event texts do, calls Localized directly with that class.
    /// </summary>
    static Row Texts(Kind type, string path) => Localized<LocalizationConfig>(type, path);

    /// <summary>One kind, and which of the two download lists it goes into.</summary>
    public readonly record struct Row(Kind Type, bool IsCommon, ConfigAssetStruct Description);
}
