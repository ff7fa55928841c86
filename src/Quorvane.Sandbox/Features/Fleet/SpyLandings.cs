namespace Quorvane.Sandbox;

/// <summary>
/// Spies of an espionage that reach their target: the player's access to the target's bases grows by a level, up to
/// what a raid could take, and the target is told whose spies landed on which base.
/// </summary>
public static class SpyLandings
{
    const int IncomingEspionage = 31;
    const int OutcomingEspionage = 35;

    public static void Land(Turn turn, SpyMission mission)
    {
        if (
            mission.Landed
            || mission.Type != Missions.EspionageType
            || mission.TurnedBackAt is not null
            || turn.Now < mission.ArrivesAt
        )
            return;
        mission.Landed = true;
        if (turn.Transaction.TurnOf(mission.Target) is not { } target)
            return;
        var spied = turn.State<DiplomacyState>().Spied;
        int access = Math.Min(spied.GetValueOrDefault(target.Account.Id) + 1, Visits.ResourcesAccess);
        spied[target.Account.Id] = Math.Max(access, spied.GetValueOrDefault(target.Account.Id));
        Espionage.Intrude(target, turn, mission.To.Id, mission.Spies);
        object Record(string username) =>
            new
            {
                username,
                baseName = mission.To.Name,
                accessLevelId = spied[target.Account.Id],
                sourceBase = mission.From.Describe(),
                battleLog = new
                {
                    spies = mission.Spies,
                    lostedSpies = 0,
                    enemySpies = 0,
                    enemyLostedSpies = 0,
                    survivedSpies = mission.Spies,
                },
            };
        EventLog.Announce(target, IncomingEspionage, Record(turn.Account.Name));
        target.Push(Cmd.DiplomacyNotificationChange);
        EventLog.Announce(turn, OutcomingEspionage, Record(target.Account.Name));
    }
}
