namespace Quorvane.Sandbox;

/// <summary>
/// What an authored quest asks of the player, counted from the player's own bases and studies, and what follows it.
/// A goal names a building and its level, a resource on the main base, a science and its level, a count of levels
/// researched, or battles of some types fought to their end (or won) since the quest began. All but the battles count
/// what was done before the quest began as well.
/// </summary>
public static class QuestGoals
{
    /// <summary>The quest that a new account is given besides the tutorial's, with an id from the world's count.</summary>
    const string FirstWarehouse = "Q_FIRST_WAREHOUSE";

    /// <summary>
    /// The quests that a new account is given besides those: the arena's training, and the offers that fill the gift
    /// button's offer wall, which shows no quest of another kind. They take ids of their own, as the tutorial's do,
    /// so that seeding them moves no other id.
    /// </summary>
    static readonly string[] Opening =
    [
        Arena.MoreAction,
        "OFFER_WEEKEND_NEWS",
        "OFFER_VISIT_SITE",
        "OFFER_WRITE_ADMINS",
    ];

    const int FirstOpeningQuestId = 1_900_000_100;

    /// <summary>What the developed account of tests and pictures is busy with, and what it has done.</summary>
    static readonly (string Name, QuestStage Stage)[] Developed =
    [
        ("Q_SURVEY", QuestStage.Completed),
        ("Q_DEEP_STORES", QuestStage.Started),
        ("Q_RUSH_ORDER", QuestStage.Started),
        ("Q_NETWORK", QuestStage.Started),
        ("Q_COMMUNICATION", QuestStage.Started),
        ("Q_FLEET_DRILL", QuestStage.Started),
        ("Q_STOCKPILE", QuestStage.Claimed),
        ("Q_STOCKPILE", QuestStage.Claimed),
        ("Q_OLD_CONTRACT", QuestStage.Failed),
        ("OFFER_WEEKEND_NEWS", QuestStage.Started),
        ("OFFER_VISIT_SITE", QuestStage.Started),
        ("OFFER_WRITE_ADMINS", QuestStage.Started),
    ];

    public static void StartOpening(Turn turn)
    {
        Begin(turn, FirstWarehouse);
        for (int i = 0; i < Opening.Length; i++)
            Begin(turn, Opening[i], FirstOpeningQuestId + i);
    }

    /// <summary>The developed account's quests take the place of the newcomer's opening ones of the same name.</summary>
    public static void Develop(Turn turn)
    {
        foreach (var (name, stage) in Developed)
        {
            Replace(turn, name);
            var quest = Begin(turn, name);
            quest.State = stage;
            quest.Viewed = stage != QuestStage.Started || name == "Q_FLEET_DRILL";
        }
    }

    /// <summary>Takes away a newcomer's opening quest of that name, for one of the developed account's to take its place.</summary>
    public static void Replace(Turn turn, string name) =>
        Quests.All(turn).RemoveAll(quest => quest.Name == name && quest.Id >= FirstOpeningQuestId);

    /// <summary>Starts a quest with the cells that its rule gives it: its time cap, battle and first counts.</summary>
    public static Quest Begin(Turn turn, string name, int? id = null)
    {
        var quest = new Quest(id ?? turn.NextId(), name, turn.Now);
        var rule = Quests.RuleOf(turn, name);
        foreach (var (key, value) in rule?["data"]?.AsObject() ?? [])
            quest.Data[key] = value?.DeepClone();
        if ((long?)rule?["duration"] is { } duration)
            quest.Data["expirationTime"] = turn.Now + duration;
        if ((string?)rule?["battlePreset"] is { } preset)
            quest.Data["battlePreset"] = preset;
        if (turn.State<QuestState>().FoughtAhead.Remove(name, out var fought))
            foreach (var (cell, count) in fought)
                quest.Data[cell] = count;
        Quests.All(turn).Add(quest);
        Count(turn, quest, announce: false);
        Quests.Announce(turn, quest);
        return quest;
    }

    /// <summary>Starts, in their order, the quests that come after a claimed one.</summary>
    public static void StartFollowUps(Turn turn, Quest claimed)
    {
        foreach (var next in Quests.RuleOf(turn, claimed)?["next"]?.AsArray() ?? [])
        {
            string name = (string)next!;
            if (!IsUnderWay(turn, name))
                Begin(turn, name);
        }
    }

    public static long? ExpirationOf(Quest quest) => (long?)quest.Data["expirationTime"];

    /// <summary>Writes the counts of a quest under way into its cells and completes it once every count is reached.</summary>
    public static void Count(Turn turn, Quest quest, bool announce = true)
    {
        if (Quests.RuleOf(turn, quest)?["goals"]?.AsArray() is not { Count: > 0 } goals)
            return;
        bool changed = false;
        bool reached = true;
        for (int i = 0; i < goals.Count; i++)
        {
            string suffix = i == 0 ? "" : $"{i}";
            var goal = goals[i]!;
            long expected = GoalOf(goal);
            long current = Math.Min(expected, Progress(turn, quest, goal, suffix));
            reached &= current >= expected;
            // Stock moves with every tick of the economy, which the client counts by itself: its bar is written
            // quietly and reaches the client with the next list of quests or the completion.
            bool quiet = goal["resource"] != null;
            changed |= Write(quest, "expectingQuantity" + suffix, expected) && !quiet;
            changed |= Write(quest, "currentQuantity" + suffix, current) && !quiet;
            if ((string?)goal["resource"] is { } resource)
                quest.Data["progressbarEntityType" + suffix] = resource;
            if ((string?)goal["label"] is { } label)
                quest.Data["progressbarLabel" + suffix] = label;
        }
        if (reached)
        {
            quest.State = QuestStage.Completed;
            changed = true;
        }
        if (changed && announce)
            Quests.Announce(turn, quest);
    }

    static long GoalOf(JsonNode goal) => (long?)goal["count"] ?? (long?)goal["level"] ?? 1;

    static long Progress(Turn turn, Quest quest, JsonNode goal, string suffix)
    {
        if (goal["fights"] is not null)
            return (long?)quest.Data[FoughtCell + suffix] ?? 0;
        if ((string?)goal["building"] is { } building)
        {
            int level = (int?)goal["level"] ?? 1;
            var built = Estate.Of(turn).SelectMany(asteroid => asteroid.Buildings).Where(b => $"{b.Kind}" == building);
            // Without a count the goal is one building of that level, and the bar counts the best level reached.
            return goal["count"] == null
                ? built.Select(b => (long)b.Level).DefaultIfEmpty(0).Max()
                : built.Count(b => b.Level >= level);
        }
        if ((string?)goal["resource"] is { } resource)
            return turn.Estate.Count(turn, resource, turn.MainBase.Id);
        if ((string?)goal["science"] is { } science)
            return Sciences.LevelOf(turn, science);
        if (goal["researched"] is not null)
            return turn.State<ScienceState>().LevelsResearched;
        return 0;
    }

    /// <summary>The cell in which a battle goal keeps its count, as the rules' data can't tell it.</summary>
    const string FoughtCell = "fought";

    /// <summary>
    /// Counts an ended battle for each quest under way whose goal names its type, and keeps it for a follow-up of a
    /// completed quest that waits for its claim.
    /// </summary>
    public static void OnFight(Turn turn, string type, bool won)
    {
        foreach (var quest in Quests.All(turn).Where(quest => quest.State == QuestStage.Started).ToList())
        {
            var cells = CellsCounting(Quests.RuleOf(turn, quest), type, won).ToList();
            foreach (string cell in cells)
                quest.Data[cell] = ((long?)quest.Data[cell] ?? 0) + 1;
            if (cells.Count > 0)
                Count(turn, quest);
        }
        var ahead = turn.State<QuestState>().FoughtAhead;
        foreach (string name in FollowUpsAwaitingClaim(turn))
        {
            foreach (string cell in CellsCounting(Quests.RuleOf(turn, name), type, won))
            {
                var fought = ahead.TryGetValue(name, out var kept) ? kept : ahead[name] = [];
                fought[cell] = fought.GetValueOrDefault(cell) + 1;
            }
        }
    }

    /// <summary>The cells of a quest's battle goals that a battle of that type and outcome adds to.</summary>
    static IEnumerable<string> CellsCounting(JsonNode? rule, string type, bool won)
    {
        var goals = rule?["goals"]?.AsArray() ?? [];
        for (int i = 0; i < goals.Count; i++)
        {
            var goal = goals[i]!;
            if (goal["fights"]?.AsArray() is not { } types || !types.Any(named => (string?)named == type))
                continue;
            if ((bool?)goal["won"] == true && !won)
                continue;
            yield return FoughtCell + (i == 0 ? "" : $"{i}");
        }
    }

    /// <summary>The quests that the claim of a completed one will start, as <see cref="StartFollowUps"/> picks them.</summary>
    static IEnumerable<string> FollowUpsAwaitingClaim(Turn turn) =>
        Quests
            .All(turn)
            .Where(quest => quest.State == QuestStage.Completed)
            .SelectMany(quest => Quests.RuleOf(turn, quest)?["next"]?.AsArray() ?? [])
            .Select(next => (string)next!)
            .Distinct()
            .Where(name => !IsUnderWay(turn, name))
            .ToList();

    static bool IsUnderWay(Turn turn, string name) =>
        Quests.All(turn).Any(quest => quest.Name == name && quest.State <= QuestStage.Completed);

    static bool Write(Quest quest, string key, long value)
    {
        if ((long?)quest.Data[key] == value)
            return false;
        quest.Data[key] = value;
        return true;
    }
}
