/*
 * Answers the client's requests to send spies or pilots, and runs explorations from departure to
 * return. A sending handler finds the base, asks for a free mission slot, settles the target,
 * takes payment, works out the flight through `MissionTravel` and answers with the mission's id
 * and arrival. Spy missions are handed to `Missions.SendSpies`, while an exploration is kept in
 * the `Explorations` list of `MissionState`. From there `Advance` carries it from status 0
 * (outbound) to 1 (returning) and 2 (home), and `Describe` shows it to the client at any of these.
 * A failed check throws a `Refusal`, which ends the request at that point.
 */
namespace Quorvane.Sandbox;

/// <summary>
/// Missions that the player sends from a base: checked against what the base holds, charged what the client foretells,
/// and flown on the sandbox's clock.
/// </summary>
public sealed class MissionSending : Feature
{
    [Handles(Cmd.MissionCreateEspionage)]
    static object Espionage(Turn turn, Request request) => SendEspionage(turn, request, outOfRadar: false);

    /// <summary>A target that no radar of the player reaches costs the configured price on top.</summary>
    [Handles(Cmd.MissionCreateEspionageOutOfRadarRange)]
    static object EspionageOutOfRadar(Turn turn, Request request) => SendEspionage(turn, request, outOfRadar: true);

    /// <summary>
    /// Both espionage commands come through here and differ only in the surcharge. The order
    /// matters: the sender's own means are checked first, then the target is opened and checked,
    /// and only then is anything paid.
    /// </summary>
    static object SendEspionage(Turn turn, Request request, bool outOfRadar)
    {
        var from = OwnBase(turn, request.Long("baseId"));
        Missions.NeedFreeSlot(turn);
        bool accelerated = request.Bool("accelerated");
        var destination = request.Record("destination");
        string name = destination.Text("username");
        long targetId = destination.Long("baseId");
        // The spies are the sender's own, and counted before the named player's account is opened: a sender who
        // hasn't got them is refused at once, and alike whoever he names.
        int spies = request.Int("spies");
        Refusal.Unless(spies > 0, "CANT_CREATE_MISSION_WITH_0_SPIES");
        Refusal.Unless(turn.Estate.Count(turn, "SPY", from.Id) >= spies, "NOT_ENOUGH_SPIES");
        Diplomacy.NeedWarSlot(turn, turn.Transaction.IdOf(name));
        var target = turn.Transaction.TurnOf(name) ?? throw new Refusal("USER_NOT_FOUND");
        // Ids are compared once the name has led to an account, so a player can't spy on any base
        // of his own.
        Refusal.Unless(target.Account.Id != turn.Account.Id, "WRONG_DESTINATION");
        var to =
            target.Estate.Bases(target).FirstOrDefault(home => home.Id == targetId)
            ?? throw new Refusal("BASE_NOT_FOUND");
        // A missing price means that the kind can't be hurried. The refusal is thrown while the
        // arguments are worked out, so `Pay` isn't reached and no deuterium is taken.
        if (accelerated)
            turn.Pay(
                "DEUTERIUM",
                MissionTravel.AccelerationPrice(turn, MissionTravel.Espionage)
                    ?? throw new Refusal("UNABLE_TO_ACCELERATE"),
                from.Id
            );
        if (outOfRadar)
            turn.Pay(turn.Rules["configMission"]["espionageMission"]!["sendOutRadarRangePrice"], from.Id);
        // The distance sets the time, which is divided by the espionage multiplier, then scaled by
        // the acceleration factor, and never falls below the kind's minimum. With a raw time of
        // 600000, a multiplier of 2 and a factor of 0.5, an accelerated flight takes 150000.
        long flight = MissionTravel.Duration(
            turn,
            from,
            to.Longitude,
            to.Latitude,
            MissionTravel.Espionage,
            accelerated
        );
        var mission = Missions.SendSpies(turn, Missions.EspionageType, from, target, to, spies, flight);
        return new { data = new { id = mission.Id, nextUpdateDate = mission.ArrivesAt } };
    }

    /// <summary>Spies raid with pirates; the sandbox points them at the player's rival.</summary>
    [Handles(Cmd.MissionCreatePirateRaid)]
    static object PirateRaid(Turn turn, Request request)
    {
        var from = OwnBase(turn, request.Long("baseId"));
        Missions.NeedFreeSlot(turn);
        bool accelerated = request.Bool("accelerated");
        // The request names no target: the first rival that `Diplomacy.SpiedBy` lists is taken,
        // then whatever `Neighbourhood` proposes, and without either the raid is refused before
        // anything is paid.
        var target =
            Diplomacy.SpiedBy(turn).Select(war => war.Rival).FirstOrDefault()
            ?? Neighbourhood.PirateTarget(turn)
            ?? throw new Refusal("NO_PIRATE_TARGET");
        if (accelerated)
            turn.Pay(
                "DEUTERIUM",
                MissionTravel.AccelerationPrice(turn, Missions.PirateRaidType)
                    ?? throw new Refusal("UNABLE_TO_ACCELERATE"),
                from.Id
            );
        // The time is a configured one, so it doesn't depend on where the target's main base lies.
        long flight = MissionTravel.FixedDuration(turn, Missions.PirateRaidType, accelerated);
        var mission = Missions.SendSpies(
            turn,
            Missions.PirateRaidType,
            from,
            target,
            target.MainBase,
            request.Int("spies"),
            flight
        );
        return new { data = new { id = mission.Id, nextUpdateDate = mission.ArrivesAt } };
    }

    /// <summary>Spies go to an ally's base to drive out another player's spies there.</summary>
    [Handles(Cmd.MissionCreateUnionCounterEspionage)]
    static object HuntOnAlly(Turn turn, Request request)
    {
        var from = OwnBase(turn, request.Long("baseId"));
        Missions.NeedFreeSlot(turn);
        bool accelerated = request.Bool("accelerated");
        var destination = request.Record("destination");
        string name = destination.Text("username");
        // Only allies are searched, with the case of the name ignored, so an unknown player and a
        // known one who is no ally get the same refusal.
        var ally =
            Diplomacy.AlliesOf(turn).Find(union => union.Account.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw new Refusal("NOT_AN_ALLY");
        long baseId = destination.Long("baseId");
        var to =
            ally.Estate.Bases(ally).FirstOrDefault(home => home.Id == baseId) ?? throw new Refusal("BASE_NOT_FOUND");
        // The ally and his base are already found by now, so a request refused for its destination
        // has cost no deuterium.
        if (accelerated)
            turn.Pay(
                "DEUTERIUM",
                MissionTravel.AccelerationPrice(turn, Missions.CounterEspionageOnAllyType)
                    ?? throw new Refusal("UNABLE_TO_ACCELERATE"),
                from.Id
            );
        long flight = MissionTravel.Duration(
            turn,
            from,
            to.Longitude,
            to.Latitude,
            Missions.CounterEspionageOnAllyType,
            accelerated
        );
        var mission = Missions.SendSpies(
            turn,
            Missions.CounterEspionageOnAllyType,
            from,
            ally,
            to,
            request.Int("spies"),
            flight
        );
        return new { data = new { id = mission.Id, nextUpdateDate = mission.ArrivesAt } };
    }

    /// <summary>Whose spies sit on an ally's base: the strongest group of them, or no data when none do.</summary>
    [Handles(Cmd.EspionageGetCounterEspionageTarget)]
    static object SpiesOnAlly(Turn turn, Request request)
    {
        var destination = request.Record("destination");
        string name = destination.Text("username");
        var ally =
            Diplomacy.AlliesOf(turn).Find(union => union.Account.Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            ?? throw new Refusal("NOT_AN_ALLY");
        long baseId = destination.Long("baseId");
        // Tells a base that the ally doesn't have, which is refused, from one without intruders,
        // which gets an empty answer. It also keeps the cast to `int` below from cutting an id
        // short, since the id has matched a real base.
        Refusal.Unless(ally.Estate.Bases(ally).Any(home => home.Id == baseId), "BASE_NOT_FOUND");
        // The namespace is spelled out because plain `Espionage` would mean this class's own
        // handler of that name.
        return Sandbox.Espionage.DescribeIntruder(ally, (int)baseId) is { } intruder
            ? new { data = intruder }
            : new { };
    }

    /// <summary>
    /// Searches the player's own bases only, so another player's base id is refused just like one
    /// that doesn't exist, and callers get a base that is never null.
    /// </summary>
    static BaseSummary OwnBase(Turn turn, long baseId) =>
        turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == baseId) ?? throw new Refusal("BASE_NOT_FOUND");

    /// <summary>Pilots go out to a sector of the base's own radar that holds something unexplored.</summary>
    [Handles(Cmd.MissionCreateExploration)]
    static object Explore(Turn turn, Request request)
    {
        var from = OwnBase(turn, request.Long("baseId"));
        Missions.NeedFreeSlot(turn);
        bool accelerated = request.Bool("accelerated");
        long sectorId = request.Long("sectorId");
        // A base's sector ids count up from that of its sector 0, so the difference is the index.
        // If sector 0 had id 4000, then 4007 would give 7 and 3999 would give -1, which the range
        // check refuses along with ids past the last sector.
        long index = sectorId - Radars.SectorId(from.Id, 0);
        Refusal.Unless(index >= 0 && index < Radars.SectorCount(turn, from.Id), "SECTOR_NOT_FOUND");
        // A sector without a record comes back as null, fails the pattern below and is refused as
        // already explored.
        var sector = Radars.Of(turn, from.Id).GetValueOrDefault((int)index);
        Refusal.Unless(
            sector is { Explored: false } && sector.Items.Exists(item => item.Type == Unexplored),
            "SECTOR_ALREADY_EXPLORED"
        );
        int pilots = request.Int("pilots");
        // `Advance` counts on at least one pilot when it sets the upper bound of the losses to one
        // less than the crew.
        Refusal.Unless(pilots > 0, "CANT_CREATE_MISSION_WITH_0_PILOTS");
        Refusal.Unless(turn.Estate.Count(turn, "PILOT", from.Id) >= pilots, "NOT_ENOUGH_PILOTS");
        // Only an outbound flight blocks the sector. Once a mission has arrived, the sector itself
        // is marked as explored and the check above refuses it.
        Refusal.Unless(
            !turn.State<MissionState>().Explorations.Exists(other => other.SectorId == sectorId && other.Status == 0),
            "SECTOR_UNDER_EXPLORATION"
        );
        if (accelerated)
            turn.Pay(
                "DEUTERIUM",
                MissionTravel.AccelerationPrice(turn, ExplorationKind) ?? throw new Refusal("UNABLE_TO_ACCELERATE"),
                from.Id
            );
        // The pilots leave the base's stock now, and `Advance` adds back only the survivors.
        turn.Estate.Add(turn, "PILOT", -pilots, from.Id);
        // The exploration's time is configured in minutes and turned into milliseconds: 30 minutes
        // become 1800000, or 900000 when hurried by a factor of 0.5, unless the kind's minimum is
        // longer.
        long flight = MissionTravel.FixedDuration(turn, ExplorationKind, accelerated);
        var mission = new Exploration(
            $"m-{turn.NextId()}",
            from,
            sectorId,
            (int)index,
            pilots,
            accelerated,
            turn.Now,
            turn.Now + flight
        );
        turn.State<MissionState>().Explorations.Add(mission);
        return new { data = new { id = mission.Id, nextUpdateDate = mission.ArrivesAt } };
    }

    /// <summary>
    /// Must stay the number that `MissionTravel.KindName` maps to `EXPLORATION`, since the price,
    /// the acceleration factor and the minimum time are looked up by that name.
    /// </summary>
    const int ExplorationKind = 10;
    const int Unexplored = 0;
    /// <summary>
    /// The types of finds serve both as radar items and as the result type sent to the client,
    /// except `Nothing`, which is only a result.
    /// </summary>
    const int AsteroidFragments = 6;
    const int ShipFragments = 7;
    const int Nothing = 14;

    /// <summary>Explores the sector at the arrival, by dice seeded with the mission, and brings the pilots home at the return.</summary>
    public static void Advance(Turn turn, Exploration mission)
    {
        // The status lets each step run once, however often this is called. The two steps are
        // separate conditions rather than alternatives, so a call that comes after the return
        // explores the sector and brings the pilots home in one go.
        if (mission.Status == 0 && turn.Now >= mission.ArrivesAt)
        {
            // The losses, the kind of find and its amount are drawn in this order from the same
            // dice, so an added or moved draw would change the outcomes of missions.
            var dice = new FightDice(FightDice.SeedOf(mission.Id));
            var rules = turn.Rules["configMission"]["explorationMission"]!;
            // At least one pilot survives: with a configured maximum of 3, a crew of 5 loses at
            // most 3, a crew of 2 at most 1, and a lone pilot is never lost.
            int lost = dice.Between(0, Math.Min((int)rules["maxLostPilots"]!, mission.Pilots - 1));
            mission.RemainingPilots = mission.Pilots - lost;
            int roll = dice.Between(0, 2);
            mission.FoundType = roll switch
            {
                0 => AsteroidFragments,
                1 => ShipFragments,
                _ => Nothing,
            };
            // The survivors carry the find, so the losses must be settled first. At 20 per
            // explorer, 3 remaining pilots bring between 1 and 60.
            var cargo = rules["resourceCapacityPerExplorer"]!;
            if (roll == 0)
                mission.Found["MINERALS"] = dice.Between(1, (int)cargo["MINERALS"]! * mission.RemainingPilots);
            else if (roll == 1)
                mission.Found["MICROCHIP"] = dice.Between(1, (int)cargo["MICROCHIP"]! * mission.RemainingPilots);
            var sectors = Radars.Of(turn, mission.From.Id);
            // The radar may hold no record of the sector by now, so one is made to keep the
            // result.
            var sector =
                sectors.GetValueOrDefault(mission.SectorIndex) ?? (sectors[mission.SectorIndex] = new RadarSector());
            sector.Explored = true;
            sector.Inspected = true;
            // The find takes the place of the unexplored marker; a fruitless trip leaves neither.
            sector.Items.RemoveAll(item => item.Type == Unexplored);
            if (mission.FoundType != Nothing)
                sector.Items.Add(new RadarItem(mission.FoundType.Value));
            mission.Status = 1;
        }
        if (mission.Status == 1 && turn.Now >= mission.ReturnsAt)
        {
            // If the player no longer has the base that the pilots left from, they and their cargo
            // go to his main base.
            var home = turn.Estate.Bases(turn).FirstOrDefault(own => own.Id == mission.From.Id) ?? turn.MainBase;
            turn.Estate.Add(turn, "PILOT", mission.RemainingPilots, home.Id);
            // The find is credited only at the return, though it was drawn at the arrival; after a
            // fruitless trip there is nothing to add.
            foreach (var (resource, amount) in mission.Found)
                turn.Estate.Add(turn, resource, amount, home.Id);
            mission.Status = 2;
        }
    }

    /// <summary>
    /// The result stays null until `Advance` has set the type of the find at the arrival. A
    /// fruitless trip still has a result then, with the remaining pilots and no resources. The
    /// travelling time covers the outbound flight only, and the destination's location is that of
    /// the base, with the sector told by its id and index.
    /// </summary>
    public static object Describe(Exploration mission) =>
        new
        {
            mission.Id,
            type = ExplorationKind,
            status = mission.Status,
            accelerated = mission.Accelerated,
            canceled = mission.TurnedBackAt != null,
            previousUpdateDate = mission.Status switch
            {
                0 => mission.LeftAt,
                1 => mission.TurnsAt,
                _ => mission.ReturnsAt,
            },
            // A finished exploration is dated by its return.
            nextUpdateDate = mission.Status == 0 ? mission.ArrivesAt : mission.ReturnsAt,
            travellingTime = mission.ArrivesAt - mission.LeftAt,
            ownership = new { type = 0 },
            sourceBase = mission.From.Describe(),
            destination = new
            {
                id = mission.SectorId,
                index = mission.SectorIndex,
                location = new { lng = mission.From.Longitude, lat = mission.From.Latitude },
            },
            pilots = mission.Pilots,
            result = mission.FoundType is { } found
                ? new
                {
                    type = found,
                    remainingPilots = mission.RemainingPilots,
                    resources = new { countables = mission.Found },
                }
                : null,
        };
}
