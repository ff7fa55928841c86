using System.Globalization;

namespace Quorvane.Sandbox;

/// <summary>
/// The game masters' mission tools: fill a player's missions with made-up ones, bring a mission to its next stop at
/// once, send a raid of spies at a player, and let an alien rob one.
/// </summary>
public sealed class MissionTools : Feature
{
    const int MostSpies = 1000;
    static readonly long Flight = 30 * Spans.Minute;
    static readonly long AcceleratedFlight = Spans.Minute;

    /// <summary>A robbery from a stranger and spies of the player's own flying at him, as if they had been sent.</summary>
    [Handles(Cmd.MissionFakeSet, Access.GameMaster)]
    static void SetFake(Turn turn, Request request)
    {
        var player = Player(turn, request.Text("interactingUserName"));
        var rival = Stranger(player);
        Missions.Attack(player, rival, Flight);
        var spies = new SpyMission(
            $"m-{player.NextId()}",
            Missions.EspionageType,
            player.MainBase,
            rival.Account.Name,
            rival.MainBase,
            1,
            player.Now,
            player.Now + Flight
        );
        player.State<MissionState>().SpyMissions.Add(spies);
        AccountTools.Touched(player);
    }

    /// <summary>Brings one of the player's missions to its next stop now; one that has got home stays.</summary>
    [Handles(Cmd.MissionTeleport, Access.GameMaster)]
    static object Teleport(Turn turn, Request request)
    {
        var id = request.Text("missionId");
        var state = turn.State<MissionState>();
        var now = turn.Now;
        Refusal.Unless(
            Replace(
                state.Transports,
                id,
                transport => transport.Id,
                transport =>
                    transport switch
                    {
                        { HasArrived: true } => transport,
                        { CancelledAt: { } turned } => transport with { LeftAt = 2 * turned - now },
                        _ => transport with { ArrivesAt = now },
                    }
            )
                || Replace(
                    state.SpyMissions,
                    id,
                    spies => spies.Id,
                    spies =>
                        spies.TurnedBackAt is null && now < spies.ArrivesAt ? spies with { ArrivesAt = now }
                        : now < spies.ReturnsAt ? spies with { LeftAt = 2 * spies.TurnsAt - now }
                        : spies
                )
                || Replace(
                    state.IncomingAttacks,
                    id,
                    attack => attack.Id,
                    attack => attack with { ArrivesAt = Math.Min(attack.ArrivesAt, now) }
                )
                || Replace(
                    state.Explorations,
                    id,
                    mission => mission.Id,
                    mission =>
                        mission.TurnedBackAt is null && now < mission.ArrivesAt
                            ? mission with
                            {
                                LeftAt = mission.LeftAt - (mission.ArrivesAt - now),
                                ArrivesAt = now,
                            }
                            : mission
                ),
            "MISSION_NOT_FOUND"
        );
        AccountTools.Touched(turn);
        return new { data = new { missionId = id } };
    }

    /// <summary>A pirate raid of the player's spies from one of his bases at the named player's main base.</summary>
    [Handles(Cmd.MissionCreatePirateRaidFake, Access.GameMaster)]
    static object CreatePirateRaid(Turn turn, Request request)
    {
        var target = Player(turn, request.Text("interactingUserName"));
        Refusal.Unless(target != turn, Refusal.InvalidParameter);
        int spies = request.Int("spies");
        Refusal.Unless(spies is > 0 and <= MostSpies, Refusal.InvalidParameter);
        int baseId = (int)request.Long("baseId");
        var from =
            turn.Estate.Bases(turn).FirstOrDefault(own => own.Id == baseId) ?? throw new Refusal("BASE_NOT_FOUND");
        var flight = request.Bool("accelerated", false) ? AcceleratedFlight : Flight;
        var mission = Missions.SendSpies(turn, Missions.PirateRaidType, from, target, target.MainBase, spies, flight);
        AccountTools.Touched(turn);
        return new { data = new { id = mission.Id, nextUpdateDate = mission.ArrivesAt } };
    }

    /// <summary>An alien's robbery flying at the named player's main base.</summary>
    [Handles(Cmd.MissionCreateRobberyFromAlien, Access.GameMaster)]
    static object RobberyFromAlien(Turn turn, Request request)
    {
        var player = Player(turn, request.Text("playerName"));
        var number = 1 + player.NextId() % 9_999_999;
        var name = number.ToString(CultureInfo.InvariantCulture);
        var alien = player.Transaction.TurnOf(name) ?? player.Transaction.CreatePlayer(name);
        var attack = Missions.Attack(player, alien, Flight);
        AccountTools.Touched(player);
        return new { data = new { id = attack.Id, nextUpdateDate = attack.ArrivesAt } };
    }

    static Turn Player(Turn turn, string name) =>
        turn.Transaction.TurnOf(name.Trim()) ?? throw new Refusal("USER_NOT_FOUND");

    /// <summary>Another player to rob and be spied on: the first of the sandbox's strangers that is not the player.</summary>
    static Turn Stranger(Turn player) =>
        new[] { "ORIN", "TESSA", "KORVUS" }
            .Where(name => name != player.Account.Name)
            .Select(name => player.Transaction.TurnOf(name))
            .FirstOrDefault(found => found is not null)
        ?? player.Transaction.CreatePlayer("ORIN");

    static bool Replace<T>(List<T> missions, string id, Func<T, string> idOf, Func<T, T> moved)
    {
        var at = missions.FindIndex(mission => idOf(mission) == id);
        if (at >= 0)
            missions[at] = moved(missions[at]);
        return at >= 0;
    }
}
