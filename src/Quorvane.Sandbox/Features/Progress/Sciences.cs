namespace Quorvane.Sandbox;

/// <summary>A player's progress in one science.</summary>
public sealed class Science
{
    /// <summary>The last level researched to the end.</summary>
    public int Level { get; set; }
    public bool AwaitsActivation { get; set; }

    /// <summary>The points spent on the next level; null before its research begins.</summary>
    public double? SpentPoints { get; set; }

    public int LevelInForce => AwaitsActivation ? Level - 1 : Level;
}

/// <summary>A player's sciences by name, and the one under research.</summary>
public sealed class ScienceState
{
    public Dictionary<string, Science> Sciences { get; set; } = [];
    public string? UnderResearch { get; set; }
    public long CountedUpTo { get; set; }

    /// <summary>The names of the sciences to research next, in order; a name that stands twice plans two levels.</summary>
    public List<string> Queue { get; set; } = [];

    /// <summary>Whether the research under way was begun by the sandbox from the head of the queue, not asked for.</summary>
    public bool BegunFromQueue { get; set; }

    /// <summary>The levels that research has finished, those granted without it aside.</summary>
    public int LevelsResearched { get; set; }
}

/// <summary>Research: the bases' points flow into one science at a time, and a finished level is activated for deuterium.</summary>
public sealed class Sciences : Feature
{
    const int CompletedEvent = 0;
    const int MaxQueueSize = 3;

    /// <summary>Asks the client for its due notifications rather than for a full sync.</summary>
    const string Controller = "ScienceStorageController";

    static readonly string[] Categories = ["ATTACK", "PROTECTION", "CONSTRUCTION", "LEADERSHIP"];

    static readonly Dictionary<string, int> DevelopedLevels = new()
    {
        ["building"] = 2,
        ["queue"] = 2,
        ["dismantling"] = 1,
        ["automation"] = 1,
        ["mining"] = 3,
        ["teraforming"] = 2,
        ["storage"] = 2,
        ["energy"] = 3,
        ["research"] = 2,
        ["ballistics"] = 2,
        ["optics"] = 1,
        ["drones"] = 1,
        ["munitions"] = 1,
        ["pirateraid"] = 1,
        ["espionage"] = 2, // a war slot free beside the war and the espionage under way
        ["armor"] = 2,
        ["shields"] = 1,
        ["fortification"] = 1,
        ["radar"] = 2,
        ["navigation"] = 1,
        ["command"] = 2,
        ["cybernetics"] = 1,
        ["archives"] = 1,
        ["unions"] = 1,
        ["logistics"] = 3,
        ["trade"] = 1,
    };

    internal enum Stage
    {
        Running = 0,
        Suspended = 1,
        AwaitsActivation = 2,
        InForce = 3,
    }

    // Before the economy: it counts with the rate that held until now, and the bases are founded on what is studied.
    public override int Order => -10;

    public static int LevelOf(Turn turn, string name) =>
        turn.State<ScienceState>().Sciences.GetValueOrDefault(name)?.LevelInForce ?? 0;

    /// <summary>Whether every entry of a rule document's list of names and levels is in force.</summary>
    public static bool Satisfy(Turn turn, JsonNode? requirements) =>
        requirements?.AsArray().All(required => IsStudied(turn, required!)) ?? true;

    public static bool IsStudied(Turn turn, JsonNode required) =>
        LevelOf(turn, (string)required["name"]!) >= (int)required["level"]!;

    /// <summary>Puts a level in force without research or price.</summary>
    public static void Grant(Turn turn, string name, int level)
    {
        var state = turn.State<ScienceState>();
        state.Sciences[name] = new Science { Level = level };
        if (state.UnderResearch == name)
            state.UnderResearch = null;
    }

    // The construction line has no slot without it.
    public override void Seed(Turn turn) => Grant(turn, "building", 1);

    public override void Develop(Turn turn)
    {
        foreach (var (name, level) in DevelopedLevels)
            Grant(turn, name, level);
        Begin(turn, "navigation");
    }

    public override void CatchUp(Turn turn)
    {
        var state = turn.State<ScienceState>();
        if (state.UnderResearch is not { } name || turn.Now <= state.CountedUpTo)
            return;
        state.Sciences[name].SpentPoints +=
            (turn.Now - state.CountedUpTo) * ((double)turn.Estate.ResearchPerHour(turn) / Spans.Hour);
        state.CountedUpTo = turn.Now;
    }

    public override long? NextChange(Turn turn)
    {
        var state = turn.State<ScienceState>();
        return state.UnderResearch is { } name && turn.Estate.ResearchPerHour(turn) is > 0 and var rate
            ? state.CountedUpTo + (long)Math.Ceiling(PointsLeft(turn, name) * Spans.Hour / rate)
            : null;
    }

    public override void Settle(Turn turn)
    {
        var state = turn.State<ScienceState>();
        if (state.UnderResearch is not { } name || PointsLeft(turn, name) > 1e-6)
            return;
        int level = state.Sciences[name].Level + 1;
        state.Sciences[name] = new Science { Level = level, AwaitsActivation = ActivationPrice(turn, name, level) > 0 };
        state.UnderResearch = null;
        state.LevelsResearched++;
        var news = EventLog.Record(turn, CompletedEvent, new { scienceItem = Describe(turn, name) });
        turn.Push(Cmd.ScienceNotificationCompleteResearch, new { data = news });
        StartQueueHead(turn);
    }

    /// <summary>
    /// The client starts the head of its queue by itself when it learns of the end, without asking. A science whose
    /// finished level still waits for its deuterium keeps its entries in place, since its next level may not be researched
    /// before the one below it is paid for; the first entry that may start runs instead.
    /// </summary>
    static void StartQueueHead(Turn turn)
    {
        var state = turn.State<ScienceState>();
        int index = state.Queue.FindIndex(name => state.Sciences.GetValueOrDefault(name)?.AwaitsActivation != true);
        if (index < 0)
            return;
        string next = state.Queue[index];
        state.Queue.RemoveAt(index);
        Begin(turn, next);
        state.BegunFromQueue = true;
    }

    public override NextUpdate? WhenToUpdate(Turn turn) => NextChange(turn) is { } time ? new(time, Controller) : null;

    public override IEnumerable<Buff> Buffs(Turn turn) =>
        turn.State<ScienceState>()
            .Sciences.SelectMany(science => Buff.From(LevelRule(turn, science.Key, science.Value.LevelInForce)));

    public override void DescribeLogin(Turn turn, JsonObject answer) =>
        answer["sciences"] = Json.From(DescribeAll(turn));

    [Handles(Cmd.ScienceGetStorage)]
    static object GetStorage(Turn turn) => new { data = DescribeAll(turn) };

    [Handles(Cmd.ScienceStudy)]
    static object Study(Turn turn, Request request)
    {
        var (name, level, science) = Named(turn, request);
        var rule = LevelRule(turn, name, level);
        Refusal.Unless(
            rule is not null && level == science.Level + 1 && !science.AwaitsActivation,
            Refusal.InvalidParameter
        );
        Refusal.Unless(Satisfy(turn, rule["requirements"]), Refusal.InvalidParameter);
        Begin(turn, name);
        // The queue names levels by their order: the first entry of this science planned the level now under research.
        turn.State<ScienceState>().Queue.Remove(name);
        return new { data = Describe(turn, name) };
    }

    [Handles(Cmd.ScienceUpdateQueue)]
    static object UpdateQueue(Turn turn, Request request)
    {
        var state = turn.State<ScienceState>();
        var entries = request.Records("queue");
        if (entries.Count > 0 && IsBegunHead(state, entries[0]))
            entries = entries[1..];
        Refusal.Unless(entries.Count <= MaxQueueSize, Refusal.InvalidParameter);
        List<string> queue = [];
        foreach (var entry in entries)
        {
            string name = entry.Text("name");
            Refusal.Unless(Catalogue(turn).ContainsKey(name), Refusal.InvalidParameter);
            var science = state.Sciences.GetValueOrDefault(name) ?? new();
            int planned =
                science.Level + 1 + (state.UnderResearch == name ? 1 : 0) + queue.Count(queued => queued == name);
            Refusal.Unless(
                entry.Int("level") == planned && LevelRule(turn, name, planned) is not null,
                Refusal.InvalidParameter
            );
            queue.Add(name);
        }
        state.Queue = queue;
        // Only a client that has not yet heard that the research ended queues with nothing under way; when it hears, it
        // starts the head by itself, so the head starts here now rather than waiting for an end that has passed.
        if (state.UnderResearch is null)
            StartQueueHead(turn);
        return new { queue = DescribeQueue(turn) };
    }

    /// <summary>
    /// A queue whose head names the very level that the sandbox began from the head when the research before it ended
    /// comes from a client that has not heard of that end yet; the entry is under research already, so it is left out.
    /// </summary>
    static bool IsBegunHead(ScienceState state, Request entry) =>
        state.BegunFromQueue
        && state.UnderResearch is { } running
        && entry.Text("name") == running
        && entry.Int("level") == state.Sciences[running].Level + 1;

    /// <summary>Finishes the research under way at once; for staff.</summary>
    [Handles(Cmd.FakeCompleteScienceLearningAction, Access.GameMaster)]
    [Handles(Cmd.FinishLearningCurrScience, Access.GameMaster)]
    static void FakeComplete(Turn turn)
    {
        var state = turn.State<ScienceState>();
        if (state.UnderResearch is not { } name)
            return;
        state.Sciences[name].SpentPoints = (double?)
            LevelRule(turn, name, state.Sciences[name].Level + 1)?["researchPoints"];
        new Sciences().Settle(turn);
    }

    /// <summary>Sets a science to a level; for staff. Its category comes as a name here.</summary>
    [Handles(Cmd.SetScience, Access.GameMaster)]
    static void SetScience(Turn turn, Request request)
    {
        string name = request.Text("name");
        int level = request.Int("level");
        Refusal.Unless(
            Catalogue(turn).TryGetValue(name, out var entry)
                && Categories.ElementAtOrDefault(entry.Category) == request.Text("category")
                && level >= 0
                && (level == 0 || LevelRule(turn, name, level) is not null),
            Refusal.InvalidParameter
        );
        // Learning the next level finishes its research, as a research's end does: a priced level waits for its activation.
        bool learnsNext = level > 0 && level == LevelOf(turn, name) + 1 && ActivationPrice(turn, name, level) > 0;
        Grant(turn, name, level);
        turn.State<ScienceState>().Sciences[name].AwaitsActivation = learnsNext;
        turn.State<ScienceState>().Queue.RemoveAll(queued => queued == name);
        turn.Push(Cmd.ScienceNotificationCompleteResearch, new { data = new { scienceItem = Describe(turn, name) } });
    }

    [Handles(Cmd.ScienceActivate)]
    static void Activate(Turn turn, Request request)
    {
        var (name, level, science) = Named(turn, request);
        Refusal.Unless(science.AwaitsActivation && level == science.Level, Refusal.InvalidParameter);
        turn.Pay("DEUTERIUM", ActivationPrice(turn, name, level), turn.MainBase.Id);
        science.AwaitsActivation = false;
        // Entries held back by this payment may run now, as the client runs them when it hears of the activation.
        if (turn.State<ScienceState>().UnderResearch is null)
            StartQueueHead(turn);
    }

    static (string Name, int Level, Science Science) Named(Turn turn, Request request)
    {
        var item = request.Record("scienceItem");
        string name = item.Text("name");
        return (name, item.Int("level"), turn.State<ScienceState>().Sciences.GetValueOrDefault(name) ?? new());
    }

    static void Begin(Turn turn, string name)
    {
        var state = turn.State<ScienceState>();
        state.Sciences.TryAdd(name, new Science());
        state.Sciences[name].SpentPoints ??= 0;
        (state.UnderResearch, state.CountedUpTo, state.BegunFromQueue) = (name, turn.Now, false);
    }

    static double PointsLeft(Turn turn, string name)
    {
        var science = turn.State<ScienceState>().Sciences[name];
        return ((double?)LevelRule(turn, name, science.Level + 1)?["researchPoints"] - science.SpentPoints) ?? 0;
    }

    static int ActivationPrice(Turn turn, string name, int level) =>
        (int?)LevelRule(turn, name, level)?["deuterium"] ?? 0;

    static JsonNode? LevelRule(Turn turn, string name, int level) =>
        Catalogue(turn).GetValueOrDefault(name).Levels?[$"{level}"];

    static Dictionary<string, (int Category, JsonNode? Levels)> Catalogue(Turn turn) =>
        turn.Rules.Derive(
            "configScience",
            document =>
                (
                    from tree in document["categories"]!.AsObject()
                    from item in tree.Value!["items"]!.AsArray()
                    select ((string)item["name"]!, (Array.IndexOf(Categories, tree.Key), item["levels"]))
                ).ToDictionary()
        );

    static object DescribeAll(Turn turn)
    {
        var state = turn.State<ScienceState>();
        return new
        {
            sciences = state.Sciences.Keys.Where(Catalogue(turn).ContainsKey).Select(name => Describe(turn, name)),
            researchingScienceItem = state.UnderResearch is { } running ? Describe(turn, running) : null,
            queue = DescribeQueue(turn),
        };
    }

    /// <summary>Each entry names the level it will research.</summary>
    static List<object> DescribeQueue(Turn turn)
    {
        var state = turn.State<ScienceState>();
        List<object> entries = [];
        List<string> earlier = [];
        foreach (string name in state.Queue)
        {
            int level =
                (state.Sciences.GetValueOrDefault(name)?.Level ?? 0)
                + 1
                + (state.UnderResearch == name ? 1 : 0)
                + earlier.Count(queued => queued == name);
            entries.Add(
                new
                {
                    name,
                    category = Catalogue(turn)[name].Category,
                    level,
                }
            );
            earlier.Add(name);
        }
        return entries;
    }

    /// <summary>A science that is begun is named by the level under research.</summary>
    static object Describe(Turn turn, string name)
    {
        var state = turn.State<ScienceState>();
        var science = state.Sciences[name];
        return new
        {
            category = Catalogue(turn)[name].Category,
            name,
            level = science.SpentPoints is null ? science.Level : science.Level + 1,
            state = state.UnderResearch == name ? Stage.Running
            : science.SpentPoints is not null ? Stage.Suspended
            : science.AwaitsActivation ? Stage.AwaitsActivation
            : Stage.InForce,
            spentResearchPoints = (long)(science.SpentPoints ?? 0),
        };
    }
}
