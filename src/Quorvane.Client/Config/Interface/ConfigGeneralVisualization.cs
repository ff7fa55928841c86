/*
 * Reads the client's tuning values from one document and gives most settings a default, so a
 * sparse document still yields a working set. The constructor publishes the instance, flattens the
 * document into TotalKey, checks its signature and then runs one reader per topic. It ends by
 * passing the document on to the offerwall and ConfigSlot13. Most values belong to the instance,
 * but the command timeout and the names of buffs shown in seconds are session-held statics.
 */
using System.Collections;
using System.Globalization;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The client's tuning values and feature switches, from a signed document.</summary>
public class ConfigGeneralVisualization : BaseDataConfigInfo
{
    /// <summary>
    /// CanonicalText skips entries with this key at any depth, because a signature cannot cover
    /// itself.
    /// </summary>
    public const string SignatureKey = "YspsVcwfes";

    /// <summary>
    /// Stays in force when the document lists no durations or an empty list.
    /// </summary>
    static readonly long[] DefaultSupportDurations = [3_600_000, 14_400_000, 86_400_000];
    /// <summary>
    /// Held outside the instance, so BuffShownInSeconds can be asked before a document is read and
    /// then answers false.
    /// </summary>
    static readonly SessionLocal<List<string>> _buffNamesToShowInSecondsHeld = new(() => []);
    static ref List<string> _buffNamesToShowInSeconds => ref _buffNamesToShowInSecondsHeld.Ref;

    OrderedDictionary<string, PreiumServiceVisualizationConfig> _premiumServices = [];
    OrderedDictionary<string, string?> _questBattleIcons = [];
    /// <summary>
    /// Kept as a record because GetMaxPlayersInBattle puts its key together at each call.
    /// </summary>
    CommandData _maxPlayersForBattle = new();
    List<int> _maxDailyBonusMultiplyings = [];
    List<BattleType> _battleTypesWithHiddenPlayers = [];
    List<string> _earthFleetTitles = [];
    /// <summary>
    /// These starting values also serve as defaults in ReadLobby.
    /// </summary>
    float _startImmediatelyWithAliensDelay = 5;
    float _startImmediatelyWithLordsDelay = 10;

    public ConfigGeneralVisualization(CommandData data)
    {
        // Set before the reading, so code called from here on finds this instance, though partly
        // filled.
        Instance = this;
        TotalKey = CanonicalText(data);
        // A failed check does not stop the reading: it sets isUseModuleSystem, and the values
        // below are taken all the same. A passed check leaves the flag as it was.
        if (!Crypto.VerifySignedHash(TotalKey, data.GetString(SignatureKey, ""), LaunchSettings.ConfigPublicKey))
            AppGlobalVariables.isUseModuleSystem = true;

        TimeShiftInHours = data.GetFloat("TimeZone", 2);
        ReadConnection(data);
        ReadChat(data);
        ReadLobby(data);
        ReadBattle(data);
        ReadPerformance(data);
        ReadFeatures(data);
        // Both this section and "Fractions" may be absent; their members then keep their initial
        // values.
        if (data.GetCommandDataOrNull("DailyBonus") is { } dailyBonus)
            ReadDailyBonus(dailyBonus);
        if (data.GetCommandDataOrNull("Fractions") is { } fractions)
            ReadFractions(fractions);
        Registered<IOfferwall>.Current.Init(data);
        ConfigSlot13.Init(data);
    }

    static readonly SessionLocal<ConfigGeneralVisualization> InstanceHeld = new();
    public static ConfigGeneralVisualization Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>
    /// 30000 holds until a document is read; a document that omits the value sets 35000.
    /// </summary>
    static readonly SessionLocal<long> WaitingCommandResponseHeld = new(() => 30000);

    /// <summary>The milliseconds that a command waits for its answer.</summary>
    public static long WaitingCommandResponse
    {
        get => WaitingCommandResponseHeld.Value;
        private set => WaitingCommandResponseHeld.Value = value;
    }

    /// <summary>The text that the signature covers: every value of the document, in order, run together.</summary>
    public string TotalKey { get; }

    public float TimeShiftInHours { get; }
    /// <summary>
    /// The cast cuts to whole minutes before the conversion: 5.5 hours give 330 minutes and
    /// 19,800,000 ms. Without the long cast ahead of the last factor, the product would be computed
    /// in float and lose precision.
    /// </summary>
    public long TimeShiftInMilliseconds => (long)(TimeShiftInHours * 60) * 60000;

    public int secondWithoutSynch { get; private set; } = 8;
    public long MarketUpdateInterval { get; private set; }
    public long MultiplayerRadarUpdateDuration { get; private set; }
    public float WaitingServerResponseMaxWindowBlockingTime { get; private set; }
    public float DisconnectFromBattleTimeout { get; private set; }
    public float MinDelayBetweenCommands { get; private set; }
    public float DisconnectionAdmittingTimeout { get; private set; }
    public bool SameBalancerJoinerDisabled { get; private set; }
    public bool SameBalancerJoinerDisabledMissions { get; private set; }

    public int MaxMessagesCount { get; private set; } = 50;
    public SpecialMessages? SpecialMessage { get; private set; }
    public bool ChatJoinMessagesMutedByDefault { get; private set; }
    public bool ChatSystemMessagesMutedByDefault { get; private set; }
    public bool ChatOtherLangsMutedByDefault { get; private set; }
    public bool ChatLangFilterEnabled { get; private set; }
    public IReadOnlyList<string> ChatShownLanguages { get; private set; } = [];

    public bool BonusBattleTypeIsWithAliens { get; private set; }
    public long LobbyReadyPressingInterval { get; private set; }
    public IReadOnlyList<TimedBattleTypeConfig> TimedBattles { get; private set; } = [];

    public long BattleCommandsDelay { get; private set; }
    public int QuestPortalRadius { get; private set; }
    /// <summary>
    /// The default radius of 95 gives 9025.
    /// </summary>
    public int QuestPortalRadiusSqr => QuestPortalRadius * QuestPortalRadius;
    public int MaxBattlesWithTrajectories { get; private set; }
    public float BattleWaitingOtherPlayersMaxDuration { get; private set; }
    public float WeaponNotLoadedWarningPercent { get; private set; }
    public long MaxMobileReplayLowQuality { get; private set; }
    public long MaxMobileReplayHighQuality { get; private set; }
    public long MaxMobileReplayLowOnMemory { get; private set; }

    public bool LogFreezes { get; private set; }
    public long FreezeTreshold { get; private set; }
    public int MaxDownloadedPics { get; private set; }
    /// <summary>
    /// The initial limits lie out of reach of a frame rate, below zero and at the top of the float
    /// range, so neither is crossed while the document has no "QualityLevelFromFPS".
    /// </summary>
    public float SmallFPSTreshold { get; private set; } = -1;
    public float SmallFPSDuration { get; private set; } = float.MaxValue;
    public float BigFPSTreshold { get; private set; } = float.MaxValue;
    public float BigFPSDuration { get; private set; } = float.MaxValue;

    public int DailyBonusRotationSpeed { get; private set; }
    public bool DailyBonusMultipliersSceme1Or2 { get; private set; }
    public float DailyBonusMultipliersSceme1AnimationDuration { get; private set; }
    public IReadOnlyList<float> DailyBonusMultipliersHighlightDurations { get; private set; } = [];
    public float DailyBonusRewardEffectDuration { get; private set; }

    public IReadOnlyList<long> SupportDurations { get; private set; } = DefaultSupportDurations;
    public IReadOnlyList<ShowablePilotingSkillConfig> ShowablePilotingSkills { get; private set; } = [];
    /// <summary>
    /// True until a "Fractions" section is read, so a document without one leaves the feature
    /// marked as unfinished.
    /// </summary>
    public bool FractionsUnderDevelopment { get; private set; } = true;
    public OrderedDictionary<string, string> FractionIcons { get; private set; } = [];
    public bool ClansUnderDevelopment { get; private set; } = true;

    public static bool BuffShownInSeconds(string name) => _buffNamesToShowInSeconds.Contains(name);

    /// <summary>The decoration that a replay of the preset is asked to show; no preset names one here.</summary>
    public static string GetBattleDecorationByPreset(string? preset) => "";

    /// <summary>
    /// Signs the same text that the constructor checks, so a change in CanonicalText affects
    /// signing and checking alike.
    /// </summary>
    public string? CreateSignature(string privatekey) => Crypto.HashAndSignBytes(TotalKey, privatekey);

    public float GetStartImmediatelyDelayInSeconds(bool vsAliens) =>
        vsAliens ? _startImmediatelyWithAliensDelay : _startImmediatelyWithLordsDelay;

    public PreiumServiceVisualizationConfig? GetPremiumService(string serviceName) =>
        _premiumServices.GetValueOrDefault(serviceName);

    /// <summary>
    /// The two flags form one of four keys; a boss battle for tritium reads "BF_TRITIUM". A missing
    /// key gives 0.
    /// </summary>
    public int GetMaxPlayersInBattle(bool isBossBattle, bool isTritiumBattle) =>
        _maxPlayersForBattle.GetInt((isBossBattle ? "BF_" : "ALIENS_") + (isTritiumBattle ? "TRITIUM" : "CREDITS"), 0);

    /// <summary>
    /// Covers both an unknown preset and a known one without an icon, which is stored as null.
    /// </summary>
    public string GetQuestBattleIco(string presetName) =>
        _questBattleIcons.GetValueOrDefault(presetName) ?? "quest_icon";

    /// <summary>
    /// An index outside the list means no limit: with counts 3 and 5, index 1 gives 5 and index 2
    /// gives int.MaxValue.
    /// </summary>
    public int GetMaxDailyBonusMultiplyings(int ind) =>
        ind >= 0 && ind < _maxDailyBonusMultiplyings.Count ? _maxDailyBonusMultiplyings[ind] : int.MaxValue;

    public bool PlayersHiddenInLobby(BattleType type) => _battleTypesWithHiddenPlayers.Contains(type);

    /// <summary>
    /// The result is the place in the configured list, so the order there matters; -1 means that
    /// the quest is not listed.
    /// </summary>
    public int GetEFTitleInd(string questName) => _earthFleetTitles.IndexOf(questName);

    /// <summary>
    /// Walks records and lists recursively and joins the plain values without keys or separators: a
    /// = 1 and b = [2, "x"] give "12x". The order of entries therefore changes the text and with it
    /// the signature check. The invariant culture keeps 0.5 from becoming "0,5" on some machines,
    /// and null adds nothing.
    /// </summary>
    static string CanonicalText(object? value) =>
        value switch
        {
            CommandData record => string.Concat(
                record
                    .GetKeys()
                    .Where(key => key != SignatureKey)
                    .Select(key => CanonicalText(record.GetRawValue(key, null)))
            ),
            IList list => string.Concat(list.Cast<object?>().Select(CanonicalText)),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };

    void ReadConnection(CommandData data)
    {
        // A missing value keeps the initial 8.
        secondWithoutSynch = data.GetInt("SecondWithoutSynch", secondWithoutSynch);
        WaitingCommandResponse = data.GetLong("WaitingCommandResponse", 35000);
        MarketUpdateInterval = data.GetLong("MarketUpdateInterval", 30000);
        MultiplayerRadarUpdateDuration = data.GetLong("MultiplayerRadarUpdateDuration", 300000);
        WaitingServerResponseMaxWindowBlockingTime = data.GetFloat("WaitingServerResponseMaxWindowBlockingTime", 30);
        DisconnectFromBattleTimeout = data.GetFloat("DisconnectFromBattleTimeout", 5);
        MinDelayBetweenCommands = data.GetFloat("MinDelayBetweenCommands", 0.05f);
        DisconnectionAdmittingTimeout = data.GetFloat("DisconnectionAdmittingTimeout", 1);
        SameBalancerJoinerDisabled = data.GetBool("SameBalancerJoinerDisabled", false);
        SameBalancerJoinerDisabledMissions = data.GetBool("SameBalancerJoinerDisabledMissions", false);
    }

    void ReadChat(CommandData data)
    {
        var buildKey = AppGlobalVariables.IsMobile ? "maxMessagesCountMobile" : "maxMessagesCountDesktop";
        // The count for the platform wins, then the common one, then the initial 50. On mobile, a
        // document with just "maxMessagesCount" of 80 gives 80.
        MaxMessagesCount = data.GetInt(buildKey, data.GetInt("maxMessagesCount", MaxMessagesCount));
        SpecialMessage = data.GetCommandDataOrNull("specialMessages") is { } special
            ? new SpecialMessages(special)
            : null;
        ChatJoinMessagesMutedByDefault = data.GetBool("ChatJoinMessagesMutedByDefault", true);
        ChatSystemMessagesMutedByDefault = data.GetBool("ChatSystemMessagesMutedByDefault", false);
        ChatOtherLangsMutedByDefault = data.GetBool("ChatOtherLangsMutedByDefault", true);

        // The language filter and shown languages sit in a record of their own, while the mute
        // switches above are read from the top level. A missing record acts as an empty one.
        var chat = data.RecordOrEmpty("Chat");
        ChatLangFilterEnabled = chat.GetBool("LangFilterEnabled", false);
        ChatShownLanguages = chat.OptionalTextList("ShownLanguages");
    }

    void ReadLobby(CommandData data)
    {
        _startImmediatelyWithAliensDelay = data.GetFloat(
            "StartImmediatlyWithAliensDelayInSeconds",
            _startImmediatelyWithAliensDelay
        );
        _startImmediatelyWithLordsDelay = data.GetFloat(
            "StartImmediatlyWithLordsDelayInSeconds",
            _startImmediatelyWithLordsDelay
        );
        BonusBattleTypeIsWithAliens = data.GetBool("BonusBattleTypeIsWithAliens", false);
        _maxPlayersForBattle = data.RecordOrEmpty("MaxPlayersForBattle");
        LobbyReadyPressingInterval = data.GetLong("LobbyReadyPressingInterval", 10000);
        // A preset without "ArenaIcon" is stored with null, for which GetQuestBattleIco puts in
        // the common icon.
        _questBattleIcons = data.RecordOrEmpty("BattlePresets").MapRecords(preset => preset.TryGetString("ArenaIcon"));
        TimedBattles = [.. data.OptionalRecordList("TimedBattleModes").Select(mode => new TimedBattleTypeConfig(mode))];
        // Names that map to Unknown are dropped; otherwise one misspelt name would hide the
        // players in battles of type Unknown.
        _battleTypesWithHiddenPlayers =
        [
            .. data.OptionalTextList("HideRealPlayer")
                .Select(Entity.StringToBattleType)
                .Where(type => type != BattleType.Unknown),
        ];
    }

    void ReadBattle(CommandData data)
    {
        BattleCommandsDelay = data.GetLong("BattleCommandsDelay", 300);
        QuestPortalRadius = data.GetInt("QuestPortalRadius", 95);
        MaxBattlesWithTrajectories = data.GetInt("MaxBattlesWithTrajectories", 10);
        BattleWaitingOtherPlayersMaxDuration = data.GetInt("BattleWaitingOtherPlayersMaxDuration", 20);
        WeaponNotLoadedWarningPercent = data.GetFloat("WeaponNotLoadedWarningPercent", 0.3f);

        // A limit that is missing, alone or with the whole record, becomes long.MaxValue, which no
        // size can exceed.
        var replays = data.RecordOrEmpty("Replays");
        MaxMobileReplayLowQuality = replays.GetLong("MaxMobileReplayLowQuality", long.MaxValue);
        MaxMobileReplayHighQuality = replays.GetLong("MaxMobileReplayHighQuality", long.MaxValue);
        MaxMobileReplayLowOnMemory = replays.GetLong("MaxMobileReplayLowOnMemory", long.MaxValue);
    }

    void ReadPerformance(CommandData data)
    {
        LogFreezes = data.GetBool("LogFreezes", true);
        FreezeTreshold = data.GetLong("FreezeTreshold", 1500);
        // The low-memory count has its own key and default. It does not fall back to
        // "MaxDownloadedPics", so a document must set both to change both.
        MaxDownloadedPics = QualityResourcesController.LowOnMemory
            ? data.GetInt("MaxDownloadedPicsLowMemory", 10)
            : data.GetInt("MaxDownloadedPics", 40);
        // Leaves the method when the section is absent, so a setting that does not depend on it
        // must be read above this line.
        if (data.GetCommandDataOrNull("QualityLevelFromFPS") is not { } frameRate)
            return;
        // The four values are read without defaults, so a section that is present should be
        // complete.
        SmallFPSTreshold = frameRate.GetFloat("SmallFPSTreshold");
        SmallFPSDuration = frameRate.GetFloat("SmallFPSDuration");
        BigFPSTreshold = frameRate.GetFloat("BigFPSTreshold");
        BigFPSDuration = frameRate.GetFloat("BigFPSDuration");
    }

    void ReadFeatures(CommandData data)
    {
        _premiumServices = data.RecordOrEmpty("PremiumServices")
            .MapRecords(service => new PreiumServiceVisualizationConfig(service));
        // The pattern demands at least one entry, so an empty list does not displace the default
        // durations.
        if (data.RecordOrEmpty("Missions").OptionalNumberList<long>("SupportDurations") is { Count: > 0 } durations)
            SupportDurations = durations;
        ShowablePilotingSkills =
        [
            .. data.OptionalRecordList("ShowablePilotingSkills")
                .Select(skill => new ShowablePilotingSkillConfig(skill)),
        ];
        // Without a "Clans" section the feature counts as unfinished; a section without the flag
        // counts as finished. An explicit flag decides for itself.
        ClansUnderDevelopment = data.GetCommandDataOrNull("Clans")?.GetBool("UnderDevelopment", false) ?? true;
        // Replaces the session-held list, so a document without the key empties it.
        _buffNamesToShowInSeconds = data.OptionalTextList("BuffNamesToShowInSeconds");
        _earthFleetTitles = data.OptionalTextList("EarthFleetTitles");
    }

    void ReadDailyBonus(CommandData bonus)
    {
        DailyBonusRotationSpeed = bonus.GetInt("RotationSpeed");
        // The values below come from this nested record, the reward effect's duration included;
        // the rotation speed alone is read from the outer one.
        var multipliers = bonus.GetCommandData("Multipliers");
        DailyBonusMultipliersSceme1Or2 = multipliers.GetBool("Sceme1Or2");
        DailyBonusMultipliersSceme1AnimationDuration = multipliers.GetFloat("Sceme1AnimationDuration");
        DailyBonusMultipliersHighlightDurations = multipliers.NumberList<float>("BlockHighlightDurations");
        DailyBonusRewardEffectDuration = multipliers.GetFloat("DailyBonusRewardEffectDuration");
        // Optional, unlike its neighbours: without it GetMaxDailyBonusMultiplyings reports no
        // limit for any index.
        _maxDailyBonusMultiplyings = multipliers.OptionalNumberList<int>("MaxCounts");
    }

    void ReadFractions(CommandData fractions)
    {
        // The presence of the section turns the default round: the property starts as true, but a
        // section without the flag gives false.
        FractionsUnderDevelopment = fractions.GetBool("UnderDevelopment", false);
        // Icons are read for a finished feature alone, so an unfinished section may omit them and
        // FractionIcons stays empty.
        if (!FractionsUnderDevelopment)
            FractionIcons = fractions.GetCommandData("Fractions").MapRecords(fraction => fraction.GetString("icon"));
    }
}
