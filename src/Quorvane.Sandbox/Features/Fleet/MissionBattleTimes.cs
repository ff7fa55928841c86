namespace Quorvane.Sandbox;

/// <summary>
/// The times of a robbery's or a capture's battle: when it begins after the attack arrives, how long a defender has to
/// come in, when the client should look again, and the mission's status with the instants that bound it.
/// </summary>
static class MissionBattleTimes
{
    /// <summary>The statuses of a mission, as the client numbers them.</summary>
    const int MovingToDestination = 0;
    public const int WaitingToJoinBattle = 2;
    internal const int WaitingForBattleResults = 3;
    internal const int Returning = 4;
    const int Finished = 5;

    /// <summary>How soon after a battle the client fetches the bases again.</summary>
    internal const long StockRefreshDelay = 1000;

    /// <summary>How long an arrived attack waits for its defenders before the battle starts.</summary>
    public static long JoinTime(Turn turn) => (long)MissionBattles.Rule(turn)["joinTime"]!;

    /// <summary>The mission's status with the instants that bound it, as the client reads them.</summary>
    public static (int Status, long Previous, long Next) Stage(Turn turn, IncomingAttack attack)
    {
        long flight = attack.ArrivesAt - attack.LeftAt;
        long battleAt = BattleAt(turn, attack);
        if (attack.FoughtAt is { } fought)
            return turn.Now < fought + flight
                ? (Returning, fought, fought + flight)
                : (Finished, fought + flight, fought + flight);
        if (turn.Now < attack.ArrivesAt)
            return (MovingToDestination, attack.LeftAt, attack.ArrivesAt);
        if (attack.BattleId is null)
            return (WaitingToJoinBattle, attack.ArrivesAt, battleAt);
        return (WaitingForBattleResults, battleAt, BattleEnds(turn, battleAt, attack.BattleId));
    }

    /// <summary>
    /// When the client should look at a mission in battle again: when the fight ends, once it has woken, or else the
    /// latest it may wake and last; but every few seconds meanwhile, since a fight ends as soon as one side is sunk and
    /// nothing else tells the client that its mission was decided. Never before now, since the client drops a record
    /// that its own answer finds overdue, as it would be while a fight that waited for its players runs on past the
    /// first guess.
    /// </summary>
    internal static long BattleEnds(Turn turn, long battleAt, string? battleId)
    {
        var rules = new FightRules(turn.Rules);
        long end = Battles.Find(turn, battleId ?? "") is { EndTime: > 0 } fight
            ? fight.EndTime
            : battleAt + EnterTime(turn) + rules.Timing("preAwakeDelay") + rules.Timing("duration");
        return Math.Max(Math.Min(end, turn.Now + LookInBattle), turn.Now + StockRefreshDelay);
    }

    /// <summary>How often the client looks at a mission whose battle is being fought.</summary>
    internal const long LookInBattle = 5000;

    public static bool IsFinished(Turn turn, IncomingAttack attack) => Stage(turn, attack).Status == Finished;

    /// <summary>How long a defender who joined by hand has to come into the battle before it starts without him.</summary>
    internal static long EnterTime(Turn turn) => (long)MissionBattles.Rule(turn)["enterTime"]!;

    /// <summary>
    /// When the battle of the player's own attack begins: the join time after its arrival, or after the arrival of the
    /// last assistance of an ally from afar, for which it waits.
    /// </summary>
    internal static long BattleAt(Turn turn, GeneralMission mission) =>
        mission.Assistants.Select(assistant => assistant.ArrivesAt).Append(mission.ArrivesAt).Max() + JoinTime(turn);

    internal static long BattleAt(Turn turn, IncomingAttack attack) =>
        attack.BattleAt ?? attack.ArrivesAt + JoinTime(turn);

    /// <summary>The instants that bound the player's own attack in its present status, as the client reads them.</summary>
    public static (long Previous, long Next) Bounds(Turn turn, GeneralMission mission)
    {
        long battleAt = BattleAt(turn, mission);
        return mission.Status switch
        {
            MovingToDestination => (mission.LeftAt, mission.ArrivesAt),
            WaitingToJoinBattle => (mission.ArrivesAt, battleAt),
            WaitingForBattleResults => (battleAt, BattleEnds(turn, battleAt, mission.BattleId)),
            Returning => (mission.LeavesAt, mission.ReturnsAt),
            _ => (mission.ReturnsAt, mission.ReturnsAt),
        };
    }
}
