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

    /// <summary>Marks the quest as fulfilled, if the player is on it.</summary>
    public static void Complete(Turn turn, string name)
    {
        if (All(turn).Find(quest => quest.Name == name && quest.State == QuestStage.Started) is not { } quest)
            return;
        quest.State = QuestStage.Completed;
        Announce(turn, quest);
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
    }

    public override void Develop(Turn turn)
    {
        Start(turn, "Q_FIRST_MINE").State = QuestStage.Claimed;
        Start(turn, FirstResearch);
    }

    public override IEnumerable<Buff> Buffs(Turn turn) =>
        All(turn).Where(quest => quest.State == QuestStage.Started).SelectMany(quest => Buff.From(RuleOf(turn, quest)));

    public override void DescribeLogin(Turn turn, JsonObject answer) => answer["quests"] = Json.From(All(turn));

    [Handles(Cmd.GetOwnQuests)]
    static object GetAll(Turn turn) => new { quests = All(turn) };

    [Handles(Cmd.CompleteQuestForMoney)]
    static void BuyCompletion(Turn turn, Request request)
    {
        var quest = All(turn).Find(quest => quest.Id == request.Long("id"));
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

    static List<Quest> All(Turn turn) => turn.State<QuestState>().Quests;

    static JsonNode? RuleOf(Turn turn, Quest quest) => turn.Rules["configQuests"]["quests"]![quest.Name];

    static void Announce(Turn turn, Quest quest) =>
        turn.Push(Cmd.QuestStateChangeNotification, new { quests = new[] { quest } });
}
