namespace Quorvane.Sandbox;

/// <summary>The spy mission that each automatic espionage has in flight, by the id of its service.</summary>
public sealed class AutoEspionageState
{
    public Dictionary<int, string> Flying { get; set; } = [];
}

/// <summary>
/// The automatic espionage of a premium service: while it runs, its base sends the chosen number of spies against the
/// player's rival whenever it has enough of them, none of its earlier flights is still out and a mission slot is free, and the client hears
/// of each new mission by a push.
/// </summary>
public sealed class AutoEspionage : Feature
{
    const string ServiceName = "AUTO_ESPIONAGE";

    // After the missions and the services, so that spies home and services ended at this instant count.
    public override int Order => 20;

    public override void Settle(Turn turn)
    {
        var flying = turn.State<AutoEspionageState>().Flying;
        var spyMissions = turn.State<MissionState>().SpyMissions;
        foreach (var service in PremiumServices.Of(turn).Where(service => IsRunning(turn, service)).ToList())
        {
            if (
                flying.TryGetValue(service.Id, out var earlier)
                && spyMissions.Exists(mission => mission.Id == earlier && !mission.HasReturned)
            )
                continue;
            if (
                turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == service.BaseId) is not { } from
                || service.Spies is not > 0
                || turn.Estate.Count(turn, "SPY", from.Id) < service.Spies
                || !Missions.HasFreeSlot(turn)
            )
                continue;
            var rival = Diplomacy.Rival(turn);
            var to = rival.MainBase;
            long flight = MissionTravel.Duration(
                turn,
                from,
                to.Longitude,
                to.Latitude,
                MissionTravel.Espionage,
                accelerated: false
            );
            var mission = Missions.SendSpies(
                turn,
                Missions.EspionageType,
                from,
                rival,
                to,
                service.Spies.Value,
                flight
            );
            flying[service.Id] = mission.Id;
            turn.Push(
                Cmd.PremiumServiceNotificationAutoEspionagePerformed,
                new { missions = new[] { Missions.Describe(turn, mission) } }
            );
        }
    }

    static bool IsRunning(Turn turn, OwnedService service) =>
        service.Name == ServiceName && !service.Suspend && !(service.EndTime < turn.Now);
}
