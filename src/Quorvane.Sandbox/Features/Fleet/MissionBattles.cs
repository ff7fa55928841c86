namespace Quorvane.Sandbox;

/// <summary>
/// The battles of robberies and captures, the rivals' at the player's bases and the player's own at theirs. An attack
/// that arrives waits a while for the player to choose a general (or to leave the choice to the server), and is then
/// fought by the battle server: the other side's generals played by the server, the player's chosen general by hand
/// when he joined himself and is here, on autopilot otherwise. The result goes into the mission, the stock of both
/// bases and the generals, and the attack flies home as long as it came.
/// </summary>
public sealed class MissionBattles : Feature
{
    /// <summary>The battle kind of <c>configBattleField</c> that a robbery is fought as.</summary>
    public const string Kind = "ROBBERY";

    /// <summary>The defender leaves the choice of his general to the server.</summary>
    public const long ServersChoice = -1;

    /// <summary>How an attack is told of to the base that it comes to.</summary>
    internal const int Incoming = 1;

    public override int Order => 15;

    internal static List<IncomingAttack> AttacksOn(Turn turn) => turn.State<MissionState>().IncomingAttacks;

    internal static JsonNode Rule(Turn turn) => new FightRules(turn.Rules).Battle(Kind);

    /// <summary>
    /// Right after a battle the client fetches its bases again, to see what was robbed; answers for a while after
    /// still ask, in case another answer came first.
    /// </summary>
    public override NextUpdate? WhenToUpdate(Turn turn) =>
        AttacksOn(turn)
            .Where(attack =>
                attack.FoughtAt is { } fought && turn.Now < fought + 10 * MissionBattleTimes.StockRefreshDelay
            )
            .Select(attack => new NextUpdate(attack.FoughtAt!.Value + MissionBattleTimes.StockRefreshDelay))
            .FirstOrDefault();

    public override long? NextChange(Turn turn) =>
        AttacksOn(turn)
            .Where(attack => attack.FoughtAt is null)
            .Select(attack =>
                (long?)(
                    MissionBattleTimes.BattleAt(turn, attack)
                    + (attack.BattleId is null ? 0 : MissionBattleTimes.EnterTime(turn))
                )
            )
            .Concat(
                MissionBattleSides
                    .OwnAttacks(turn)
                    .Where(mission =>
                        mission.Status == MissionBattleTimes.WaitingToJoinBattle
                        || mission.Status == MissionBattleTimes.WaitingForBattleResults
                            && MissionBattleFights.WaitingFight(turn, mission.BattleId) is not null
                    )
                    .Select(mission =>
                        (long?)(
                            MissionBattleTimes.BattleAt(turn, mission)
                            + (mission.BattleId is null ? 0 : MissionBattleTimes.EnterTime(turn))
                        )
                    )
            )
            .Min();

    /// <summary>
    /// Starts the battle of every attack whose defenders have had their time to choose, and wakes on autopilot a
    /// battle whose defender chose to fight by hand but has not come.
    /// </summary>
    public override void Settle(Turn turn)
    {
        long battleAt(IncomingAttack attack) => MissionBattleTimes.BattleAt(turn, attack);
        // Another player's attack moves on with his account, which nothing else may open in time: the target's does.
        foreach (
            var attack in AttacksOn(turn)
                .Where(attack => attack is { FoughtAt: null, FoughtByAttacker: true } && battleAt(attack) <= turn.Now)
                .ToList()
        )
            turn.Transaction.TurnOf(attack.Attacker);
        foreach (
            var attack in AttacksOn(turn)
                .Where(attack => attack is { FoughtAt: null, FoughtByAttacker: false } && battleAt(attack) <= turn.Now)
                .ToList()
        )
        {
            if (attack.BattleId is null)
                MissionBattleFights.Begin(turn, attack);
            else if (
                battleAt(attack) + MissionBattleTimes.EnterTime(turn) <= turn.Now
                && MissionBattleFights.WaitingFight(turn, attack.BattleId) is { } fight
            )
                MissionBattleFights.StartWithoutHim(turn, fight);
        }
        foreach (
            var mission in MissionBattleSides
                .OwnAttacks(turn)
                .Where(mission => MissionBattleTimes.BattleAt(turn, mission) <= turn.Now)
                .ToList()
        )
        {
            if (mission.Status == MissionBattleTimes.WaitingToJoinBattle)
                MissionBattleFights.Begin(turn, mission);
            else if (
                mission.Status == MissionBattleTimes.WaitingForBattleResults
                && MissionBattleTimes.BattleAt(turn, mission) + MissionBattleTimes.EnterTime(turn) <= turn.Now
                && MissionBattleFights.WaitingFight(turn, mission.BattleId) is { } fight
            )
                MissionBattleFights.StartWithoutHim(turn, fight);
        }
    }

    /// <summary>The generals of both sides of a mission battle: the attacker's are unknown to the defender.</summary>
    [Handles(Cmd.MissionGetLordsInvolvedToBattle)]
    static object Involved(Turn turn, Request request)
    {
        if (AllyRaids.Sides(turn, request.Text("missionId")) is { } joined)
            return joined;
        if (MissionBattleSides.OwnMission(turn, request.Text("missionId")) is { } mission)
            return new
            {
                data = new
                {
                    attackers = MissionBattleSides
                        .Attackers(turn, mission)
                        .Select(general => Generals.Describe(turn, general))
                        .Concat(
                            AllyRaids
                                .AlliesGenerals(turn, mission)
                                .Select(joined => MissionBattleSides.OthersGeneral(joined.Ally, joined.General))
                        )
                        .ToList(),
                    defenders = MissionBattleSides.DefendingSide(turn, mission.Target),
                },
            };
        var attack = OwnAttack(turn, request.Text("missionId"));
        return new
        {
            data = new
            {
                attackers = MissionBattleSides.RobbersGenerals(turn, attack)
                    ?? Rule(turn)["bots"]!
                        .AsArray()
                        .Select(_ => new JsonObject { ["playerName"] = attack.Attacker })
                        .ToList(),
                defenders = MissionBattleSides
                    .Defenders(turn, attack)
                    .Select(general => Generals.Describe(turn, general))
                    .ToList(),
            },
        };
    }

    /// <summary>The defender joins the battle with a general of his own, free for it, or leaves the choice to the server.</summary>
    [Handles(Cmd.MissionJoinBattle)]
    static object Join(Turn turn, Request request)
    {
        if (AllyRaids.Join(turn, request) is { } assisted)
            return assisted;
        if (MissionBattleSides.OwnMission(turn, request.Text("missionId")) is { } mission)
        {
            long choice = request.Has("lordId") ? request.Long("lordId") : ServersChoice;
            if (JoinsHisCaptain(turn, mission.BattleId, choice))
                return new { };
            Refusal.Unless(
                mission.Status == MissionBattleTimes.WaitingToJoinBattle,
                "MISSION_BATTLE_JOIN_TIME_IS_OVER"
            );
            Refusal.Unless(
                choice == ServersChoice
                    || MissionBattleSides.Attackers(turn, mission).Exists(general => general.Id == choice),
                "LORD_NOT_FOUND"
            );
            mission.AttackerChoice = choice;
            return new { };
        }
        var attack = OwnAttack(turn, request.Text("missionId"));
        if (JoinsHisCaptain(turn, attack.BattleId, request.Has("lordId") ? request.Long("lordId") : ServersChoice))
            return new { };
        Refusal.Unless(
            MissionBattleTimes.Stage(turn, attack).Status == MissionBattleTimes.WaitingToJoinBattle,
            "MISSION_BATTLE_JOIN_TIME_IS_OVER"
        );
        if (request.Has("lordId"))
        {
            long lordId = request.Long("lordId");
            Refusal.Unless(
                MissionBattleSides.Defenders(turn, attack).Exists(general => general.Id == lordId),
                "LORD_NOT_FOUND"
            );
            attack.DefenderChoice = lordId;
        }
        else
        {
            attack.DefenderChoice = ServersChoice;
        }
        return new { };
    }

    /// <summary>
    /// A battle that began before the player chose to fight it himself is still his to join while the general he
    /// chose fights in it, as his card offers: he is taken in, as from the card, rather than told it is too late.
    /// </summary>
    static bool JoinsHisCaptain(Turn turn, string? battleId, long choice)
    {
        if (choice == ServersChoice || battleId is null)
            return false;
        var general = Generals.Of(turn).Find(general => general.Id == choice && general.BattleId == battleId);
        if (general is null || Battles.Find(turn, battleId) is not { Ended: false })
            return false;
        Battles.Enter(turn, general);
        return true;
    }

    static IncomingAttack OwnAttack(Turn turn, string missionId) =>
        AttacksOn(turn).Find(attack => attack.Id == missionId) ?? throw new Refusal("MISSION_NOT_FOUND");
}
