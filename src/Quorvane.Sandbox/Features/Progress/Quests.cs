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

    /// <summary>The tutorial's progress as the client last reported it: the step, plus the quest's priority × 10000.</summary>
    public int TutorialStep { get; set; } = -1;

    /// <summary>
    /// Battles fought for a quest that has yet to start, by its name and its goal's cell: a follow-up starts with the
    /// claim of the quest before it, while the battles it counts may open as soon as that one is completed.
    /// </summary>
    public Dictionary<string, Dictionary<string, long>> FoughtAhead { get; set; } = [];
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
        var quest = Add(turn, new Quest(turn.NextId(), name, turn.Now));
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
        PremiumServices.OnQuestCompleted(turn, quest.Name);
    }

    /// <summary>Puts one of the player's quests in a stage, as a game master may; false when he has no such quest.</summary>
    public static bool SetStage(Turn turn, int id, QuestStage stage)
    {
        if (All(turn).Find(quest => quest.Id == id) is not { } quest)
            return false;
        quest.State = stage;
        Announce(turn, quest);
        return true;
    }

    /// <summary>The player's quests, those that are over included.</summary>
    public static IReadOnlyList<Quest> Of(Turn turn) => All(turn);

    public override void Seed(Turn turn)
    {
        Start(turn, ClientValues).Viewed = true;
        Start(turn, "Q_ENCYCLOPEDIA");
        for (int i = 0; i < TutorialQuests.Length; i++)
            Announce(turn, Add(turn, new Quest(FirstTutorialQuestId + i, TutorialQuests[i], turn.Now)));
        QuestGoals.StartOpening(turn);
    }

    public override void Develop(Turn turn)
    {
        Start(turn, "Q_FIRST_MINE").State = QuestStage.Claimed;
        Start(turn, FirstResearch);
        QuestGoals.Develop(turn);
        FinishTutorial(turn);
    }

    /// <summary>
    /// The opening quests take ids of their own, above any that the world hands out, so that seeding them moves no
    /// other id: fights draw their dice from theirs.
    /// </summary>
    const int FirstTutorialQuestId = 1_900_000_000;

    /// <summary>The client's key of the chapter that plays when the rating button first shows.</summary>
    const string RatingChapter = "115";

    /// <summary>The client's key of the chapter that shows how to aim when a fight first shows the bazooka's button.</summary>
    const string AimingChapter = "300 BAZOOKA";

    /// <summary>The quests whose chapters a new account plays first, in the order it plays them.</summary>
    public static readonly string[] TutorialQuests = ["T_FIRST_STEPS", "T_FIRST_BUILDING"];

    public static QuestStage? StageOf(Turn turn, string name) => All(turn).Find(quest => quest.Name == name)?.State;

    /// <summary>As if the player had played the opening chapters and those that play once, and taken their rewards.</summary>
    public static void FinishTutorial(Turn turn)
    {
        var store = All(turn).Single(quest => quest.Name == ClientValues);
        store.Data[RatingChapter] = 1;
        store.Data[AimingChapter] = 1;
        Announce(turn, store);
        foreach (var quest in All(turn).Where(quest => TutorialQuests.Contains(quest.Name)))
        {
            quest.State = QuestStage.Claimed;
            Announce(turn, quest);
        }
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

    /// <summary>Progress of the tutorial, client values, or both. A value once written stays, as the client expects.</summary>
    [Handles(Cmd.TutorialSetStep)]
    static void StoreClientValues(Turn turn, Request request)
    {
        if (request.Has("tutorialStep"))
            turn.State<QuestState>().TutorialStep = request.Int("tutorialStep");
        if (!request.Has("data"))
            return;
        var store = All(turn).Single(quest => quest.Name == ClientValues);
        var values = request.Record("data");
        foreach (var (key, _) in values.ToRecord())
        {
            Refusal.Unless(key.Length <= LongestClientKey, Refusal.InvalidParameter);
            Refusal.Unless(
                store.Data.Count < MostClientValues || store.Data.ContainsKey(key),
                Refusal.InvalidParameter
            );
            if (!store.Data.ContainsKey(key))
                store.Data[key] = values.Int(key);
        }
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

    static Quest Add(Turn turn, Quest quest)
    {
        All(turn).Add(quest);
        return quest;
    }

    [Handles(Cmd.FailQuestForMoney)]
    static void BuyFailure(Turn turn, Request request)
    {
        var quest = OwnQuest(turn, request);
        Refusal.Unless(quest is { State: QuestStage.Started, Name: not ClientValues }, Refusal.InvalidParameter);
        turn.Pay(RuleOf(turn, quest)?["failPrice"], turn.MainBase.Id);
        Fail(turn, quest);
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
