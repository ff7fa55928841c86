namespace Quorvane.Sandbox;

/// <summary>The espionages on their way to a player's bases, by whose they are, so that he hears of each as it lands.</summary>
public sealed class SpyLandingState
{
    public List<ExpectedSpies> Expected { get; set; } = [];
}

/// <summary>Another player's espionage on its way to one of the player's bases.</summary>
public sealed record ExpectedSpies(Guid Sender, string MissionId, long ArrivesAt);

/// <summary>
/// Spies of an espionage that reach their target: the player's access to the target's bases grows by a level, up to
/// what a raid could take, and the target is told whose spies landed on which base. They land in whichever account's
/// time reaches them first, the sender's or the target's, so that the target is told as they land rather than when
/// the sender's account is next opened.
/// </summary>
public static class SpyLandings
{
    const int IncomingEspionage = 31;
    const int OutcomingEspionage = 35;

    /// <summary>Has the target wait for the spies of an espionage that was just sent to him.</summary>
    /// <remarks>
    /// A target who plays meanwhile learns from his link when to come back, which is by the landing at the latest; the
    /// push says nothing more, since he may not know of the spies before they land.
    /// </remarks>
    public static void Expect(Turn target, Turn sender, SpyMission mission)
    {
        if (mission.Type != Missions.EspionageType || target.Account.Id == sender.Account.Id)
            return;
        target
            .State<SpyLandingState>()
            .Expected.Add(new ExpectedSpies(sender.Account.Id, mission.Id, mission.ArrivesAt));
        if (NextUpdate.Soonest(target.Transaction.World.Features, target) is { } next)
            target.Push(
                Cmd.Heartbeat,
                new { nextUpdateTime = next.Time, nextUpdateTimeControllerName = next.Controller }
            );
    }

    /// <summary>When the next spies the player waits for land, as a stop of his time.</summary>
    public static long? NextLanding(Turn target) =>
        target.State<SpyLandingState>().Expected.Select(expected => (long?)expected.ArrivesAt).Min();

    /// <summary>
    /// Lands the spies the player waits for whose time has come, in their sender's account: opening it lets the
    /// sender's time pass up to now, which lands them, unless the change holds it already.
    /// </summary>
    public static void LandExpected(Turn target)
    {
        var expected = target.State<SpyLandingState>().Expected;
        foreach (var due in expected.Where(expected => expected.ArrivesAt <= target.Now).ToList())
        {
            expected.Remove(due);
            if (
                target.Transaction.OfId(due.Sender) is { } sender
                && sender.State<MissionState>().SpyMissions.Find(mission => mission.Id == due.MissionId) is { } mission
            )
                Land(sender, mission);
        }
    }

    public static void Land(Turn turn, SpyMission mission)
    {
        if (
            mission.Landed
            || mission.Type != Missions.EspionageType
            || mission.TurnedBackAt is not null
            || turn.Now < mission.ArrivesAt
        )
            return;
        // Opening the target passes his time, which lands the spies at their instant when he waits for them.
        var target = turn.Transaction.TurnOf(mission.Target);
        if (mission.Landed)
            return;
        mission.Landed = true;
        if (target is null)
            return;
        target
            .State<SpyLandingState>()
            .Expected.RemoveAll(expected => expected.Sender == turn.Account.Id && expected.MissionId == mission.Id);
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
