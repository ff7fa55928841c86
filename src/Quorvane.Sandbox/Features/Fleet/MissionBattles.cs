namespace Quorvane.Sandbox;

/// <summary>
/// The battles of robberies at the player's bases. An attack that arrives waits a while for its defender to choose a
/// general (or to leave the choice to the server), and is then fought by the battle server: the attacker's generals
/// as bots, the defender's general by hand when he joined himself and is here, on autopilot otherwise. The result
/// goes into the mission, the stock of both bases and the general, and the attack flies home as long as it came.
/// </summary>
public sealed class MissionBattles : Feature
{
    /// <summary>The battle kind of <c>configBattleField</c> that a robbery is fought as.</summary>
    public const string Kind = "ROBBERY";

    /// <summary>The defender leaves the choice of his general to the server.</summary>
    public const long ServersChoice = -1;

    const int MovingToDestination = 0;
    const int WaitingToJoinBattle = 2;
    const int WaitingForBattleResults = 3;
    const int Returning = 4;
    const int Finished = 5;
    const int Human = 0;
    const int Survived = 0;
    const int Retreated = 1;
    const int Destroyed = 2;

    const long StockRefreshDelay = 1000;

    public override int Order => 15;

    static List<IncomingAttack> AttacksOn(Turn turn) => turn.State<MissionState>().IncomingAttacks;

    static JsonNode Rule(Turn turn) => new FightRules(turn.Rules).Battle(Kind);

    /// <summary>How long an arrived attack waits for its defenders before the battle starts.</summary>
    public static long JoinTime(Turn turn) => (long)Rule(turn)["joinTime"]!;

    /// <summary>The mission's status with the instants that bound it, as the client reads them.</summary>
    public static (int Status, long Previous, long Next) Stage(Turn turn, IncomingAttack attack)
    {
        long flight = attack.ArrivesAt - attack.LeftAt;
        long battleAt = attack.ArrivesAt + JoinTime(turn);
        if (attack.FoughtAt is { } fought)
            return turn.Now < fought + flight
                ? (Returning, fought, fought + flight)
                : (Finished, fought + flight, fought + flight);
        if (turn.Now < attack.ArrivesAt)
            return (MovingToDestination, attack.LeftAt, attack.ArrivesAt);
        if (attack.BattleId is null)
            return (WaitingToJoinBattle, attack.ArrivesAt, battleAt);
        var rules = new FightRules(turn.Rules);
        return (WaitingForBattleResults, battleAt, battleAt + rules.Timing("preAwakeDelay") + rules.Timing("duration"));
    }

    /// <summary>
    /// Right after a battle the client fetches its bases again, to see what was robbed; answers for a while after
    /// still ask, in case another answer came first.
    /// </summary>
    public override NextUpdate? WhenToUpdate(Turn turn) =>
        AttacksOn(turn)
            .Where(attack => attack.FoughtAt is { } fought && turn.Now < fought + 10 * StockRefreshDelay)
            .Select(attack => new NextUpdate(attack.FoughtAt!.Value + StockRefreshDelay))
            .FirstOrDefault();

    public static bool IsFinished(Turn turn, IncomingAttack attack) => Stage(turn, attack).Status == Finished;

    /// <summary>How long a defender who joined by hand has to come into the battle before it starts without him.</summary>
    static long EnterTime(Turn turn) => (long)Rule(turn)["enterTime"]!;

    public override long? NextChange(Turn turn) =>
        AttacksOn(turn)
            .Where(attack => attack.FoughtAt is null)
            .Select(attack =>
                (long?)(attack.ArrivesAt + JoinTime(turn) + (attack.BattleId is null ? 0 : EnterTime(turn)))
            )
            .Min();

    /// <summary>
    /// Starts the battle of every attack whose defenders have had their time to choose, and wakes on autopilot a
    /// battle whose defender chose to fight by hand but has not come.
    /// </summary>
    public override void Settle(Turn turn)
    {
        long battleAt(IncomingAttack attack) => attack.ArrivesAt + JoinTime(turn);
        foreach (var attack in AttacksOn(turn).Where(attack => attack.FoughtAt is null && battleAt(attack) <= turn.Now))
        {
            if (attack.BattleId is null)
                Begin(turn, attack);
            else if (
                battleAt(attack) + EnterTime(turn) <= turn.Now
                && Battles.Of(turn).Find(fight => fight.Id == attack.BattleId) is { Stage: FightStage.Waiting } fight
            )
                StartWithoutHim(turn, fight);
        }
    }

    static void StartWithoutHim(Turn turn, Fight fight)
    {
        foreach (var ship in fight.Ships.Where(ship => ship.IsHuman))
            ship.Autopilot = true;
        Battles.Awake(turn, fight);
    }

    /// <summary>The generals of both sides of a mission battle: the attacker's are unknown to the defender.</summary>
    [Handles(Cmd.MissionGetLordsInvolvedToBattle)]
    static object Involved(Turn turn, Request request)
    {
        var attack = OwnAttack(turn, request.Text("missionId"));
        return new
        {
            data = new
            {
                attackers = Rule(turn)["bots"]!
                    .AsArray()
                    .Select(_ => new JsonObject { ["playerName"] = attack.Attacker })
                    .ToList(),
                defenders = Defenders(turn, attack).Select(general => Generals.Describe(turn, general)).ToList(),
            },
        };
    }

    /// <summary>The defender joins the battle with a general of his own, free for it, or leaves the choice to the server.</summary>
    [Handles(Cmd.MissionJoinBattle)]
    static object Join(Turn turn, Request request)
    {
        var attack = OwnAttack(turn, request.Text("missionId"));
        Refusal.Unless(Stage(turn, attack).Status == WaitingToJoinBattle, "MISSION_BATTLE_JOIN_TIME_IS_OVER");
        if (request.Has("lordId"))
        {
            long lordId = request.Long("lordId");
            Refusal.Unless(Defenders(turn, attack).Exists(general => general.Id == lordId), "LORD_NOT_FOUND");
            attack.DefenderChoice = lordId;
        }
        else
        {
            attack.DefenderChoice = ServersChoice;
        }
        return new { };
    }

    static IncomingAttack OwnAttack(Turn turn, string missionId) =>
        AttacksOn(turn).Find(attack => attack.Id == missionId) ?? throw new Refusal("MISSION_NOT_FOUND");

    /// <summary>The player's generals that could defend: at home, not in a battle and not training.</summary>
    static List<General> Defenders(Turn turn, IncomingAttack attack) =>
        Generals
            .Of(turn)
            .Where(general => general.BattleId is null && general.Training is null)
            .OrderBy(general => general.BaseId == attack.To.Id ? 0 : 1)
            .ToList();

    static void Begin(Turn turn, IncomingAttack attack)
    {
        var free = Defenders(turn, attack);
        bool byHand = attack.DefenderChoice is >= 0;
        var general = byHand ? free.Find(general => general.Id == attack.DefenderChoice) : null;
        general ??= free.FirstOrDefault();
        if (general is null)
        {
            Decide(turn, attack, defenderWon: false, general: null, ship: null, starbase: null, experience: 0);
            return;
        }
        var fight = FightMaking.Make(turn, Kind, general, starbase: FightStarbase.OfBase(turn, attack.To.Id, "blue"));
        fight.MissionId = attack.Id;
        attack.BattleId = fight.Id;
        bool linked = turn.Transaction.World.Clients.Any(client =>
            client.IsPlaying && client.Ticket?.AccountId == turn.Account.Id
        );
        if (byHand && linked)
        {
            Battles.PushStart(turn, fight, general);
            return;
        }
        StartWithoutHim(turn, fight);
    }

    /// <summary>Takes the result of an ended mission battle into its mission; other fights are left alone.</summary>
    public static void Conclude(Turn turn, Fight fight, JsonObject result)
    {
        if (fight.MissionId is null || AttacksOn(turn).Find(attack => attack.Id == fight.MissionId) is not { } attack)
            return;
        var ship = fight.Ships.First(ship => ship.IsHuman);
        var general = Generals.Of(turn).Find(general => general.Id == ship.LordId);
        int experience =
            result["data"]!
                .AsArray()
                .Where(entry => (long?)entry!["lordId"] == ship.LordId)
                .Select(entry => (int?)entry!["exp"])
                .FirstOrDefault()
            ?? 0;
        // Attackers who have not beaten the defence when the time is up go home empty-handed.
        var starbase = fight.Ships.Find(other => other.IsStarbase && other.BaseId == attack.To.Id);
        if (starbase is not null)
            FightStarbase.TakeSpentShells(turn, starbase);
        Decide(turn, attack, fight.Winner is null || fight.Winner == ship.Team, general, ship, starbase, experience);
    }

    /// <summary>Robs the base when the attacker won, and writes the result that the mission carries home.</summary>
    static void Decide(
        Turn turn,
        IncomingAttack attack,
        bool defenderWon,
        General? general,
        Warship? ship,
        Warship? starbase,
        int experience
    )
    {
        var robbed = new JsonObject();
        if (!defenderWon)
        {
            float share = (float)Rule(turn)["robbedShare"]!;
            var rival = turn.Transaction.TurnOf(attack.Attacker);
            foreach (var resource in Rule(turn)["robbed"]!.AsArray().Select(node => (string)node!))
            {
                long taken = (long)MathF.Floor(turn.Estate.Count(turn, resource, attack.To.Id) * share);
                if (taken <= 0)
                    continue;
                turn.Estate.Add(turn, resource, -taken, attack.To.Id);
                if (rival is not null)
                    rival.Estate.Add(rival, resource, taken, rival.MainBase.Id);
                robbed[resource] = taken;
            }
        }
        var lords = new JsonArray();
        if (general is not null && ship is not null)
            lords.Add(LordResult(turn, general, ship, experience));
        var defender = Side(turn.Account.Name, defenderWon, lords);
        defender["starbase"] = StarbaseResult(turn, attack.To.Id, starbase);
        var attacker = Side(attack.Attacker, !defenderWon, []);
        attacker["robbed"] = new JsonObject { ["countables"] = robbed };
        attack.FoughtAt = turn.Now;
        EventLog.Announce(
            turn,
            EventLog.IncomingRobbery,
            new
            {
                username = attack.Attacker,
                playerType = Human,
                baseName = attack.To.Name,
                sourceBase = attack.From.Name,
                isWin = defenderWon,
                microchips = 0,
                robbed = new JsonObject { ["countables"] = robbed.DeepClone() },
                assistantUserNames = Array.Empty<string>(),
                assistantBaseNames = Array.Empty<string>(),
                starbase = defender["starbase"]!.DeepClone(),
                battleId = attack.BattleId,
            }
        );
        attack.Result = new JsonObject
        {
            ["battleId"] = attack.BattleId,
            ["startTime"] = attack.ArrivesAt + JoinTime(turn),
            ["users"] = new JsonObject
            {
                ["attacker"] = attacker,
                ["defender"] = defender,
                ["attackers"] = new JsonArray(),
                ["defenders"] = new JsonArray(),
            },
        };
        turn.Push(
            Cmd.MissionNotificationExternalChange,
            new
            {
                success = true,
                data = new
                {
                    baseId = attack.To.Id,
                    missionId = attack.Id,
                    ownership = new { type = 1 },
                },
            }
        );
    }

    static JsonObject Side(string player, bool won, JsonArray lords) =>
        new()
        {
            ["playerName"] = player,
            ["playerType"] = Human,
            ["isWin"] = won,
            ["microchips"] = 0,
            ["lords"] = lords,
        };

    static JsonObject LordResult(Turn turn, General general, Warship ship, int experience) =>
        new()
        {
            ["lord"] = Generals.Describe(turn, general),
            ["name"] = general.Name,
            ["type"] = Generals.TypeNumber(general),
            ["level"] = general.Level,
            ["state"] =
                ship.Destroyed ? Destroyed
                : ship.Gone ? Retreated
                : Survived,
            ["spent"] = Bag(ship.Spent),
            ["exp"] = experience,
            ["ship"] = new JsonObject { ["minibots"] = general.Minibots, ["minibotsCapacity"] = general.Minibots },
            ["frags"] = ship.Frags,
        };

    /// <summary>What the defending starbase fired and whether it fell; one that took no part spent nothing and stands.</summary>
    static JsonObject StarbaseResult(Turn turn, int baseId, Warship? starbase) =>
        new()
        {
            ["spent"] = new JsonObject { ["resources"] = Bag(starbase?.Spent ?? []) },
            ["slots"] = 0,
            ["cannons"] = 0,
            ["state"] = starbase?.Destroyed == true ? Destroyed : Survived,
            ["enabled"] = Starbases.Of(turn, baseId).Enabled,
            ["level"] =
                Estate.Of(turn).Find(asteroid => asteroid.Id == baseId)?.Buildings.Find(item => item.IsStarbase)?.Level
                ?? 0,
        };

    static JsonObject Bag(Dictionary<int, int> shells)
    {
        var countables = new JsonObject();
        foreach (var (type, count) in shells.OrderBy(entry => entry.Key))
            countables[ShellKinds.NameOf(type)] = count;
        return new JsonObject { ["countables"] = countables };
    }
}
