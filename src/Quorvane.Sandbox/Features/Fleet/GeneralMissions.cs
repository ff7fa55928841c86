namespace Quorvane.Sandbox;

/// <summary>
/// Missions of generals: robbery, capture, support of an ally, the settling of an empty asteroid and the relocation
/// between the player's own bases. The sender's base and generals are checked, the flight is charged what the client
/// foretells (the generals' microchips and the deuterium of a hurried flight), and each mission moves on by the
/// sandbox's clock. A robbery or capture waits at its target for its battle, which the mission battles fight.
/// </summary>
public sealed class GeneralMissions : Feature
{
    public const int Robbery = 2;
    public const int Capture = 3;
    public const int Assistance = 4;
    public const int Support = 5;
    public const int CaptureEmptyAsteroid = 7;
    public const int Relocation = 12;

    const int Own = 0;
    const int Union = 2;
    const int Human = 0;
    const int StayingAtTarget = 1;
    const int EmptyAsteroid = 1;
    const int DreadnoughtsAllowed = 1;
    static readonly string[] Dreadnoughts = ["USER_SHIP_0", "PREMIUM_USER_SHIP_0"];

    public static List<GeneralMission> Of(Turn turn) => turn.State<MissionState>().GeneralMissions;

    [Handles(Cmd.MissionCreateRobbery)]
    static object Rob(Turn turn, Request request) => Attack(turn, request, Robbery);

    [Handles(Cmd.MissionCreateCapture)]
    static object TakeBase(Turn turn, Request request) => Attack(turn, request, Capture);

    static object Attack(Turn turn, Request request, int kind)
    {
        var destination = request.Record("destination");
        // What the sender's own request and state refuse is refused before the named player's account is opened, and
        // alike whoever he is.
        CheckSender(turn, request);
        var named = turn.Transaction.IdOf(destination.Text("username"));
        Refusal.Unless(named is not { } id || !turn.State<DiplomacyState>().Allies.Contains(id), "CANT_ATTACK_ALLY");
        var (target, to) = OthersBase(turn, destination);
        Refusal.Unless(
            !Diplomacy.AlliesOf(turn).Exists(ally => ally.Account.Id == target.Account.Id),
            "CANT_ATTACK_ALLY"
        );
        var sent = Send(turn, request, kind, to, target.Account.Name, extra: 0, mission => mission with { });
        Missions.Warn(target, turn.Account.Name, Of(turn)[^1]);
        AllyRaids.Warn(turn, Of(turn)[^1]);
        return sent;
    }

    /// <summary>Generals go to stand by an ally's base for the chosen time.</summary>
    [Handles(Cmd.MissionCreateHelp)]
    static object Help(Turn turn, Request request)
    {
        long stay = request.Long("assistanceTime");
        long longest = (long?)turn.Rules["configMission"]["supportMaxAssistanceTime"] ?? long.MaxValue;
        Refusal.Unless(stay > 0 && stay <= longest, "WRONG_ASSISTANCE_TIME");
        int retreat = request.Int("retreatPercentage");
        Refusal.Unless(retreat is >= 0 and < 100, "WRONG_RETREAT_PERCENTAGE");
        CheckSender(turn, request);
        // An ally is known from the player's own relations, before any account of another is opened.
        var named = turn.Transaction.IdOf(request.Record("destination").Text("username"));
        Refusal.Unless(
            named is not { } id || id == turn.Account.Id || turn.State<DiplomacyState>().Allies.Contains(id),
            "NOT_AN_ALLY"
        );
        var (ally, to) = OthersBase(turn, request.Record("destination"));
        Refusal.Unless(Diplomacy.AlliesOf(turn).Exists(union => union.Account.Id == ally.Account.Id), "NOT_AN_ALLY");
        return Send(
            turn,
            request,
            Support,
            to,
            ally.Account.Name,
            extra: stay,
            mission => mission with { AssistanceTime = stay, RetreatPercentage = retreat }
        );
    }

    /// <summary>Generals go to settle an asteroid that no one holds, within reach of the player's radar.</summary>
    [Handles(Cmd.MissionCreateCaptureEmptyAsteroid)]
    static object Settle(Turn turn, Request request)
    {
        string asteroidId = request.Text("asteroidId");
        var asteroid =
            turn.State<CloudState>()
                .Neighbours.Find(neighbour => neighbour.Type == EmptyAsteroid && neighbour.StringId == asteroidId)
            ?? throw new Refusal("ASTEROID_NOT_FOUND");
        Refusal.Unless(
            !Of(turn).Exists(mission => mission.AsteroidId == asteroidId && mission.Status == 0),
            "ASTEROID_IS_BEING_CAPTURED"
        );
        var to = new BaseSummary(0, "", 11, asteroid.Longitude, asteroid.Latitude, null);
        return Send(
            turn,
            request,
            CaptureEmptyAsteroid,
            to,
            "",
            extra: 0,
            mission => mission with { AsteroidId = asteroidId }
        );
    }

    /// <summary>Generals move to another of the player's bases.</summary>
    [Handles(Cmd.MissionCreateLordsRelocation)]
    static object Relocate(Turn turn, Request request)
    {
        Refusal.Unless(request.Long("sourceBaseId") == request.Long("baseId"), "WRONG_SOURCE_BASE");
        long destinationId = request.Long("destinationBaseId");
        var to =
            turn.Estate.Bases(turn)
                .FirstOrDefault(home => home.Id == destinationId && home.Id != request.Long("baseId"))
            ?? throw new Refusal("NOT_ENOUGH_DESTINATION_BASES");
        return Send(turn, request, Relocation, to, turn.Account.Name, extra: 0, mission => mission with { });
    }

    static (Turn Owner, BaseSummary Base) OthersBase(Turn turn, Request destination)
    {
        string name = destination.Text("username");
        long baseId = destination.Long("baseId");
        var owner = turn.Transaction.TurnOf(name) ?? throw new Refusal("USER_NOT_FOUND");
        Refusal.Unless(owner.Account.Id != turn.Account.Id, "WRONG_DESTINATION");
        var target =
            owner.Estate.Bases(owner).FirstOrDefault(home => home.Id == baseId) ?? throw new Refusal("BASE_NOT_FOUND");
        return (owner, target);
    }

    /// <summary>
    /// The checks that every kind shares, then the charge and the departure: the base and the generals are the
    /// sender's, the generals stand idle on that base, at most one flies a dreadnought, and the base holds the price.
    /// </summary>
    internal static object Send(
        Turn turn,
        Request request,
        int kind,
        BaseSummary to,
        string target,
        long extra,
        Func<GeneralMission, GeneralMission> finish,
        Func<long, long>? flightFor = null
    )
    {
        var (from, ids, generals) = CheckSender(turn, request);
        bool accelerated = request.Bool("accelerated");
        long travel = MissionTravel.Between(
            turn,
            from,
            to.Longitude,
            to.Latitude,
            kind,
            MissionTravel.KindSpeed(turn, from, kind)
        );
        long eatingTime = (kind is >= Robbery and <= Support ? 2 * travel : travel) + extra;
        int microchips = generals.Sum(general => Consumption(turn, general, eatingTime));
        Refusal.Unless(turn.Estate.Count(turn, "MICROCHIP", from.Id) >= microchips, "NOT_ENOUGH_MICROCHIPS");
        if (accelerated)
            turn.Pay(
                "DEUTERIUM",
                MissionTravel.AccelerationPrice(turn, kind) ?? throw new Refusal("UNABLE_TO_ACCELERATE"),
                from.Id
            );
        turn.Estate.Add(turn, "MICROCHIP", -microchips, from.Id);
        long flight =
            flightFor?.Invoke(travel)
            ?? MissionTravel.Duration(turn, from, to.Longitude, to.Latitude, kind, accelerated);
        var mission = finish(
            new GeneralMission
            {
                Id = $"m-{turn.NextId()}",
                Type = kind,
                From = from,
                Target = target,
                To = to,
                Lords = ids.ConvertAll(id => (int)id),
                Accelerated = accelerated,
                Visible = request.Bool("visible", false),
                Microchips = microchips,
                LeftAt = turn.Now,
                ArrivesAt = turn.Now + flight,
            }
        );
        generals.ForEach(general => general.MissionId = mission.Id);
        Of(turn).Add(mission);
        return new { data = new { id = mission.Id, nextUpdateDate = mission.ArrivesAt } };
    }

    /// <summary>
    /// What the sender's own request and state allow, without the target: the base and the generals are his, the
    /// generals stand idle on that base and at most one flies a dreadnought. Asked again by the sending, it changes
    /// nothing.
    /// </summary>
    static (BaseSummary From, List<long> Ids, List<General> Generals) CheckSender(Turn turn, Request request)
    {
        var from =
            turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == request.Long("baseId"))
            ?? throw new Refusal("BASE_NOT_FOUND");
        Missions.NeedFreeSlot(turn);
        request.Bool("accelerated");
        request.Bool("visible", false);
        var ids = request.Longs("lords").Distinct().ToList();
        Refusal.Unless(ids.Count > 0, "CANT_SEND_MISSION_NO_CAPS_SELECTED");
        var generals = ids.ConvertAll(id =>
            Generals.Of(turn).Find(general => general.Id == id) ?? throw new Refusal("LORD_NOT_FOUND")
        );
        Refusal.Unless(generals.TrueForAll(general => general.BaseId == from.Id), "LORD_NOT_ON_BASE");
        Refusal.Unless(
            generals.TrueForAll(general => general is { MissionId: null, BattleId: null, Training: null }),
            "LORD_IS_BUSY"
        );
        Refusal.Unless(
            generals.Count(general => Dreadnoughts.Contains(Generals.ShipOf(turn, general))) <= DreadnoughtsAllowed,
            "TOO_MANY_DREADNOUGHTS_IN_MISSION"
        );
        return (from, ids, generals);
    }

    /// <summary>What a general eats on a flight: for its ship's level and per hour for its own level, at least one.</summary>
    public static int Consumption(Turn turn, General general, long milliseconds)
    {
        var rules = turn.Rules["configMission"]["travellingPrice"]!;
        float forShip = (float)rules["microchipMultiplierForShipLevel"]! * ShipLevel(turn, general);
        float forTime = (float)rules["microchipMultiplierForLordPerHour"]! * general.Level * milliseconds / 3_600_000f;
        return Math.Max(1, (int)MathF.Floor(forShip + forTime));
    }

    /// <summary>The place in the piloting tree of the highest piloting skill learned, counted from one.</summary>
    static int ShipLevel(Turn turn, General general)
    {
        var learned = general.Skills.GetValueOrDefault("PILOT") ?? [];
        var tree = turn.Rules["configSkills"]["trees"]!["PILOT"]!["skills"]!.AsObject().Select(skill => skill.Key);
        return
            tree.Select((name, index) => learned.ContainsKey(name) ? index + 1 : 0).DefaultIfEmpty(1).Max()
                is > 0
                    and var level
            ? level
            : 1;
    }

    /// <summary>When the mission next moves on; none once it is over.</summary>
    public static long? NextChange(GeneralMission mission) =>
        (mission.Type, mission.Status) switch
        {
            (_, 0) => mission.TurnedBackAt is null ? mission.ArrivesAt : mission.ReturnsAt,
            (Support, 1) => mission.LeavesAt,
            (Robbery or Capture or Assistance, 4) or (Support, 5) => mission.ReturnsAt,
            (CaptureEmptyAsteroid or Relocation, 1) => mission.ReturnsAt,
            _ => null,
        };

    public static void Advance(Turn turn, GeneralMission mission)
    {
        while (NextChange(mission) is { } next && next <= turn.Now)
            Step(turn, mission);
    }

    static void Step(Turn turn, GeneralMission mission)
    {
        bool turnedBack = mission.TurnedBackAt is { } turned && turned < mission.ArrivesAt;
        switch (mission.Type, mission.Status)
        {
            case (_, 0) when turnedBack:
                Land(turn, mission, mission.From.Id);
                mission.Status = FinishedStatus(mission.Type);
                break;
            case (Robbery or Capture, 0):
                mission.Status = MissionBattleTimes.WaitingToJoinBattle;
                break;
            case (Assistance, 0):
                AllyRaids.Arrive(turn, mission);
                break;
            case (Support, 0):
                mission.Status = 1;
                break;
            case (Support, 1):
                mission.Status = 5;
                break;
            case (Robbery or Capture or Assistance, 4) or (Support, 5):
                Land(turn, mission, mission.From.Id);
                foreach (var (resource, amount) in mission.Robbed)
                    turn.Estate.Add(turn, resource, amount, mission.From.Id);
                mission.Status = FinishedStatus(mission.Type);
                break;
            case (Relocation, 0):
                Land(turn, mission, mission.To.Id);
                mission.Status = 2;
                break;
            case (CaptureEmptyAsteroid, 0):
                Land(turn, mission, FoundBase(turn, mission) ?? mission.From.Id);
                mission.Status = 2;
                break;
            default:
                Land(turn, mission, mission.From.Id);
                mission.Status = 2;
                break;
        }
    }

    static int FinishedStatus(int kind) =>
        kind switch
        {
            Robbery or Capture or Assistance => 5,
            Support => 6,
            _ => 2,
        };

    /// <summary>The generals leave the mission and stand on the given base, or on the main base when it is gone.</summary>
    static void Land(Turn turn, GeneralMission mission, int baseId)
    {
        int home = turn.Estate.Bases(turn).Any(own => own.Id == baseId) ? baseId : turn.MainBase.Id;
        foreach (var general in Generals.Of(turn).Where(general => general.MissionId == mission.Id))
            (general.MissionId, general.BaseId) = (null, home);
    }

    /// <summary>The asteroid becomes a base of the player's where it lies, unless someone got there first.</summary>
    static int? FoundBase(Turn turn, GeneralMission mission)
    {
        var cloud = turn.State<CloudState>();
        var asteroid = cloud.Neighbours.Find(neighbour =>
            neighbour.Type == EmptyAsteroid && neighbour.StringId == mission.AsteroidId
        );
        if (asteroid == null)
            return null;
        cloud.Neighbours.Remove(asteroid);
        StartingBases.ForReward(turn, AsteroidType.SECONDARY_1);
        var founded = Estate.Of(turn)[^1];
        founded.Place = new Place(asteroid.Longitude, asteroid.Latitude);
        mission.FoundedBaseId = founded.Id;
        return founded.Id;
    }

    /// <summary>Turns generals home before they arrive, or calls a support back from the ally's base.</summary>
    public static long TurnBack(Turn turn, GeneralMission mission)
    {
        bool flying = mission.Status == 0 && mission.TurnedBackAt is null && mission.ArrivesAt > turn.Now;
        bool staying = mission is { Type: Support, Status: 1 };
        Refusal.Unless(flying || staying, "MISSION_CANT_BE_CANCELED");
        mission.TurnedBackAt = turn.Now;
        if (staying)
            mission.Status = 5;
        else if (mission.Type is CaptureEmptyAsteroid or Relocation)
            mission.Status = 1;
        else if (mission.Type is Robbery or Capture or Assistance)
        {
            mission.Status = 4;
            CallOff(turn, mission);
        }
        else
            mission.Status = 5;
        return mission.ReturnsAt;
    }

    /// <summary>The target of a robbery or capture turned home, and the allies shown it, see it fly off without a battle.</summary>
    static void CallOff(Turn turn, GeneralMission mission)
    {
        AllyRaids.CallOff(turn, mission);
        if (MissionBattleSides.TargetsSide(turn, mission) is ({ } victim, { } attack))
        {
            attack.FoughtAt = turn.Now;
            Missions.AnnounceChange(victim, attack.To.Id, attack.Id, Missions.Incoming);
        }
    }

    public static bool IsFinished(GeneralMission mission) => mission.Status == FinishedStatus(mission.Type);

    public static object Describe(Turn turn, GeneralMission mission)
    {
        bool canceled = mission.TurnedBackAt is { } back && back < mission.ArrivesAt;
        var (previous, next) =
            mission.Type is Robbery or Capture && mission.TurnedBackAt is null
                ? MissionBattleTimes.Bounds(turn, mission)
            : mission.Type is Assistance && mission.TurnedBackAt is null ? AllyRaids.Bounds(turn, mission)
            : (
                mission.Status == 0 ? mission.LeftAt
                : mission.TurnedBackAt is { } turned ? turned
                : mission.Status == 5 && mission.Type == Support ? mission.LeavesAt
                : mission.ArrivesAt,
                // A finished mission is dated by its return.
                NextChange(mission) ?? mission.ReturnsAt
            );
        var record = Json.Record(
            new
            {
                mission.Id,
                type = mission.Type,
                status = mission.Status,
                accelerated = mission.Accelerated,
                canceled,
                previousUpdateDate = previous,
                nextUpdateDate = next,
                travellingTime = mission.ArrivesAt - mission.LeftAt,
                ownership = new { type = Own },
                sourceBase = mission.From.Describe(),
                visible = mission.Visible,
            }
        );
        switch (mission.Type)
        {
            case Robbery or Capture:
                record["destination"] = Json.From(TargetRecord(mission));
                if (mission.Result is not null && !canceled)
                    record["result"] = mission.Result.DeepClone();
                else
                    record["lords"] = Json.From(
                        Generals
                            .Of(turn)
                            .Where(general => mission.Lords.Contains(general.Id))
                            .Select(general => Generals.Describe(turn, general))
                            .ToList()
                    );
                break;
            case Assistance:
                record["destination"] = Json.From(TargetRecord(mission));
                record["missionId"] = mission.AssistedId;
                record["lords"] = Json.From(mission.Lords);
                if (mission.Result is not null && !canceled)
                    record["result"] = mission.Result.DeepClone();
                break;
            case Support:
                record["destination"] = Json.From(TargetRecord(mission));
                record["lords"] = Json.From(mission.Lords);
                record["retreatPercentage"] = mission.RetreatPercentage;
                record["assistanceTime"] = mission.AssistanceTime;
                break;
            case CaptureEmptyAsteroid:
                record["destination"] = Json.From(mission.To.Describe());
                record["lords"] = Json.From(mission.Lords);
                record["result"] = mission.FoundedBaseId is not null;
                break;
            default:
                record["destination"] = Json.From(mission.To.Describe());
                record["lords"] = Json.From(mission.Lords);
                break;
        }
        return record;
    }

    /// <summary>
    /// The supports of the player's allies that stand at his bases now. Only an ally who, as he was last saved, has sent
    /// him a support is opened, to bring it up to date: the time of the others sends none.
    /// </summary>
    public static IEnumerable<(Turn Ally, GeneralMission Mission)> SupportsAt(Turn turn) =>
        from ally in Diplomacy.AlliesOf(
            turn,
            id => turn.Transaction.AsShown(id) is { } shown && Of(shown).Exists(mission => IsSupportOf(mission, turn))
        )
        from mission in Of(ally)
        where mission is { Status: StayingAtTarget } && IsSupportOf(mission, turn)
        select (ally, mission);

    static bool IsSupportOf(GeneralMission mission, Turn target) =>
        mission.Type == Support
        && string.Equals(mission.Target, target.Account.Name, StringComparison.OrdinalIgnoreCase);

    /// <summary>An ally's support as the player at whose base it stands sees it: the ally's generals in full, named as his.</summary>
    public static object DescribeForTarget(Turn ally, GeneralMission mission)
    {
        var record = Json.Record(
            Missions.OthersRobbery(
                mission.Id,
                Support,
                (Union, ally.Account.Name),
                mission.From,
                TargetRecord(mission),
                (mission.Status, mission.ArrivesAt, mission.LeavesAt),
                mission.ArrivesAt - mission.LeftAt,
                null,
                [
                    .. Generals
                        .Of(ally)
                        .Where(general => mission.Lords.Contains(general.Id))
                        .Select(general => (JsonNode)MissionBattleSides.OthersGeneral(ally, general)),
                ]
            )
        );
        record["retreatPercentage"] = mission.RetreatPercentage;
        record["assistanceTime"] = mission.AssistanceTime;
        return record;
    }

    static object TargetRecord(GeneralMission mission) =>
        new
        {
            username = mission.Target,
            @base = mission.To.Describe(),
            baseId = mission.To.Id,
            playerType = Human,
        };
}
