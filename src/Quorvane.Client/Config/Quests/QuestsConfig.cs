/*
 * Indexes the quest records by name in a class-wide dictionary, which GetConfigByName searches
 * without needing an Instance. Each construction replaces both the dictionary and Instance.
 */
using Quorvane.Client.Net;

namespace Quorvane.Client.Config;

/// <summary>The rules of every quest, and the names of the quests that the client itself looks for.</summary>
public class QuestsConfig : BaseDataConfigInfo
{
    public const string SendReplyMessage = "Q_COMMUNICATION";
    public const string TrainingBattle = "Q_ARENA_TR_FIGHT_HIDDEN";
    public const string MoreActions = "MORE_ACTION";
    public const string RateGame = "RATE_GAME";
    public const string OpenEncyclopedia = "Q_ENCYCLOPEDIA";
    public const string TutorialCompleted = "TUTORIAL_REWARD";
    public const string PromoPeriod = "Q_PROMO_PERIOD";
    public const string BuySubscription = "Q_PREMIUM_SUBSCRIPTION";
    public const string OnceShownTutorialQuest = "T_ALT_TUTORIAL";
    public const string FBInviteReward = "EXTERNAL_INVITE_AWARD";

    static readonly SessionLocal<Dictionary<string, QuestConfig>> _questConfigsHeld = new(() => []);
    static ref Dictionary<string, QuestConfig> _questConfigs => ref _questConfigsHeld.Ref;

    public QuestsConfig(CommandData data)
        : base(data)
    {
        // The new dictionary is complete before it is assigned, so if reading throws, the earlier
        // quests stay. Quests that the new record lacks are gone afterwards.
        _questConfigs = data.GetCommandData("quests")
            .NamedRecords()
            .ToDictionary(quest => quest.Key, quest => new QuestConfig(quest.Record));
        Instance = this;
    }

    static readonly SessionLocal<QuestsConfig> InstanceHeld = new();
    public static QuestsConfig Instance
    {
        get => InstanceHeld.Value;
        private set => InstanceHeld.Value = value;
    }

    /// <summary>
    /// An unknown name gives a new, empty configuration instead of null, so callers can ask for
    /// prices or buffs directly. It is not stored in the dictionary.
    /// </summary>
    public static QuestConfig GetConfigByName(string name) =>
        _questConfigs.GetValueOrDefault(name) ?? new QuestConfig(null);
}
