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

    const int MovingToDestination = 0;
    public const int WaitingToJoinBattle = 2;
    const int WaitingForBattleResults = 3;
    const int Returning = 4;
    const int Finished = 5;
    const int Human = 0;
    const int Incoming = 1;
    const int Survived = 0;
    const int Retreated = 1;
    const int Destroyed = 2;

    const long StockRefreshDelay = 1000;

    public override int Order => 15;

    static List<IncomingAttack> AttacksOn(Turn turn) => turn.State<MissionState>().IncomingAttacks;

    internal static JsonNode Rule(Turn turn) => new FightRules(turn.Rules).Battle(Kind);

    /// <summary>How long an arrived attack waits for its defenders before the battle starts.</summary>
    public static long JoinTime(Turn turn) => (long)Rule(turn)["joinTime"]!;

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
    internal static long EnterTime(Turn turn) => (long)Rule(turn)["enterTime"]!;

    public override long? NextChange(Turn turn) =>
        AttacksOn(turn)
            .Where(attack => attack.FoughtAt is null)
            .Select(attack => (long?)(BattleAt(turn, attack) + (attack.BattleId is null ? 0 : EnterTime(turn))))
            .Concat(
                OwnAttacks(turn)
                    .Where(mission =>
                        mission.Status == WaitingToJoinBattle
                        || mission.Status == WaitingForBattleResults && WaitingFight(turn, mission.BattleId) is not null
                    )
                    .Select(mission =>
                        (long?)(BattleAt(turn, mission) + (mission.BattleId is null ? 0 : EnterTime(turn)))
                    )
            )
            .Min();

    /// <summary>
    /// Starts the battle of every attack whose defenders have had their time to choose, and wakes on autopilot a
    /// battle whose defender chose to fight by hand but has not come.
    /// </summary>
    public override void Settle(Turn turn)
    {
        long battleAt(IncomingAttack attack) => BattleAt(turn, attack);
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
                Begin(turn, attack);
            else if (battleAt(attack) + EnterTime(turn) <= turn.Now && WaitingFight(turn, attack.BattleId) is { } fight)
                StartWithoutHim(turn, fight);
        }
        foreach (var mission in OwnAttacks(turn).Where(mission => BattleAt(turn, mission) <= turn.Now).ToList())
        {
            if (mission.Status == WaitingToJoinBattle)
                Begin(turn, mission);
            else if (
                mission.Status == WaitingForBattleResults
                && BattleAt(turn, mission) + EnterTime(turn) <= turn.Now
                && WaitingFight(turn, mission.BattleId) is { } fight
            )
                StartWithoutHim(turn, fight);
        }
    }

    /// <summary>A mission's battle result; one decided without a battle names none, rather than a null one.</summary>
    internal static JsonObject Result(string? battleId, long startTime, JsonObject users)
    {
        var result = new JsonObject { ["startTime"] = startTime, ["users"] = users };
        if (battleId is not null)
            result["battleId"] = battleId;
        return result;
    }

    internal static Fight? WaitingFight(Turn turn, string? battleId) =>
        battleId is null
            ? null
            : Battles.Of(turn).Find(fight => fight.Id == battleId && fight.Stage == FightStage.Waiting);

    internal static void StartWithoutHim(Turn turn, Fight fight)
    {
        foreach (var ship in fight.Ships.Where(ship => ship.IsHuman))
            ship.Autopilot = true;
        Battles.Awake(turn, fight);
    }

    /// <summary>The generals of both sides of a mission battle: the attacker's are unknown to the defender.</summary>
    [Handles(Cmd.MissionGetLordsInvolvedToBattle)]
    static object Involved(Turn turn, Request request)
    {
        if (AllyRaids.Sides(turn, request.Text("missionId")) is { } joined)
            return joined;
        if (OwnMission(turn, request.Text("missionId")) is { } mission)
            return new
            {
                data = new
                {
                    attackers = Attackers(turn, mission)
                        .Select(general => Generals.Describe(turn, general))
                        .Concat(
                            AllyRaids
                                .AlliesGenerals(turn, mission)
                                .Select(joined => OthersGeneral(joined.Ally, joined.General))
                        )
                        .ToList(),
                    defenders = DefendingSide(turn, mission.Target),
                },
            };
        var attack = OwnAttack(turn, request.Text("missionId"));
        return new
        {
            data = new
            {
                attackers = RobbersGenerals(turn, attack)
                    ?? Rule(turn)["bots"]!
                        .AsArray()
                        .Select(_ => new JsonObject { ["playerName"] = attack.Attacker })
                        .ToList(),
                defenders = Defenders(turn, attack).Select(general => Generals.Describe(turn, general)).ToList(),
            },
        };
    }

    /// <summary>
    /// The defenders of an attack on a target as its lobby shows them, the same to the robber and to each ally who
    /// joined him: the target's free generals, or one unknown captain for each bot that holds his base for him.
    /// </summary>
    internal static List<JsonObject> DefendingSide(Turn turn, string target) =>
        DefendersOf(turn, target) switch
        {
            ({ } victim, { Count: > 0 } generals) => generals
                .Select(general => OthersGeneral(victim, general))
                .ToList(),
            var (victim, _) => HomeGuard(turn, victim)
                .Bots.Select(_ => new JsonObject { ["playerName"] = target })
                .ToList(),
        };

    /// <summary>
    /// What holds a base that has no general of its own to defend it: the kind's bots and the base's starbase. The
    /// home of the sandbox's rival who raids the player is held by what the rules keep there for him: his raid is
    /// fitted to a newcomer, who need only hold out beside his starbase, and so is the strike back, which he makes with
    /// one captain and the rockets that his hold takes. Any other target keeps the kind's whole defence.
    /// </summary>
    internal static (List<string> Bots, bool Starbase) HomeGuard(Turn turn, Turn? victim)
    {
        var guard =
            victim is not null && RaidedBy(turn, victim.Account.Name)
                ? Rule(turn)["rivalsHome"] ?? Rule(turn)
                : Rule(turn);
        return ([.. guard["bots"]!.AsArray().Select(bot => (string)bot!)], (bool?)guard["starbase"] ?? true);
    }

    /// <summary>Whether one of the sandbox's rivals has raided the player under this name.</summary>
    static bool RaidedBy(Turn turn, string rival) =>
        AttacksOn(turn).Exists(attack => !attack.FoughtByAttacker && attack.Attacker == rival);

    /// <summary>The generals of another player's own attack who can still fight it; none for a rival's raid.</summary>
    static List<JsonObject>? RobbersGenerals(Turn turn, IncomingAttack attack) =>
        attack.FoughtByAttacker
        && turn.Transaction.TurnOf(attack.Attacker) is { } robber
        && OwnMission(robber, attack.Id) is { } mission
            ?
            [
                .. Attackers(robber, mission).Select(general => OthersGeneral(robber, general)),
                .. AllyRaids
                    .AlliesGenerals(robber, mission)
                    .Select(joined => OthersGeneral(joined.Ally, joined.General)),
            ]
            : null;

    /// <summary>Another player's general, named with his owner so that the client doesn't take him for its own.</summary>
    internal static JsonObject OthersGeneral(Turn owner, General general)
    {
        var record = Generals.Describe(owner, general);
        record["playerName"] = owner.Account.Name;
        return record;
    }

    /// <summary>The defender joins the battle with a general of his own, free for it, or leaves the choice to the server.</summary>
    [Handles(Cmd.MissionJoinBattle)]
    static object Join(Turn turn, Request request)
    {
        if (AllyRaids.Join(turn, request) is { } assisted)
            return assisted;
        if (OwnMission(turn, request.Text("missionId")) is { } mission)
        {
            long choice = request.Has("lordId") ? request.Long("lordId") : ServersChoice;
            if (JoinsHisCaptain(turn, mission.BattleId, choice))
                return new { };
            Refusal.Unless(mission.Status == WaitingToJoinBattle, "MISSION_BATTLE_JOIN_TIME_IS_OVER");
            Refusal.Unless(
                choice == ServersChoice || Attackers(turn, mission).Exists(general => general.Id == choice),
                "LORD_NOT_FOUND"
            );
            mission.AttackerChoice = choice;
            return new { };
        }
        var attack = OwnAttack(turn, request.Text("missionId"));
        if (JoinsHisCaptain(turn, attack.BattleId, request.Has("lordId") ? request.Long("lordId") : ServersChoice))
            return new { };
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

    /// <summary>
    /// The player's generals that could defend: at home, not away on a mission, not in a battle and not training, as
    /// the battle of another player's robbery takes them.
    /// </summary>
    static List<General> Defenders(Turn turn, IncomingAttack attack) =>
        Generals
            .Of(turn)
            .Where(general => general is { MissionId: null, BattleId: null, Training: null })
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
        var fight = FightMaking.Make(
            turn,
            Kind,
            general,
            starbase: FightStarbase.OfBase(turn, attack.To.Id, "blue"),
            botSkill: NewcomersRaidSkill(turn)
        );
        fight.HoldingTeam = "blue";
        // The raids fought here are the sandbox's, no player's robbery: fitted to a newcomer, as the raider's home guard is.
        fight.SparesHull = true;
        NameAsPlayers(fight, "red", attack.Attacker, attack.From.Name, RaiderKind);
        attack.BattleId = Open(turn, fight, attack.Id, general, byHand);
    }

    /// <summary>
    /// The skill of the raiders while the player is in his first fights: they then fight as his first bots do, so that
    /// the captain he takes in by hand, who stands to aim, holds out beside his starbase as the autopilot does.
    /// </summary>
    static string? NewcomersRaidSkill(Turn turn) =>
        new FightRules(turn.Rules).IsNewcomer(turn.State<FightState>().Ended)
            ? (string?)Rule(turn)["newcomersSkill"]
            : null;

    /// <summary>
    /// Ties the fight to its mission and takes the player in when he chose to fight by hand and is here; otherwise
    /// the fight starts at once on autopilot.
    /// </summary>
    internal static string Open(Turn turn, Fight fight, string missionId, General general, bool byHand)
    {
        fight.MissionId = missionId;
        if (byHand && Linked(turn))
            Battles.PushStart(turn, fight, general);
        else
            StartWithoutHim(turn, fight);
        return fight.Id;
    }

    /// <summary>Takes the kind's share of each robbed resource from the victim's base; what was taken, by resource.</summary>
    internal static Dictionary<string, long> Rob(Turn turn, Turn victim, int baseId)
    {
        float share = (float)Rule(turn)["robbedShare"]!;
        var taken = new Dictionary<string, long>();
        foreach (var resource in Rule(turn)["robbed"]!.AsArray().Select(node => (string)node!))
        {
            long amount = (long)MathF.Floor(victim.Estate.Count(victim, resource, baseId) * share);
            if (amount <= 0)
                continue;
            victim.Estate.Add(victim, resource, -amount, baseId);
            taken[resource] = amount;
        }
        return taken;
    }

    internal static bool Linked(Turn turn) =>
        turn.Transaction.World.Clients.Any(client => client.IsPlaying && client.Ticket?.AccountId == turn.Account.Id);

    /// <summary>
    /// Takes the result of an ended mission battle into its mission; other fights are left alone. The result is the
    /// player's own; the others are those of the other players who fought it, each of whom is sent his own.
    /// </summary>
    public static void Conclude(
        Turn turn,
        Fight fight,
        JsonObject result,
        IReadOnlyList<(Guid Player, JsonObject Result)> others
    )
    {
        if (fight.MissionId is null || AllyRaids.Conclude(turn, fight, result))
            return;
        var ship = fight.Ships.First(ship => ship.IsHuman);
        if (OwnMission(turn, fight.MissionId) is { Status: WaitingForBattleResults } mission)
        {
            // Attackers who have not beaten the defence when the time is up go home empty-handed.
            Decide(turn, mission, fight.Winner == ship.Team, fight, [(turn.Account.Id, result), .. others]);
            return;
        }
        if (AttacksOn(turn).Find(attack => attack.Id == fight.MissionId) is not { } attack)
            return;
        var general = Generals.Of(turn).Find(general => general.Id == ship.LordId);
        var starbase = fight.Ships.Find(other => other.IsStarbase && other.BaseId == attack.To.Id);
        if (starbase is not null)
            FightStarbase.TakeSpentShells(turn, starbase);
        Decide(
            turn,
            attack,
            fight.Winner is null || fight.Winner == ship.Team,
            general,
            ship,
            starbase,
            ExperienceOf(result, ship.LordId)
        );
    }

    /// <summary>
    /// Each player's result of the battle tells of what the robbery takes home, beside the kind's prize: what each side
    /// takes, on each of its generals, where the result window shows a participant's reward, and the player's own
    /// side's take again in his prize.
    /// </summary>
    static void ShowLoot(
        IEnumerable<(Guid Player, JsonObject Result)> results,
        IEnumerable<(Guid Player, IReadOnlyDictionary<string, long> Robbed, List<int> Lords)> sides
    )
    {
        static void Add(JsonObject? holder, IReadOnlyDictionary<string, long> robbed)
        {
            if (holder?["countables"] is not JsonObject countables)
                return;
            foreach (var (resource, taken) in robbed)
                countables[resource] = ((long?)countables[resource] ?? 0) + taken;
        }
        foreach (var (player, result) in results)
        foreach (var side in sides.Where(side => side.Robbed.Count > 0))
        {
            if (side.Player == player)
                Add(result["reward"] as JsonObject, side.Robbed);
            foreach (var entry in result["data"]!.AsArray().OfType<JsonObject>())
            {
                if ((long?)entry["lordId"] is not { } lord || !side.Lords.Contains((int)lord))
                    continue;
                entry["resources"] ??= new JsonObject { ["countables"] = new JsonObject() };
                Add(entry["resources"] as JsonObject, side.Robbed);
            }
        }
    }

    internal static int ExperienceOf(JsonObject result, long lordId) =>
        result["data"]!
            .AsArray()
            .Where(entry => (long?)entry!["lordId"] == lordId)
            .Select(entry => (int?)entry!["exp"])
            .FirstOrDefault()
        ?? 0;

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
        var rival = turn.Transaction.TurnOf(attack.Attacker);
        if (rival is not null)
            Fractions.OnAttack(rival, turn, !defenderWon);
        if (!defenderWon)
        {
            foreach (var (resource, taken) in Rob(turn, turn, attack.To.Id))
            {
                rival?.Estate.Add(rival, resource, taken, rival.MainBase.Id);
                robbed[resource] = taken;
            }
        }
        var lords = new JsonArray();
        if (general is not null && ship is not null)
            lords.Add(LordResult(turn, general, ship, experience, hullSpared: true));
        var defender = Side(turn.Account.Name, defenderWon, lords);
        defender["starbase"] = StarbaseResult(turn, attack.To.Id, starbase);
        var attacker = Side(attack.Attacker, !defenderWon, []);
        attacker["robbed"] = new JsonObject { ["countables"] = robbed };
        attack.FoughtAt = turn.Now;
        TellDefender(turn, attack, defenderWon, robbed, defender["starbase"]!, []);
        attack.Result = Result(
            attack.BattleId,
            BattleAt(turn, attack),
            new JsonObject
            {
                ["attacker"] = attacker,
                ["defender"] = defender,
                ["attackers"] = new JsonArray(),
                ["defenders"] = new JsonArray(),
            }
        );
        Missions.AnnounceChange(turn, attack.To.Id, attack.Id, Incoming);
    }

    /// <summary>Writes the decided attack into the defender's events, with the attacker's allies who joined it, and tells him of it.</summary>
    static void TellDefender(
        Turn defender,
        IncomingAttack attack,
        bool won,
        JsonObject robbed,
        JsonNode starbase,
        List<(string Player, string Base)> assistants
    ) =>
        EventLog.Announce(
            defender,
            attack.Type == GeneralMissions.Capture ? EventLog.IncomingCapture : EventLog.IncomingRobbery,
            new
            {
                username = attack.Attacker,
                playerType = Human,
                baseName = attack.To.Name,
                sourceBase = attack.From.Name,
                isWin = won,
                microchips = 0,
                robbed = new JsonObject { ["countables"] = robbed.DeepClone() },
                assistantUserNames = assistants.ConvertAll(assistant => assistant.Player),
                assistantBaseNames = assistants.ConvertAll(assistant => assistant.Base),
                starbase = starbase.DeepClone(),
                battleId = attack.BattleId,
            }
        );

    internal static JsonObject Side(string player, bool won, JsonArray lords) =>
        new()
        {
            ["playerName"] = player,
            ["playerType"] = Human,
            ["isWin"] = won,
            ["microchips"] = 0,
            ["lords"] = lords,
        };

    /// <summary>
    /// A general's record of a mission's battle; where the battle spared his hull, what it lost is not among what he
    /// spent.
    /// </summary>
    internal static JsonObject LordResult(Turn turn, General general, Warship? ship, int experience, bool hullSpared) =>
        new()
        {
            ["lord"] = Generals.Describe(turn, general),
            ["name"] = general.Name,
            ["type"] = Generals.TypeNumber(general),
            ["level"] = general.Level,
            ["state"] =
                ship is null ? Survived
                : ship.Destroyed ? Destroyed
                : ship.Gone ? Retreated
                : Survived,
            ["spent"] = Spent(ship, hullSpared),
            ["exp"] = experience,
            ["ship"] = new JsonObject
            {
                ["minibots"] = general.Minibots,
                ["minibotsCapacity"] = Generals.MinibotsLimit(turn, general),
            },
            ["frags"] = ship?.Frags ?? 0,
        };

    /// <summary>What the defending starbase fired and whether it fell; one that took no part spent nothing and stands.</summary>
    internal static JsonObject StarbaseResult(Turn turn, int baseId, Warship? starbase = null) =>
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

    /// <summary>
    /// The shells that a general's ship fired out of his hold: its moves and shield reloads cost none, so a general who
    /// flew with an empty hold spent nothing, however often he moved.
    /// </summary>
    static Dictionary<int, int> TakenFromHold(Warship ship) =>
        ship
            .Spent.Where(spent => ship.Devices.Any(device => device.Type == spent.Key && device.Quantity != -1))
            .ToDictionary();

    /// <summary>
    /// What a general's ship used up in the battle: the shells fired out of its hold and the hull it lost, unless the
    /// battle spared it.
    /// </summary>
    static JsonObject Spent(Warship? ship, bool hullSpared)
    {
        var spent = Bag(ship is null ? [] : TakenFromHold(ship));
        if (ship is not null && !hullSpared && FightEnding.HullLost(ship) is > 0 and int lost)
            spent["countables"]!["MINIBOT"] = lost;
        return spent;
    }

    static JsonObject Bag(Dictionary<int, int> shells)
    {
        var countables = new JsonObject();
        foreach (var (type, count) in shells.OrderBy(entry => entry.Key))
            countables[ShellKinds.NameOf(type)] = count;
        return new JsonObject { ["countables"] = countables };
    }

    static IEnumerable<GeneralMission> OwnAttacks(Turn turn) =>
        GeneralMissions
            .Of(turn)
            .Where(mission =>
                mission is { Type: GeneralMissions.Robbery or GeneralMissions.Capture, TurnedBackAt: null }
            );

    static GeneralMission? OwnMission(Turn turn, string missionId) =>
        OwnAttacks(turn).FirstOrDefault(mission => mission.Id == missionId);

    /// <summary>
    /// When the battle of the player's own attack begins: the join time after its arrival, or after the arrival of the
    /// last assistance of an ally from afar, for which it waits.
    /// </summary>
    internal static long BattleAt(Turn turn, GeneralMission mission) =>
        mission.Assistants.Select(assistant => assistant.ArrivesAt).Append(mission.ArrivesAt).Max() + JoinTime(turn);

    static long BattleAt(Turn turn, IncomingAttack attack) => attack.BattleAt ?? attack.ArrivesAt + JoinTime(turn);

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

    /// <summary>The player's generals on the mission who can still fight its battle.</summary>
    internal static List<General> Attackers(Turn turn, GeneralMission mission) =>
        Generals.Of(turn).Where(general => general.MissionId == mission.Id && general.BattleId is null).ToList();

    /// <summary>The target's generals at home and idle, who defend its base; none when the target is gone.</summary>
    internal static (Turn? Victim, List<General> Generals) DefendersOf(Turn turn, string target)
    {
        if (turn.Transaction.TurnOf(target) is not { } victim)
            return (null, []);
        return (
            victim,
            Generals
                .Of(victim)
                .Where(general => general is { MissionId: null, BattleId: null, Training: null })
                .ToList()
        );
    }

    /// <summary>
    /// Starts the battle at the target: the chosen general (or the first) leads, the mission's other generals fight
    /// beside him on autopilot, and the target's idle generals defend, or the kind's bots where it has none. A target
    /// who chose one of his generals fights with him himself when he is here, and so does an ally who joined with his
    /// generals; each side that comes by hand is taken in and the battle waits for it, and a side that doesn't fights
    /// on autopilot.
    /// </summary>
    static void Begin(Turn turn, GeneralMission mission)
    {
        mission.Status = WaitingForBattleResults;
        var generals = Attackers(turn, mission);
        if (generals.Count == 0)
        {
            Decide(turn, mission, attackerWon: false, fight: null, results: []);
            return;
        }
        bool byHand = mission.AttackerChoice is >= 0;
        var leader = (byHand ? generals.Find(general => general.Id == mission.AttackerChoice) : null) ?? generals[0];
        var (victim, attack) = TargetsSide(turn, mission);
        var (_, idle) = DefendersOf(turn, mission.Target);
        var defender = attack?.DefenderChoice is >= 0
            ? idle.Find(general => general.Id == attack.DefenderChoice)
            : null;
        var fight = AttackFight(
            turn,
            leader,
            generals.Where(general => general != leader),
            mission.Target,
            mission.To.Id,
            [],
            defender
        );
        var steering = AllyRaids.Seat(turn, mission, fight);
        if (victim is not null && defender is not null && Linked(victim))
            steering.Add((victim, defender));
        if (steering.Count > 0)
        {
            fight.MissionId = mission.Id;
            if (byHand && Linked(turn))
                Battles.PushStart(turn, fight, leader);
            else
                foreach (var ship in fight.Ships.Where(ship => ship.Owner == turn.Account.Id))
                    ship.Autopilot = true;
            foreach (var (player, general) in steering)
                Battles.PushStart(player, fight, general);
            mission.BattleId = fight.Id;
        }
        else
        {
            mission.BattleId = Open(turn, fight, mission.Id, leader, byHand);
        }
        AllyRaids.Began(turn, mission);
        if (victim is not null && attack is not null)
        {
            attack.BattleId = mission.BattleId;
            Missions.AnnounceChange(victim, attack.To.Id, attack.Id, Incoming);
        }
    }

    /// <summary>The target of the player's own attack with the attack as he is shown it; none where he isn't.</summary>
    internal static (Turn? Victim, IncomingAttack? Attack) TargetsSide(Turn turn, GeneralMission mission) =>
        turn.Transaction.TurnOf(mission.Target) is { } victim
            ? (victim, AttacksOn(victim).Find(attack => attack.Id == mission.Id && attack.FoughtByAttacker))
            : (null, null);

    /// <summary>
    /// Tells the target of the player's own attack how it ended, as a rival's raid tells him: the mission's result,
    /// which names his generals who defended, his events, and a push; it waits in his state when he is away.
    /// </summary>
    static void TellTarget(
        Turn turn,
        GeneralMission mission,
        bool attackerWon,
        (JsonObject Robbed, List<(string Player, string Base)> Assistants) loot
    )
    {
        var robbed = loot.Robbed;
        if (TargetsSide(turn, mission) is not ({ } victim, { } attack))
            return;
        var users = mission.Result!["users"]!.DeepClone().AsObject();
        attack.FoughtAt = turn.Now;
        attack.Result = Result(mission.BattleId, BattleAt(turn, mission), users);
        TellDefender(
            victim,
            attack,
            !attackerWon,
            robbed,
            users["defender"]!["starbase"] ?? StarbaseResult(victim, attack.To.Id),
            loot.Assistants
        );
        Missions.AnnounceChange(victim, attack.To.Id, attack.Id, Incoming);
    }

    /// <summary>
    /// The target's generals who fought the battle, with what each spent and earned: one record of them for both
    /// sides, since earning is counted once.
    /// </summary>
    static JsonArray DefendingGenerals(
        Turn victim,
        Fight fight,
        IReadOnlyList<(Guid Player, JsonObject Result)> results
    )
    {
        var result = results.Count > 0 ? results[0].Result : null;
        var lords = new JsonArray();
        foreach (var general in Generals.Of(victim))
            if (fight.Ships.Find(ship => ship.Username == $"{general.Name} [{victim.Account.Name}]") is { } ship)
            {
                int experience = DefendersExperience(victim, fight, ship, general, result);
                if (ship.Owner is null)
                    ShowEarned(results, fight.Ships.IndexOf(ship), general.Level, experience);
                lords.Add(LordResult(victim, general, ship, experience, fight.SparesHull));
            }
        return lords;
    }

    /// <summary>
    /// A general whom the battle server flew earns only once the fight is decided, after its closing wrote the
    /// players' tables: each table shows him with what he earned and the level it brought him to, as his owner sees
    /// him.
    /// </summary>
    static void ShowEarned(IEnumerable<(Guid Player, JsonObject Result)> results, int index, int level, int experience)
    {
        foreach (var (_, result) in results)
            if (result["data"] is JsonArray data && index < data.Count && data[index] is JsonObject entry)
                (entry["level"], entry["exp"]) = (level, experience);
    }

    /// <summary>
    /// What a defending general earned: the result tells it for one his owner flew, and one that the battle server
    /// flew for him earns it here, since the fight's closing counts only its players' ships.
    /// </summary>
    static int DefendersExperience(Turn victim, Fight fight, Warship ship, General general, JsonObject? result) =>
        ship.Owner is null ? FightEnding.Earn(victim, fight, ship, general)
        : result is null ? 0
        : ExperienceOf(result, general.Id);

    /// <summary>
    /// The fight of an attack on a target's base: the leader with the player's other generals and the allies' bots on
    /// one side, the target's idle generals on the other, or the kind's bots where it has none, and the base's
    /// starbase beside them when it stands and is switched on. The one the target chose to fight with himself is his
    /// to steer; the server plays the others.
    /// </summary>
    internal static Fight AttackFight(
        Turn turn,
        General leader,
        IEnumerable<General> companions,
        string target,
        int targetBaseId,
        IReadOnlyList<(string Name, string Team)> allies,
        General? steered = null
    )
    {
        var (victim, defenders) = DefendersOf(turn, target);
        var bots = new List<(string Name, string Team)>(allies);
        var guard = defenders.Count == 0 ? HomeGuard(turn, victim) : (Bots: [], Starbase: true);
        bots.AddRange(guard.Bots.Select(bot => (bot, "red")));
        var starbase = victim is null || !guard.Starbase ? null : FightStarbase.OfBase(victim, targetBaseId, "red");
        var fight = FightMaking.Make(turn, Kind, leader, bots, starbase);
        fight.HoldingTeam = "red";
        fight.UnarmedStarbaseHolds = false;
        fight.SparesHull = defenders.Count == 0 && victim is not null && RaidedBy(turn, victim.Account.Name);
        if (defenders.Count == 0)
            NameAsPlayers(
                fight,
                "red",
                victim?.Account.Name ?? target.ToUpperInvariant(),
                victim?.Estate.Bases(victim).FirstOrDefault(home => home.Id == targetBaseId)?.Name,
                BaseDefenceKind
            );
        foreach (var companion in companions)
            FightMaking.Companion(turn, fight, companion);
        foreach (var defender in defenders)
        {
            if (defender == steered)
                Battles.Seat(victim!, turn, fight, defender, "red");
            else
                FightMaking.Defender(victim!, turn, fight, defender);
        }
        return fight;
    }

    /// <summary>
    /// The bots that hold a base which has no general of its own to defend it are its owner's defence, and those that a
    /// rival sends on his raid are his raiders: they are named as his ships are, each captain first and the owner in
    /// brackets, so that the battle and its result show them as his and not as aliens. A player's captain is shown with
    /// his kind and home, so they carry a kind fit for their work and the base they hold or come from.
    /// </summary>
    static void NameAsPlayers(Fight fight, string team, string owner, string? baseName, string kind)
    {
        foreach (var ship in fight.Ships.Where(ship => ship.Team == team && !ship.IsHuman && !ship.IsStarbase))
        {
            ship.Username = $"{ship.Username[..1].ToUpperInvariant()}{ship.Username[1..].ToLowerInvariant()} [{owner}]";
            (ship.LordType, ship.HomeName) = (kind, baseName);
        }
    }

    const string BaseDefenceKind = "DEFENDER";
    const string RaiderKind = "WARRIOR";

    /// <summary>
    /// A won robbery takes its share of the target's stock home; a won capture takes the base itself, unless it is
    /// the target's main base, which is only robbed. The loot is shared out evenly between the player and each ally
    /// whose generals fought beside his, the player keeping what doesn't divide. The result is what the mission
    /// carries home, and what the allies' assistances carry home.
    /// </summary>
    static void Decide(
        Turn turn,
        GeneralMission mission,
        bool attackerWon,
        Fight? fight,
        IReadOnlyList<(Guid Player, JsonObject Result)> results
    )
    {
        var result = results.Count > 0 ? results[0].Result : null;
        var victim = turn.Transaction.TurnOf(mission.Target);
        if (victim is not null && fight is not null)
            FightMaking.ReleaseDefenders(victim, fight);
        var starbase = victim is null ? null : TargetStarbase(victim, fight, mission.To.Id);
        var helpers = AllyRaids.Helpers(turn, mission);
        var (robbed, kept, share) = (new JsonObject(), new Dictionary<string, long>(), new Dictionary<string, long>());
        if (victim is not null)
            Fractions.OnAttack(turn, victim, attackerWon);
        if (attackerWon && victim is not null)
        {
            if (mission.Type != GeneralMissions.Capture || !TakeBase(turn, victim, mission))
                foreach (var (resource, taken) in Rob(turn, victim, mission.To.Id))
                {
                    long each = taken / (helpers.Count + 1);
                    long left = taken - each * helpers.Count;
                    (mission.Robbed[resource], kept[resource], robbed[resource]) = (left, left, taken);
                    if (each > 0)
                        share[resource] = each;
                }
            ShowLoot(
                results,
                helpers
                    .Select(helper =>
                        (
                            helper.Ally.Account.Id,
                            (IReadOnlyDictionary<string, long>)share,
                            helper.Fought.SelectMany(assist => assist.Lords).ToList()
                        )
                    )
                    .Prepend((turn.Account.Id, kept, mission.Lords))
            );
        }
        var attacker = Side(turn.Account.Name, attackerWon, LordResults(turn, mission.Lords, fight, result));
        attacker["microchips"] = mission.Microchips;
        attacker["robbed"] = new JsonObject { ["countables"] = Json.From(kept) };
        var assistants = new JsonArray();
        foreach (var (ally, fought) in helpers)
        {
            var side = Side(
                ally.Account.Name,
                attackerWon,
                LordResults(ally, fought.SelectMany(assist => assist.Lords).ToList(), fight, result)
            );
            side["robbed"] = new JsonObject { ["countables"] = Json.From(share) };
            assistants.Add(side);
        }
        var defender = Side(
            mission.Target,
            !attackerWon,
            victim is null || fight is null ? [] : DefendingGenerals(victim, fight, results)
        );
        if (victim is not null && victim.Estate.Bases(victim).Any(home => home.Id == mission.To.Id))
            defender["starbase"] = StarbaseResult(victim, mission.To.Id, starbase);
        mission.FoughtAt = turn.Now;
        mission.Status = Returning;
        mission.Result = Result(
            mission.BattleId,
            BattleAt(turn, mission),
            new JsonObject
            {
                ["attacker"] = attacker,
                ["defender"] = defender,
                ["attackers"] = assistants,
                ["defenders"] = new JsonArray(),
            }
        );
        AllyRaids.Decided(turn, mission, helpers, share);
        var joined = helpers.ConvertAll(helper => (helper.Ally.Account.Name, helper.Fought[0].From.Name));
        TellTarget(turn, mission, attackerWon, (robbed, joined));
    }

    /// <summary>What each of a player's generals on a mission spent and earned in its battle.</summary>
    static JsonArray LordResults(Turn owner, List<int> lords, Fight? fight, JsonObject? result)
    {
        var results = new JsonArray();
        foreach (var general in Generals.Of(owner).Where(general => lords.Contains(general.Id)))
            results.Add(
                LordResult(
                    owner,
                    general,
                    fight?.ShipOfLord(general.Id),
                    result is null ? 0 : ExperienceOf(result, general.Id),
                    fight?.SparesHull ?? false
                )
            );
        return results;
    }

    /// <summary>
    /// The target's starbase that fought against the player, its cannons left with what they did not fire; none when
    /// it took no part.
    /// </summary>
    internal static Warship? TargetStarbase(Turn victim, Fight? fight, int baseId)
    {
        var starbase = fight?.Ships.Find(ship => ship.IsStarbase && ship.Team == "red" && ship.BaseId == baseId);
        if (starbase is not null)
            FightStarbase.TakeSpentShells(victim, starbase);
        return starbase;
    }

    /// <summary>Moves the captured asteroid, with all that stands and lies on it, from the target to the player.</summary>
    static bool TakeBase(Turn turn, Turn victim, GeneralMission mission)
    {
        var estate = Estate.Of(victim);
        int index = estate.FindIndex(asteroid => asteroid.Id == mission.To.Id);
        if (index <= 0 || mission.To.Id == victim.MainBase.Id)
            return false;
        var asteroid = estate[index];
        estate.RemoveAt(index);
        Estate.Of(turn).Add(asteroid);
        // The target's generals who stood there have lost their base and go to his main one.
        foreach (var general in Generals.Of(victim).Where(general => general.BaseId == asteroid.Id))
            general.BaseId = victim.MainBase.Id;
        return true;
    }
}
