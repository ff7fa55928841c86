namespace Quorvane.Sandbox;

/// <summary>Another player's spies on one of this player's bases, as far as they have been noticed and fought.</summary>
public sealed class Intrusion
{
    public Guid Owner { get; set; }
    public int Spies { get; set; }
    public int AccessLevel { get; set; }
    public int BanishAttempts { get; set; }

    /// <summary>The intruder's spies caught so far.</summary>
    public int Lost { get; set; }

    /// <summary>This player's spies that the intruders have caught so far.</summary>
    public int Defeated { get; set; }
}

/// <summary>A player's spies on the bases of those whom the player spies on, and the spies of others on the player's.</summary>
public sealed class EspionageState
{
    /// <summary>By rival, then by the rival's base, then by the player's base that the spies came from.</summary>
    public Dictionary<Guid, Dictionary<int, Dictionary<int, int>>> Spies { get; set; } = [];

    /// <summary>By rival, then by the rival's base: the kind of sabotage that the spies there keep up.</summary>
    public Dictionary<Guid, Dictionary<int, int>> Sabotages { get; set; } = [];

    /// <summary>By the player's own base.</summary>
    public Dictionary<int, List<Intrusion>> Intrusions { get; set; } = [];

    /// <summary>By the player's own base: when the player last tried to drive spies out of it.</summary>
    public Dictionary<int, long> BanishAttempts { get; set; } = [];
}

/// <summary>Sabotage on a rival's base, and the hunt for a stranger's spies on one's own.</summary>
public sealed class Espionage : Feature
{
    public const int NoSabotage = 10;
    internal const string IntruderName = "Dravik";
    const int SpiesOnRivalBase = 6;
    const int IntrudingSpies = 5;
    const int MissionSpies = 2;
    const int IntruderAccess = 1;
    const int Human = 0;

    /// <summary>A hunter catches an intruder for every two hunters, and loses one for every two intruders left uncaught.</summary>
    const int HuntersPerCatch = 2;

    static readonly string[] SabotageKinds = ["HABITAT", "SHELL_PRODUCTION", "STARBASE_REPAIR", "MINERALS_PRODUCTION"];

    // After the visits, which give the rival the bases that the spies sit on.
    public override int Order => 30;

    public override void Develop(Turn turn)
    {
        var state = turn.State<EspionageState>();
        foreach (var (rival, _) in Diplomacy.SpiedBy(turn))
            state.Spies[rival.Account.Id] = rival
                .Estate.Bases(rival)
                .ToDictionary(home => home.Id, _ => new Dictionary<int, int> { [turn.MainBase.Id] = SpiesOnRivalBase });

        var intruder = turn.Transaction.TurnOf(IntruderName) ?? turn.Transaction.CreatePlayer(IntruderName);
        // A spy of the player's own fraction, so that striking back at him is asked about first.
        intruder.State<FractionState>().Fraction = Fractions.Developed;
        Intrude(turn, intruder, turn.MainBase.Id, IntrudingSpies);
        if (Diplomacy.AlliesOf(turn) is [var ally, ..])
            Intrude(ally, intruder, ally.MainBase.Id, IntrudingSpies);
        SendDevelopedMissions(turn, intruder);
    }

    /// <summary>
    /// Spies on their way: to the intruder, to raid the rival, and to hunt enemy spies on the ally's base. They are
    /// trained for it, so that the spies at home stay as many.
    /// </summary>
    static void SendDevelopedMissions(Turn turn, Turn intruder)
    {
        turn.Estate.Add(turn, "SPY", 3 * MissionSpies, turn.MainBase.Id);
        Missions.SendSpies(turn, Missions.EspionageType, intruder, intruder.MainBase, MissionSpies, 40 * Spans.Minute);
        if (Diplomacy.SpiedBy(turn) is [var (rival, _), ..])
            Missions.SendSpies(turn, Missions.PirateRaidType, rival, rival.MainBase, MissionSpies, 30 * Spans.Minute);
        if (Diplomacy.AlliesOf(turn) is [var ally, ..])
            Missions.SendSpies(
                turn,
                Missions.CounterEspionageOnAllyType,
                ally,
                ally.MainBase,
                MissionSpies,
                25 * Spans.Minute
            );
    }

    /// <summary>
    /// Another player's spies settle on one of this player's bases, where they have been noticed; they join those of
    /// his that are there already.
    /// </summary>
    public static void Intrude(Turn turn, Turn intruder, int baseId, int spies)
    {
        var intrusions = Intrusions(turn, baseId);
        if (intrusions.Find(known => known.Owner == intruder.Account.Id) is { } known)
            known.Spies += spies;
        else
            intrusions.Add(
                new Intrusion
                {
                    Owner = intruder.Account.Id,
                    Spies = spies,
                    AccessLevel = IntruderAccess,
                }
            );
    }

    /// <summary>
    /// The players with spies on this player's bases, as aggressions, but for those whom he spies on, who are his
    /// wars. They are read as shown: a list of them costs none of their catch-ups.
    /// </summary>
    public static IEnumerable<object> DescribeAggressions(Turn turn)
    {
        var state = turn.State<EspionageState>();
        var spied = turn.State<DiplomacyState>().Spied;
        return state
            .Intrusions.SelectMany(entry => entry.Value)
            .GroupBy(intrusion => intrusion.Owner)
            .Where(group => !spied.ContainsKey(group.Key))
            .Select(group => (Owner: turn.Transaction.AsShown(group.Key), Spies: group.Sum(one => one.Spies)))
            .Where(found => found.Owner is not null)
            .Select(found =>
                (object)
                    new
                    {
                        playerName = found.Owner!.Account.Name,
                        playerType = Human,
                        bases = Diplomacy.ShownBases(found.Owner).Select(home => home.Describe()),
                        statistics = Diplomacy.FightStatistics(found.Spies),
                    }
            )
            .ToList();
    }

    /// <summary>What the player's spies keep up on a rival's base, added to the base's record in a war.</summary>
    public static void DescribeWarBase(Turn turn, Turn rival, int baseId, JsonObject record)
    {
        var state = turn.State<EspionageState>();
        var groups = state.Spies.GetValueOrDefault(rival.Account.Id)?.GetValueOrDefault(baseId) ?? [];
        record["spies"] = Json.From(groups.Select(group => new { sourceBaseId = group.Key, quantity = group.Value }));
        record["sabotageType"] =
            state.Sabotages.GetValueOrDefault(rival.Account.Id)?.GetValueOrDefault(baseId, NoSabotage) ?? NoSabotage;
    }

    /// <summary>The noticed spies of others on one of the player's bases.</summary>
    public static object DescribeActivity(Turn turn, int baseId)
    {
        var state = turn.State<EspionageState>();
        return new
        {
            banishAttemptDate = state.BanishAttempts.GetValueOrDefault(baseId),
            activities = Activities(turn, baseId).Select(activity => activity.Record),
        };
    }

    /// <summary>Sets the spies on a rival's base to a sabotage, or, with no kind, stops the one that runs.</summary>
    [Handles(Cmd.DiplomacyCreateSabotage)]
    static void Sabotage(Turn turn, Request request)
    {
        var destination = request.Record("destination");
        var rival = turn.Transaction.IdOf(destination.Text("username")) ?? throw new Refusal("USER_NOT_FOUND");
        int baseId = (int)destination.Long("baseId");
        int kind = request.Int("type");
        Refusal.Unless(kind == NoSabotage || (kind >= 0 && kind < SabotageKinds.Length), "INVALID_PARAMETER");
        var state = turn.State<EspionageState>();
        int Spies() => state.Spies.GetValueOrDefault(rival)?.GetValueOrDefault(baseId)?.Values.Sum() ?? 0;
        // The rival's account is opened only once the player's own spies show that he is one, and his time, passed
        // then, may have cost them.
        Refusal.Unless(Spies() > 0, "NOT_ENOUGH_SPIES");
        turn.Transaction.OfId(rival);
        int spies = Spies();
        Refusal.Unless(spies > 0, "NOT_ENOUGH_SPIES");

        var sabotages = state.Sabotages.TryGetValue(rival, out var known) ? known : state.Sabotages[rival] = [];
        if (kind == NoSabotage)
        {
            sabotages.Remove(baseId);
            return;
        }
        sabotages[baseId] = kind;
        Lose(state.Spies[rival][baseId], spies - SpiesAtWork(turn, spies));
    }

    /// <summary>The player's spies of a base go after another player's spies on it.</summary>
    [Handles(Cmd.DiplomacyCounterEspionage)]
    static object CounterEspionage(Turn turn, Request request)
    {
        int baseId = (int)request.Long("baseId");
        int hunters = request.Int("spies");
        Refusal.Unless(turn.Estate.Bases(turn).Any(home => home.Id == baseId), "BASE_NOT_FOUND");
        Refusal.Unless(hunters > 0, "CANT_CREATE_MISSION_WITH_0_SPIES");
        Refusal.Unless(hunters <= turn.Estate.Count(turn, "SPY", baseId), "NOT_ENOUGH_SPIES");
        var owner = turn.Transaction.IdOf(request.Text("interactingUserName")) ?? throw new Refusal("USER_NOT_FOUND");
        // The intruder's account is opened only once he is found on the base, and his time, passed then, may have
        // called his spies home.
        Refusal.Unless(Intrusions(turn, baseId).Exists(found => found.Owner == owner), "UNABLE_TO_BANISH_USER");
        turn.Transaction.OfId(owner);
        var intrusion =
            Intrusions(turn, baseId).Find(found => found.Owner == owner) ?? throw new Refusal("UNABLE_TO_BANISH_USER");
        var state = turn.State<EspionageState>();
        long cooldown = (long)turn.Rules["configDiplomacy"]["espionageBanishCooldownInterval"]!;
        Refusal.Unless(
            turn.Now - state.BanishAttempts.GetValueOrDefault(baseId, long.MinValue / 2) >= cooldown,
            "BANISH_ATTEMPT_COOLDOWN_INTERVAL_LIMIT"
        );

        int caught = Math.Min(intrusion.Spies, (hunters + HuntersPerCatch - 1) / HuntersPerCatch);
        int lost = Math.Min(hunters, (intrusion.Spies - caught) / HuntersPerCatch);
        turn.Estate.Add(turn, "SPY", -lost, baseId);
        intrusion.Spies -= caught;
        intrusion.Lost += caught;
        intrusion.Defeated += lost;
        intrusion.BanishAttempts++;
        state.BanishAttempts[baseId] = turn.Now;
        if (intrusion.Spies == 0)
            Intrusions(turn, baseId).Remove(intrusion);
        return new { data = new { lostedSpies = lost, enemyLostedSpies = caught } };
    }

    /// <summary>The spies that another player keeps on one of this player's bases, the strongest group first, if any.</summary>
    public static object? DescribeIntruder(Turn turn, int baseId) =>
        Activities(turn, baseId)
            .OrderByDescending(activity => activity.Intrusion.Spies)
            .Select(activity => activity.Record)
            .FirstOrDefault();

    /// <summary>
    /// Each group of other players' spies on a base, with the record the client reads of it, which names their owners
    /// without opening them.
    /// </summary>
    static IEnumerable<(Intrusion Intrusion, object Record)> Activities(Turn turn, int baseId) =>
        Intrusions(turn, baseId)
            .ToList()
            .Select(intrusion => (intrusion, Name: turn.Transaction.NameOf(intrusion.Owner)))
            .Where(found => found.Name is not null)
            .Select(found =>
                (
                    found.intrusion,
                    (object)
                        new
                        {
                            username = found.Name,
                            spies = found.intrusion.Spies,
                            accessLevelId = found.intrusion.AccessLevel,
                            banishAttempts = found.intrusion.BanishAttempts,
                            lostedSpies = found.intrusion.Lost,
                            defeatedSpies = found.intrusion.Defeated,
                        }
                )
            );

    static List<Intrusion> Intrusions(Turn turn, int baseId)
    {
        var all = turn.State<EspionageState>().Intrusions;
        return all.TryGetValue(baseId, out var known) ? known : all[baseId] = [];
    }

    /// <summary>The spies that stay at work once a sabotage has cost its share.</summary>
    static int SpiesAtWork(Turn turn, int spies) =>
        (int)((double)turn.Rules["configMission"]["sabotage"]!["spiesLoss"]! * spies);

    /// <summary>Takes spies away from the groups of a base, the largest first.</summary>
    static void Lose(Dictionary<int, int> groups, int count)
    {
        foreach (var source in groups.OrderByDescending(group => group.Value).Select(group => group.Key).ToList())
        {
            int taken = Math.Min(count, groups[source]);
            groups[source] -= taken;
            count -= taken;
            if (groups[source] == 0)
                groups.Remove(source);
        }
    }
}
