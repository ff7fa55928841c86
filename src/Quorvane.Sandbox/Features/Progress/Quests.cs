namespace Quorvane.Sandbox;

/// <summary>The stages of a quest, numbered as on the wire.</summary>
public enum QuestStage
{
    Waiting = 1,
    Started = 2,
    Completed = 3,
    Claimed = 4,
    Failed = 5,
}

/// <summary>One quest of a player, saved in the form in which it is sent.</summary>
public sealed record Quest(int Id, string Name, long StartTime)
{
    public QuestStage State { get; set; } = QuestStage.Started;
    public bool Viewed { get; set; }
    public JsonObject Data { get; set; } = [];
}

/// <summary>A player's quests, those that are over included.</summary>
public sealed class QuestState
{
    public List<Quest> Quests { get; set; } = [];
}

/// <summary>Quests, and the values that the client keeps in the cells of one of them.</summary>
public sealed class Quests : Feature
{
    public const string FirstResearch = "Q_FIRST_RESEARCH";
    public const string ClientValues = "T_ALT_TUTORIAL";

    const int MostClientValues = 500;

    /// <summary>The game's own keys are short names of steps and flags.</summary>
    const int LongestClientKey = 64;

    public override int Order => 10;

    public static Quest Start(Turn turn, string name)
    {
        var quest = new Quest(turn.NextId(), name, turn.Now);
        All(turn).Add(quest);
        Announce(turn, quest);
        return quest;
    }

    /// <summary>Offers that ask for a letter to the administration are fulfilled by one.</summary>
    public static void OnLetterToAdministration(Turn turn)
    {
        foreach (var quest in All(turn).Where(quest => quest.State == QuestStage.Started).ToList())
        {
            if ((string?)RuleOf(turn, quest)?["completedBy"] == "LETTER_TO_ADMINISTRATION")
                Complete(turn, quest.Name);
        }
    }

    /// <summary>Marks the quest as fulfilled, if the player is on it.</summary>
    public static void Complete(Turn turn, string name)
    {
        if (All(turn).Find(quest => quest.Name == name && quest.State == QuestStage.Started) is not { } quest)
            return;
        quest.State = QuestStage.Completed;
        Announce(turn, quest);
    }

    public override void Seed(Turn turn)
    {
        Start(turn, ClientValues).Viewed = true;
        Start(turn, "Q_ENCYCLOPEDIA");
        QuestGoals.StartOpening(turn);
    }

    public override void Develop(Turn turn)
    {
        Start(turn, "Q_FIRST_MINE").State = QuestStage.Claimed;
        Start(turn, FirstResearch);
        QuestGoals.Develop(turn);
    }

    /// <summary>The earliest end of a time-capped quest that is still under way.</summary>
    public override long? NextChange(Turn turn) =>
        All(turn).Where(quest => quest.State == QuestStage.Started).Select(QuestGoals.ExpirationOf).Min();

    public override void Settle(Turn turn)
    {
        foreach (var quest in All(turn).Where(quest => quest.State == QuestStage.Started).ToList())
        {
            if (QuestGoals.ExpirationOf(quest) <= turn.Now)
                Fail(turn, quest);
            else
                QuestGoals.Count(turn, quest);
        }
    }

    public override IEnumerable<Buff> Buffs(Turn turn) =>
        All(turn).Where(quest => quest.State == QuestStage.Started).SelectMany(quest => Buff.From(RuleOf(turn, quest)));

    public override void DescribeLogin(Turn turn, JsonObject answer) => answer["quests"] = Json.From(All(turn));

    [Handles(Cmd.GetOwnQuests)]
    static object GetAll(Turn turn) => new { quests = All(turn) };

    [Handles(Cmd.CompleteQuestForMoney)]
    static void BuyCompletion(Turn turn, Request request)
    {
        var quest = OwnQuest(turn, request);
        Refusal.Unless(quest is { State: QuestStage.Started, Name: not ClientValues }, Refusal.InvalidParameter);
        turn.Pay(RuleOf(turn, quest)?["completePrice"], turn.MainBase.Id);
        Complete(turn, quest.Name);
    }

    [Handles(Cmd.SetQuestViewed)]
    static void MarkViewed(Turn turn, Request request)
    {
        var ids = request.Longs("quests");
        foreach (var quest in All(turn).Where(quest => ids.Contains(quest.Id)))
            quest.Viewed = true;
    }

    [Handles(Cmd.TutorialSetStep)]
    static void StoreClientValues(Turn turn, Request request)
    {
        var store = All(turn).Single(quest => quest.Name == ClientValues);
        var values = request.Record("data");
        foreach (var (key, _) in values.ToRecord())
        {
            Refusal.Unless(key.Length <= LongestClientKey, Refusal.InvalidParameter);
            store.Data[key] = values.Int(key);
        }
        Refusal.Unless(store.Data.Count <= MostClientValues, Refusal.InvalidParameter);
        Announce(turn, store);
    }

    [Handles(Cmd.ClaimCompletedQuestReward)]
    static void Claim(Turn turn, Request request)
    {
        var quest = OwnQuest(turn, request);
        Refusal.Unless(quest.State == QuestStage.Completed, Refusal.InvalidParameter);
        QuestRewards.Credit(turn, RuleOf(turn, quest)?["rewardHolder"], quest.Data, request);
        quest.State = QuestStage.Claimed;
        Announce(turn, quest);
        QuestGoals.StartFollowUps(turn, quest);
    }

    [Handles(Cmd.FailQuestForMoney)]
    static void BuyFailure(Turn turn, Request request)
    {
        var quest = OwnQuest(turn, request);
        Refusal.Unless(quest is { State: QuestStage.Started, Name: not ClientValues }, Refusal.InvalidParameter);
        turn.Pay(RuleOf(turn, quest)?["failPrice"], turn.MainBase.Id);
        Fail(turn, quest);
    }

    /// <summary>The staff's shortcut; a configurator may see it but not use it.</summary>
    [Handles(Cmd.SetQuestState, Access.Staff)]
    static void SetState(Turn turn, Request request)
    {
        var role = turn.Transaction.Client?.Ticket?.Role ?? Role.Gamer;
        Refusal.Unless(role >= Role.GameMaster, Refusal.NotAllowed);
        var quest = OwnQuest(turn, request);
        int state = request.Int("state");
        Refusal.Unless(Enum.IsDefined((QuestStage)state) && quest.Name != ClientValues, Refusal.InvalidParameter);
        quest.State = (QuestStage)state;
        Announce(turn, quest);
    }

    internal static List<Quest> All(Turn turn) => turn.State<QuestState>().Quests;

    internal static JsonNode? RuleOf(Turn turn, Quest quest) => RuleOf(turn, quest.Name);

    internal static JsonNode? RuleOf(Turn turn, string name) => turn.Rules["configQuests"]["quests"]![name];

    internal static void Announce(Turn turn, Quest quest) =>
        turn.Push(Cmd.QuestStateChangeNotification, new { quests = new[] { quest } });

    static void Fail(Turn turn, Quest quest)
    {
        quest.State = QuestStage.Failed;
        Announce(turn, quest);
    }

    static Quest OwnQuest(Turn turn, Request request) =>
        All(turn).Find(quest => quest.Id == request.Long("id")) ?? throw new Refusal(Refusal.InvalidParameter);
}
