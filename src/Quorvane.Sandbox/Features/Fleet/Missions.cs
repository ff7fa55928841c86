namespace Quorvane.Sandbox;

/// <summary>Cyborgs on their way from one of a player's bases to another.</summary>
public sealed record CyborgTransport(
    string Id,
    BaseSummary From,
    BaseSummary To,
    string Cyborg,
    int Quantity,
    long LeftAt,
    long ArrivesAt
)
{
    public bool HasArrived { get; set; }

    /// <summary>When the player turned it home; none while it flies on.</summary>
    public long? CancelledAt { get; set; }

    public long HomeAt => CancelledAt is { } turned ? 2 * turned - LeftAt : ArrivesAt;

    /// <summary>Every kind carried with its number; older transports carry only the one kind named above.</summary>
    public Dictionary<string, int> Cargo { get; set; } = [];

    public IReadOnlyDictionary<string, int> Load =>
        Cargo.Count > 0 ? Cargo : new Dictionary<string, int> { [Cyborg] = Quantity };
}

/// <summary>Another player's robbery or capture flying at one of the player's bases.</summary>
public sealed record IncomingAttack(
    string Id,
    string Attacker,
    BaseSummary From,
    BaseSummary To,
    long LeftAt,
    long ArrivesAt
)
{
    /// <summary>The general that the defender chose for the battle, -1 for the server's choice; none until he chose.</summary>
    public long? DefenderChoice { get; set; }

    /// <summary>The battle that it is fought in, once it has begun.</summary>
    public string? BattleId { get; set; }

    /// <summary>When its battle was decided; it flies home from then on.</summary>
    public long? FoughtAt { get; set; }
    public JsonObject? Result { get; set; }

    /// <summary>When its battle begins, where the attacker's allies from afar made it wait for them; none otherwise.</summary>
    public long? BattleAt { get; set; }

    /// <summary>
    /// Whether it is another player's own robbery or capture, whose mission fights the battle: this side shows it,
    /// takes the defender's choice and is told the result.
    /// </summary>
    public bool FoughtByAttacker { get; init; }

    /// <summary>The kind of mission it is, as its target is told: a robbery, or another player's capture.</summary>
    public int Type { get; set; } = GeneralMissions.Robbery;
}

/// <summary>
/// The player's spies flying to another player's base, on an espionage, a pirate raid or a hunt for enemy spies on an
/// ally's base. They turn back as they arrive and come home as long after.
/// </summary>
public sealed record SpyMission(
    string Id,
    int Type,
    BaseSummary From,
    string Target,
    BaseSummary To,
    int Spies,
    long LeftAt,
    long ArrivesAt
)
{
    /// <summary>Set when the player turned the spies back before they arrived.</summary>
    public long? TurnedBackAt { get; set; }
    public long TurnsAt => TurnedBackAt ?? ArrivesAt;
    public long ReturnsAt => 2 * TurnsAt - LeftAt;
    public bool HasReturned { get; set; }

    /// <summary>Set once the spies of an espionage have reached the target and the target has been told.</summary>
    public bool Landed { get; set; }
}

/// <summary>Pilots flying to a sector of a base's radar; they explore it as they arrive and bring home what they found.</summary>
public sealed record Exploration(
    string Id,
    BaseSummary From,
    long SectorId,
    int SectorIndex,
    int Pilots,
    bool Accelerated,
    long LeftAt,
    long ArrivesAt
)
{
    /// <summary>Set when the player turned the pilots back before they arrived.</summary>
    public long? TurnedBackAt { get; set; }
    public long TurnsAt => TurnedBackAt ?? ArrivesAt;
    public long ReturnsAt => 2 * TurnsAt - LeftAt;
    public int Status { get; set; }
    public int? FoundType { get; set; }
    public int RemainingPilots { get; set; }
    public Dictionary<string, long> Found { get; set; } = [];
}

/// <summary>A player's missions, finished ones included.</summary>
public sealed class MissionState
{
    public List<CyborgTransport> Transports { get; set; } = [];
    public List<IncomingAttack> IncomingAttacks { get; set; } = [];
    public List<SpyMission> SpyMissions { get; set; } = [];
    public List<Exploration> Explorations { get; set; } = [];
    public List<GeneralMission> GeneralMissions { get; set; } = [];
    public List<UnionAttack> UnionAttacks { get; set; } = [];
    public List<SpyEvacuation> Evacuations { get; set; } = [];
}

/// <summary>
/// Missions in flight. The client asks for one when its time has come, and finds it moved on. An attack on the player
/// waits at his base for its battle, and flies home with the result as long as it came.
/// </summary>
public sealed class Missions : Feature
{
    public const int PirateRaidType = 0;
    public const int EspionageType = 1;
    public const int CounterEspionageOnAllyType = 6;
    const int TransportType = 11;
    const int RobberyType = 2;
    const int Own = 0;
    public const int Incoming = 1;
    const int Human = 0;
    const int OnItsWay = 0;
    const int Returning = 1;
    const int Finished = 2;

    static readonly Dictionary<string, int> CyborgNumbers = new()
    {
        ["WORKER"] = 200,
        ["SPY"] = 201,
        ["PILOT"] = 202,
    };

    public override int Order => 10;

    public static List<CyborgTransport> Of(Turn turn) => turn.State<MissionState>().Transports;

    /// <summary>How many of the player's own missions may be under way at once.</summary>
    public static int SlotLimit(Turn turn) =>
        BuffSet.Of(turn).Apply((int)turn.Rules["configMission"]["missionSlotsLimit"]!, "/MISSION/SLOT_LIMIT/");

    /// <summary>The player's own missions that are still out, each holding one of his mission slots.</summary>
    public static int UnderWay(Turn turn)
    {
        var state = turn.State<MissionState>();
        return state.Transports.Count(mission => !mission.HasArrived)
            + state.SpyMissions.Count(mission => !mission.HasReturned)
            + state.Explorations.Count(mission => mission.Status != Finished)
            + state.GeneralMissions.Count(mission => !GeneralMissions.IsFinished(mission))
            + state.Evacuations.Count(mission => !mission.HasArrived);
    }

    public static bool HasFreeSlot(Turn turn) => UnderWay(turn) < SlotLimit(turn);

    /// <summary>Refuses a new mission while every mission slot of the player is taken.</summary>
    public static void NeedFreeSlot(Turn turn) => Refusal.Unless(HasFreeSlot(turn), "MISSION_SLOTS_OVERLIMIT");

    /// <summary>Sends a robbery from the attacker's first base at the player's, and tells the player that it set out.</summary>
    public static IncomingAttack Attack(Turn turn, Turn attacker, long flight)
    {
        var attack = new IncomingAttack(
            $"m-{turn.NextId()}",
            attacker.Account.Name,
            attacker.MainBase,
            turn.MainBase,
            turn.Now,
            turn.Now + flight
        );
        turn.State<MissionState>().IncomingAttacks.Add(attack);
        AnnounceChange(turn, attack.To.Id, attack.Id, Incoming);
        return attack;
    }

    /// <summary>
    /// Shows another player's robbery or capture to its target as the rivals' raids are shown, under the mission's own
    /// id, and tells him that it set out; it waits in his state when he is away.
    /// </summary>
    public static void Warn(Turn target, string attacker, GeneralMission mission)
    {
        var attack = new IncomingAttack(
            mission.Id,
            attacker,
            mission.From,
            mission.To,
            mission.LeftAt,
            mission.ArrivesAt
        )
        {
            FoughtByAttacker = true,
            Type = mission.Type,
        };
        target.State<MissionState>().IncomingAttacks.Add(attack);
        AnnounceChange(target, attack.To.Id, attack.Id, Incoming);
    }

    /// <summary>Tells the player that another player's mission that concerns him is new or has changed.</summary>
    public static void AnnounceChange(Turn turn, int baseId, string missionId, int ownership) =>
        turn.Push(
            Cmd.MissionNotificationExternalChange,
            new
            {
                success = true,
                data = new
                {
                    baseId,
                    missionId,
                    ownership = new { type = ownership },
                },
            }
        );

    /// <summary>Another player's robbery as the player sees it: whose it is, where it flies and how it stands.</summary>
    public static object OthersRobbery(
        string id,
        int type,
        (int Type, string Player) ownership,
        BaseSummary from,
        object destination,
        (int Status, long Previous, long Next) stage,
        long travellingTime,
        JsonObject? result,
        IReadOnlyList<JsonNode>? lords = null
    ) =>
        new
        {
            id,
            type,
            status = stage.Status,
            accelerated = false,
            canceled = false,
            previousUpdateDate = stage.Previous,
            nextUpdateDate = stage.Next,
            travellingTime,
            ownership = new
            {
                type = ownership.Type,
                playerName = ownership.Player,
                playerType = Human,
            },
            sourceBase = from.Describe(),
            destination,
            lords = lords ?? [],
            result,
        };

    /// <summary>Sends spies from the player's main base to another player's base.</summary>
    public static SpyMission SendSpies(Turn turn, int type, Turn target, BaseSummary to, int spies, long flight) =>
        SendSpies(turn, type, turn.MainBase, target, to, spies, flight);

    /// <summary>Sends spies from one of the player's bases to another player's base.</summary>
    public static SpyMission SendSpies(
        Turn turn,
        int type,
        BaseSummary from,
        Turn target,
        BaseSummary to,
        int spies,
        long flight
    )
    {
        Refusal.Unless(spies > 0 && turn.Estate.Count(turn, "SPY", from.Id) >= spies, "NOT_ENOUGH_SPIES");
        turn.Estate.Add(turn, "SPY", -spies, from.Id);
        var mission = new SpyMission(
            $"m-{turn.NextId()}",
            type,
            from,
            target.Account.Name,
            to,
            spies,
            turn.Now,
            turn.Now + flight
        );
        turn.State<MissionState>().SpyMissions.Add(mission);
        SpyLandings.Expect(target, turn, mission);
        return mission;
    }

    public override void Develop(Turn turn)
    {
        if (turn.Estate.Bases(turn) is [var main, var second, ..])
            Of(turn)
                .Add(
                    new(
                        $"m-{turn.NextId()}",
                        main,
                        second,
                        "PILOT",
                        3,
                        turn.Now - 10 * Spans.Minute,
                        turn.Now + 50 * Spans.Minute
                    )
                );
    }

    /// <summary>A player whom spies are flying to comes back as they land, so that he hears of them then.</summary>
    public override NextUpdate? WhenToUpdate(Turn turn) =>
        SpyLandings.NextLanding(turn) is { } landing ? new(landing) : null;

    public override long? NextChange(Turn turn) =>
        Of(turn)
            .Where(mission => !mission.HasArrived)
            .Select(mission => (long?)mission.HomeAt)
            .Concat(
                turn.State<MissionState>()
                    .SpyMissions.Where(mission => !mission.HasReturned)
                    .SelectMany(mission => new long?[] { LandsAt(mission), mission.ReturnsAt })
            )
            .Concat(
                turn.State<MissionState>()
                    .Explorations.Where(mission => mission.Status != Finished)
                    .Select(mission => (long?)(mission.Status == OnItsWay ? mission.ArrivesAt : mission.ReturnsAt))
            )
            .Concat(GeneralMissions.Of(turn).Select(GeneralMissions.NextChange))
            .Concat(SpyEvacuations.Of(turn).Select(SpyEvacuations.NextChange))
            .Append(SpyLandings.NextLanding(turn))
            .Min();

    /// <summary>
    /// When the spies land, if they are to: only those of an espionage that flies on do, and the arrival of the others
    /// changes nothing, so it is no stop, nor a change that seems to be due for ever once it has passed.
    /// </summary>
    static long? LandsAt(SpyMission mission) =>
        mission is { Landed: false, Type: EspionageType, TurnedBackAt: null } ? mission.ArrivesAt : null;

    public override void Settle(Turn turn)
    {
        SpyLandings.LandExpected(turn);
        // A landing opens the target, whose time may change these lists.
        foreach (var mission in turn.State<MissionState>().SpyMissions.ToList())
            SpyLandings.Land(turn, mission);
        foreach (var mission in Of(turn).Where(mission => !mission.HasArrived && mission.HomeAt <= turn.Now))
        {
            var goal = mission.CancelledAt is null ? mission.To : mission.From;
            var landing = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == goal.Id) ?? turn.MainBase;
            foreach (var (cyborg, quantity) in mission.Load)
                turn.Estate.Add(turn, cyborg, quantity, landing.Id);
            mission.HasArrived = true;
        }
        foreach (
            var mission in turn.State<MissionState>()
                .SpyMissions.Where(mission => !mission.HasReturned && mission.ReturnsAt <= turn.Now)
        )
        {
            var home = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == mission.From.Id) ?? turn.MainBase;
            turn.Estate.Add(turn, "SPY", mission.Spies, home.Id);
            mission.HasReturned = true;
        }
        foreach (var mission in turn.State<MissionState>().Explorations)
            MissionSending.Advance(turn, mission);
        foreach (var mission in GeneralMissions.Of(turn).ToList())
            GeneralMissions.Advance(turn, mission);
        foreach (var mission in SpyEvacuations.Of(turn))
            SpyEvacuations.Advance(turn, mission);
    }

    public override void DescribeSync(Turn turn, JsonObject answer) => answer["missions"] = Json.From(All(turn));

    /// <summary>
    /// Cyborgs fly from one of the player's bases to another; the source base gives them at once, and a lossless
    /// transport costs its deuterium there too.
    /// </summary>
    [Handles(Cmd.MissionCreateCyborgsTransportation)]
    static object Transport(Turn turn, Request request)
    {
        var bases = turn.Estate.Bases(turn);
        var from =
            bases.FirstOrDefault(home => home.Id == request.Long("sourceBaseId"))
            ?? throw new Refusal("BASE_NOT_FOUND");
        var to =
            bases.FirstOrDefault(home => home.Id == request.Long("destinationBaseId") && home.Id != from.Id)
            ?? throw new Refusal("NOT_ENOUGH_DESTINATION_BASES");
        NeedFreeSlot(turn);
        var cargo = new Dictionary<string, int>();
        foreach (var entry in request.Records("cyborgs"))
        {
            int type = entry.Int("type");
            int quantity = entry.Int("quantity");
            string cyborg =
                CyborgNumbers.FirstOrDefault(known => known.Value == type).Key
                ?? throw new Refusal(Refusal.InvalidParameter);
            Refusal.Unless(quantity >= 0 && !cargo.ContainsKey(cyborg), Refusal.InvalidParameter);
            if (quantity > 0)
                cargo[cyborg] = quantity;
        }
        Refusal.Unless(cargo.Count > 0, Refusal.InvalidParameter);
        foreach (var (cyborg, quantity) in cargo)
            Refusal.Unless(
                turn.Estate.Count(turn, cyborg, from.Id) >= quantity,
                cyborg == "SPY" ? "NOT_ENOUGH_SPIES" : $"NOT_ENOUGH_{cyborg}S"
            );
        if (request.Bool("improved", false))
            turn.Pay(
                "DEUTERIUM",
                (long)turn.Rules["configMission"]["improvedCyborgsTransportationPriceInDeuterium"]!,
                from.Id
            );
        foreach (var (cyborg, quantity) in cargo)
            turn.Estate.Add(turn, cyborg, -quantity, from.Id);
        var (first, number) = cargo.First();
        var mission = new CyborgTransport(
            $"m-{turn.NextId()}",
            from,
            to,
            first,
            number,
            turn.Now,
            turn.Now + MissionTravel.Duration(turn, from, to.Longitude, to.Latitude, TransportType, accelerated: false)
        )
        {
            Cargo = cargo,
        };
        Of(turn).Add(mission);
        return new { data = new { id = mission.Id, nextUpdateDate = mission.ArrivesAt } };
    }

    [Handles(Cmd.MissionGetAll)]
    static object GetAll(Turn turn)
    {
        var missions = All(turn);
        return new { missions, data = StateSync.Compress(new { missions }) };
    }

    [Handles(Cmd.MissionGetSingle)]
    static object GetOne(Turn turn, Request request)
    {
        var id = request.Text("missionId");
        var state = turn.State<MissionState>();
        return new
        {
            data = state.Transports.Find(mission => mission.Id == id) is { } transport ? Describe(transport)
            : state.IncomingAttacks.Find(attack => attack.Id == id) is { } attack ? Describe(turn, attack)
            : state.SpyMissions.Find(mission => mission.Id == id) is { } spies ? Describe(turn, spies)
            : state.Explorations.Find(mission => mission.Id == id) is { } exploration
                ? MissionSending.Describe(exploration)
            : state.GeneralMissions.Find(mission => mission.Id == id) is { } generals
                ? GeneralMissions.Describe(turn, generals)
            : state.Evacuations.Find(mission => mission.Id == id) is { } evacuation
                ? SpyEvacuations.Describe(evacuation)
            : state.UnionAttacks.Find(attack => attack.Id == id) is { } union ? AllyRaids.Describe(turn, union)
            : GeneralMissions.SupportsAt(turn).FirstOrDefault(support => support.Mission.Id == id)
                is ({ } ally, { } support)
                ? GeneralMissions.DescribeForTarget(ally, support)
            : throw new Refusal("MISSION_NOT_FOUND"),
        };
    }

    /// <summary>Answers with the number of stuck missions that were freed; catching up leaves none.</summary>
    [Handles(Cmd.MissionEraseInteraction)]
    static object FreeStuck() => new { missions = 0 };

    /// <summary>Turns one of the player's own missions home, as long as it has not arrived; it flies back as long as it came.</summary>
    [Handles(Cmd.MissionCancel)]
    static object Cancel(Turn turn, Request request)
    {
        var id = request.Text("missionId");
        var state = turn.State<MissionState>();
        long home;
        if (state.Transports.Find(mission => mission.Id == id) is { } transport)
        {
            Refusal.Unless(
                transport is { HasArrived: false, CancelledAt: null } && transport.ArrivesAt > turn.Now,
                "MISSION_CANT_BE_CANCELED"
            );
            transport.CancelledAt = turn.Now;
            home = transport.HomeAt;
        }
        else if (state.SpyMissions.Find(mission => mission.Id == id) is { } spies)
        {
            Refusal.Unless(spies.TurnedBackAt is null && spies.ArrivesAt > turn.Now, "MISSION_CANT_BE_CANCELED");
            spies.TurnedBackAt = turn.Now;
            home = spies.ReturnsAt;
        }
        else if (state.Explorations.Find(mission => mission.Id == id) is { } exploration)
        {
            Refusal.Unless(exploration is { Status: OnItsWay, TurnedBackAt: null }, "MISSION_CANT_BE_CANCELED");
            exploration.TurnedBackAt = turn.Now;
            exploration.RemainingPilots = exploration.Pilots;
            exploration.Status = Returning;
            home = exploration.ReturnsAt;
        }
        else if (state.GeneralMissions.Find(mission => mission.Id == id) is { } generals)
        {
            home = GeneralMissions.TurnBack(turn, generals);
        }
        else
        {
            throw new Refusal("MISSION_NOT_FOUND");
        }
        return new { data = new { nextUpdateDate = home } };
    }

    /// <summary>Deletes finished missions of the player's own; one that is not finished or not the player's refuses all.</summary>
    [Handles(Cmd.MissionRemove)]
    static object Remove(Turn turn, Request request)
    {
        var ids = request.Texts("missions").ToHashSet();
        var state = turn.State<MissionState>();
        var transports = state.Transports.FindAll(mission => ids.Contains(mission.Id));
        var spies = state.SpyMissions.FindAll(mission => ids.Contains(mission.Id));
        var attacks = state.IncomingAttacks.FindAll(attack => ids.Contains(attack.Id));
        var explorations = state.Explorations.FindAll(mission => ids.Contains(mission.Id));
        var withGenerals = state.GeneralMissions.FindAll(mission => ids.Contains(mission.Id));
        var evacuations = state.Evacuations.FindAll(mission => ids.Contains(mission.Id));
        var unions = state.UnionAttacks.FindAll(attack => ids.Contains(attack.Id));
        Refusal.Unless(
            transports.Count
                + spies.Count
                + attacks.Count
                + explorations.Count
                + withGenerals.Count
                + evacuations.Count
                + unions.Count
                == ids.Count,
            "MISSION_NOT_FOUND"
        );
        Refusal.Unless(
            transports.TrueForAll(mission => mission.HasArrived)
                && spies.TrueForAll(mission => mission.HasReturned)
                && attacks.TrueForAll(attack => MissionBattleTimes.IsFinished(turn, attack))
                && explorations.TrueForAll(mission => mission.Status == Finished)
                && withGenerals.TrueForAll(GeneralMissions.IsFinished)
                && evacuations.TrueForAll(mission => mission.HasArrived)
                && unions.TrueForAll(attack => attack.Status == AllyRaids.Finished),
            "MISSION_NOT_FINISHED"
        );
        state.Transports.RemoveAll(transports.Contains);
        state.SpyMissions.RemoveAll(spies.Contains);
        state.IncomingAttacks.RemoveAll(attacks.Contains);
        state.Explorations.RemoveAll(explorations.Contains);
        state.GeneralMissions.RemoveAll(withGenerals.Contains);
        state.Evacuations.RemoveAll(evacuations.Contains);
        state.UnionAttacks.RemoveAll(unions.Contains);
        return new { };
    }

    static List<object> All(Turn turn) =>
        [
            .. Of(turn).ConvertAll(Describe),
            .. turn.State<MissionState>().IncomingAttacks.Select(attack => Describe(turn, attack)),
            .. turn.State<MissionState>().SpyMissions.Select(mission => Describe(turn, mission)),
            .. turn.State<MissionState>().Explorations.Select(MissionSending.Describe),
            .. GeneralMissions.Of(turn).Select(mission => GeneralMissions.Describe(turn, mission)),
            .. SpyEvacuations.Of(turn).Select(SpyEvacuations.Describe),
            .. AllyRaids.Of(turn).Select(attack => AllyRaids.Describe(turn, attack)),
            .. GeneralMissions
                .SupportsAt(turn)
                .Select(support => GeneralMissions.DescribeForTarget(support.Ally, support.Mission)),
        ];

    public static object Describe(Turn turn, SpyMission mission)
    {
        var (status, previous, next) =
            turn.Now < mission.TurnsAt ? (OnItsWay, mission.LeftAt, mission.TurnsAt)
            : turn.Now < mission.ReturnsAt ? (Returning, mission.TurnsAt, mission.ReturnsAt)
            : (Finished, mission.ReturnsAt, mission.ReturnsAt);
        return new
        {
            mission.Id,
            type = mission.Type,
            status,
            accelerated = false,
            canceled = mission.TurnedBackAt != null,
            previousUpdateDate = previous,
            nextUpdateDate = next,
            travellingTime = mission.ArrivesAt - mission.LeftAt,
            ownership = new { type = Own },
            sourceBase = mission.From.Describe(),
            destination = new
            {
                username = mission.Target,
                @base = mission.To.Describe(),
                playerType = Human,
            },
            mission.Spies,
            result = status == OnItsWay || mission.TurnedBackAt is not null ? null : SpiesResult(turn, mission),
        };
    }

    /// <summary>
    /// What spies that reached their target bring back: nobody hunts them there, so all of them come home, with the
    /// access that the player has to a rival he spies on, and none elsewhere. That access stands in the player's own
    /// relations: none of those he spies on is opened for it.
    /// </summary>
    static object SpiesResult(Turn turn, SpyMission mission)
    {
        int access = turn.Transaction.IdOf(mission.Target) is { } target
            ? turn.State<DiplomacyState>().Spied.GetValueOrDefault(target)
            : 0;
        return new
        {
            obtainedAccessLevel = access,
            remainingSpies = mission.Spies,
            success = access > 0,
        };
    }

    static object Describe(Turn turn, IncomingAttack attack) =>
        OthersRobbery(
            attack.Id,
            attack.Type,
            (Incoming, attack.Attacker),
            attack.From,
            new { username = turn.Account.Name, @base = attack.To.Describe() },
            MissionBattleTimes.Stage(turn, attack),
            attack.ArrivesAt - attack.LeftAt,
            attack.Result
        );

    static object Describe(CyborgTransport mission) =>
        new
        {
            mission.Id,
            type = TransportType,
            status = mission.HasArrived ? Finished
            : mission.CancelledAt is null ? OnItsWay
            : Returning,
            accelerated = false,
            canceled = mission.CancelledAt is not null,
            previousUpdateDate = mission.CancelledAt ?? mission.LeftAt,
            nextUpdateDate = mission.HomeAt,
            travellingTime = mission.ArrivesAt - mission.LeftAt,
            ownership = new { type = Own },
            sourceBase = mission.From.Describe(),
            destination = mission.To.Describe(),
            cyborgs = mission
                .Load.Select(cargo => new { type = CyborgNumbers[cargo.Key], quantity = cargo.Value })
                .ToList(),
        };
}
