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

    static object SendEspionage(Turn turn, Request request, bool outOfRadar)
    {
        var from = OwnBase(turn, request.Long("baseId"));
        bool accelerated = request.Bool("accelerated");
        var destination = request.Record("destination");
        var target = turn.Transaction.TurnOf(destination.Text("username")) ?? throw new Refusal("USER_NOT_FOUND");
        Refusal.Unless(target.Account.Id != turn.Account.Id, "WRONG_DESTINATION");
        long targetId = destination.Long("baseId");
        var to =
            target.Estate.Bases(target).FirstOrDefault(home => home.Id == targetId)
            ?? throw new Refusal("BASE_NOT_FOUND");
        int spies = request.Int("spies");
        Refusal.Unless(spies > 0, "CANT_CREATE_MISSION_WITH_0_SPIES");
        Refusal.Unless(turn.Estate.Count(turn, "SPY", from.Id) >= spies, "NOT_ENOUGH_SPIES");
        if (accelerated)
            turn.Pay(
                "DEUTERIUM",
                MissionTravel.AccelerationPrice(turn, MissionTravel.Espionage)
                    ?? throw new Refusal("UNABLE_TO_ACCELERATE"),
                from.Id
            );
        if (outOfRadar)
            turn.Pay(turn.Rules["configMission"]["espionageMission"]!["sendOutRadarRangePrice"], from.Id);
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

    static BaseSummary OwnBase(Turn turn, long baseId) =>
        turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == baseId) ?? throw new Refusal("BASE_NOT_FOUND");
}
