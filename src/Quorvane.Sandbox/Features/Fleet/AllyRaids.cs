namespace Quorvane.Sandbox;

/// <summary>When an ally next sets out to rob the player's rival; 0 until the first look.</summary>
public sealed class AllyRaidState
{
    public long NextRaidAt { get; set; }
}

/// <summary>
/// The player's allies rob his rival now and then, and he may join them with generals of his own. An ally's robbery
/// that nobody joins is the ally's affair and is decided as it arrives; one that the player joins waits until his
/// generals are there and is fought as a mission battle: his generals with a ship of the ally's against the target's
/// defence. The loot is shared between the ally and the player, and each flies home with the result. Raids come on
/// their own only where whoever started the sandbox asks for it, as the rivals' do; tests send them themselves.
/// </summary>
public sealed class AllyRaids : Feature
{
    static readonly long FirstRaid = 20 * Spans.Minute;
    static readonly long Between = 3 * Spans.Hour;
    static readonly long Flight = 20 * Spans.Minute;

    const int Union = 2;
    const int Human = 0;
    const int OnItsWay = 0;
    const int WaitingForBattle = 2;
    const int InBattle = 3;
    const int Returning = 4;
    public const int Finished = 5;

    /// <summary>The bot that stands for the ally's own generals beside the player's.</summary>
    const string AllysShip = "RAIDER";

    public override int Order => 17;

    public static List<UnionAttack> Of(Turn turn) => turn.State<MissionState>().UnionAttacks;

    /// <summary>An ally's robbery of a target's main base, which the player is told of so that he may join it.</summary>
    public static UnionAttack Raid(Turn turn, Turn ally, Turn target, long flight)
    {
        var attack = new UnionAttack(
            $"m-{turn.NextId()}",
            ally.Account.Name,
            ally.MainBase,
            target.Account.Name,
            target.MainBase,
            turn.Now,
            turn.Now + flight
        );
        Of(turn).Add(attack);
        Missions.AnnounceChange(turn, attack.From.Id, attack.Id, Union);
        return attack;
    }

    /// <summary>The player's assistances that have joined the robbery and have not been called back.</summary>
    public static List<GeneralMission> Assists(Turn turn, UnionAttack attack) =>
        GeneralMissions
            .Of(turn)
            .Where(mission =>
                mission
                    is {
                        Type: GeneralMissions.Assistance,
                        TurnedBackAt: null,
                        Status: OnItsWay or WaitingForBattle or InBattle,
                    }
                && mission.AssistedId == attack.Id
            )
            .ToList();

    public override long? NextChange(Turn turn)
    {
        long? clock = null;
        if (turn.Transaction.World.RivalsRaid && Diplomacy.AlliesOf(turn).Count > 0)
            clock = turn.State<AllyRaidState>().NextRaidAt is var next and > 0 ? next : turn.Now;
        return Of(turn)
            .Select(attack =>
                attack.Status switch
                {
                    OnItsWay => attack.ArrivesAt,
                    WaitingForBattle => attack.BattleAt,
                    InBattle when MissionBattles.WaitingFight(turn, attack.BattleId) is not null => attack.BattleAt
                        + MissionBattles.EnterTime(turn),
                    Returning => attack.ReturnsAt,
                    _ => (long?)null,
                }
            )
            .Append(clock)
            .Min();
    }

    public override void Settle(Turn turn)
    {
        if (turn.Transaction.World.RivalsRaid)
            RaidNow(turn);
        foreach (var attack in Of(turn))
            Advance(turn, attack);
    }

    static void RaidNow(Turn turn)
    {
        if (Diplomacy.AlliesOf(turn) is not [var ally, ..])
            return;
        var state = turn.State<AllyRaidState>();
        if (state.NextRaidAt == 0 || !Generals.Of(turn).Exists(general => general.MissionId is null))
        {
            // Joining takes a general, so a player without one is not asked until he has one.
            state.NextRaidAt = turn.Now + FirstRaid;
            return;
        }
        if (turn.Now < state.NextRaidAt)
            return;
        state.NextRaidAt = turn.Now + Between;
        if (!Of(turn).Exists(attack => attack.Status < Returning))
            Raid(turn, ally, Diplomacy.Rival(turn), Flight);
    }

    static void Advance(Turn turn, UnionAttack attack)
    {
        if (attack.Status == OnItsWay && attack.ArrivesAt <= turn.Now)
        {
            var joining = Assists(turn, attack);
            if (joining.Count == 0)
            {
                Decide(turn, attack, allyWon: true, fight: null, result: null);
                return;
            }
            attack.Status = WaitingForBattle;
            attack.BattleAt =
                Math.Max(attack.ArrivesAt, joining.Max(mission => mission.ArrivesAt)) + MissionBattles.JoinTime(turn);
        }
        if (attack.Status == WaitingForBattle && attack.BattleAt <= turn.Now)
            Begin(turn, attack);
        else if (
            attack.Status == InBattle
            && attack.BattleAt + MissionBattles.EnterTime(turn) <= turn.Now
            && MissionBattles.WaitingFight(turn, attack.BattleId) is { } fight
        )
            MissionBattles.StartWithoutHim(turn, fight);
        if (attack.Status == Returning && attack.ReturnsAt <= turn.Now)
            attack.Status = Finished;
    }

    /// <summary>The player's generals of an assistance that has come to the target and can still fight.</summary>
    static List<General> Fighters(Turn turn, UnionAttack attack)
    {
        var arrived = Assists(turn, attack)
            .Where(mission => mission.Status == WaitingForBattle)
            .Select(mission => mission.Id)
            .ToHashSet();
        return Generals
            .Of(turn)
            .Where(general => general.MissionId is { } id && arrived.Contains(id) && general.BattleId is null)
            .ToList();
    }

    static void Begin(Turn turn, UnionAttack attack)
    {
        attack.Status = InBattle;
        foreach (var mission in Assists(turn, attack).Where(mission => mission.Status == WaitingForBattle))
            mission.Status = InBattle;
        var generals = Generals
            .Of(turn)
            .Where(general =>
                general.BattleId is null
                && Assists(turn, attack)
                    .Exists(mission => mission.Status == InBattle && mission.Id == general.MissionId)
            )
            .ToList();
        if (generals.Count == 0)
        {
            Decide(turn, attack, allyWon: true, fight: null, result: null);
            return;
        }
        bool byHand = attack.AttackerChoice is >= 0;
        var leader = (byHand ? generals.Find(general => general.Id == attack.AttackerChoice) : null) ?? generals[0];
        var fight = MissionBattles.AttackFight(
            turn,
            leader,
            generals.Where(general => general != leader),
            attack.Target,
            attack.To.Id,
            [(AllysShip, "blue")]
        );
        attack.BattleId = MissionBattles.Open(turn, fight, attack.Id, leader, byHand);
    }

    /// <summary>Takes the result of the battle of a robbery that the player joined; false for any other fight.</summary>
    public static bool Conclude(Turn turn, Fight fight, JsonObject result)
    {
        if (Of(turn).Find(attack => attack.Id == fight.MissionId && attack.Status == InBattle) is not { } attack)
            return false;
        Decide(turn, attack, fight.Winner == "blue", fight, result);
        return true;
    }

    /// <summary>
    /// A won robbery takes the kind's share of the target's stock, halved between the ally and the player when he
    /// fought; both sides' records go into the robbery and into each of the player's assistances.
    /// </summary>
    static void Decide(Turn turn, UnionAttack attack, bool allyWon, Fight? fight, JsonObject? result)
    {
        var joined = Assists(turn, attack).Where(mission => mission.Status == InBattle).ToList();
        var victim = turn.Transaction.TurnOf(attack.Target);
        var ally = turn.Transaction.TurnOf(attack.Ally);
        var (allys, players) = (new JsonObject(), new JsonObject());
        if (allyWon && victim is not null)
            foreach (var (resource, taken) in MissionBattles.Rob(turn, victim, attack.To.Id))
            {
                long share = joined.Count > 0 ? taken / 2 : 0;
                ally?.Estate.Add(ally, resource, taken - share, ally.MainBase.Id);
                allys[resource] = taken - share;
                if (share > 0)
                    players[resource] = share;
            }
        var attacker = MissionBattles.Side(attack.Ally, allyWon, []);
        attacker["robbed"] = new JsonObject { ["countables"] = allys };
        var assistants = new JsonArray();
        if (joined.Count > 0)
        {
            var lords = new JsonArray();
            foreach (
                var general in Generals
                    .Of(turn)
                    .Where(general => joined.Exists(mission => mission.Lords.Contains(general.Id)))
            )
                lords.Add(
                    MissionBattles.LordResult(
                        turn,
                        general,
                        fight?.ShipOfLord(general.Id),
                        result is null ? 0 : MissionBattles.ExperienceOf(result, general.Id)
                    )
                );
            var side = MissionBattles.Side(turn.Account.Name, allyWon, lords);
            side["robbed"] = new JsonObject { ["countables"] = players.DeepClone() };
            assistants.Add(side);
        }
        var defender = MissionBattles.Side(attack.Target, !allyWon, []);
        if (victim is not null)
            defender["starbase"] = MissionBattles.StarbaseResult(
                victim,
                attack.To.Id,
                MissionBattles.TargetStarbase(victim, fight, attack.To.Id)
            );
        attack.FoughtAt = turn.Now;
        attack.Status = Returning;
        attack.Result = MissionBattles.Result(
            attack.BattleId,
            attack.BattleId is null ? attack.ArrivesAt : attack.BattleAt,
            new JsonObject
            {
                ["attacker"] = attacker,
                ["defender"] = defender,
                ["attackers"] = assistants,
                ["defenders"] = new JsonArray(),
            }
        );
        for (int index = 0; index < joined.Count; index++)
        {
            // The player's share comes home with his first assistance.
            if (index == 0)
                foreach (var (resource, share) in players)
                    joined[index].Robbed[resource] = (long)share!;
            (joined[index].FoughtAt, joined[index].Status) = (turn.Now, Returning);
            joined[index].Result = (JsonObject)attack.Result.DeepClone();
        }
    }

    /// <summary>An assistance at the target waits for the robbery's battle, or turns home when that is over.</summary>
    public static void Arrive(Turn turn, GeneralMission mission)
    {
        var attack = Of(turn).Find(attack => attack.Id == mission.AssistedId);
        if (attack is { Status: OnItsWay or WaitingForBattle })
            mission.Status = WaitingForBattle;
        else
            (mission.FoughtAt, mission.Status) = (turn.Now, Returning);
    }

    /// <summary>The player's generals join an ally's robbery while less than the configured share of its flight is gone.</summary>
    [Handles(Cmd.MissionCreateAssistance)]
    static object Assist(Turn turn, Request request)
    {
        var attack =
            Of(turn).Find(attack => attack.Id == request.Text("missionId")) ?? throw new Refusal("MISSION_NOT_FOUND");
        float denied = (float)turn.Rules["configMission"]["deniedTimeIntervalInPercentageForAssistMission"]!;
        long closes = (long)(denied / 100f * (attack.ArrivesAt - attack.LeftAt)) + attack.LeftAt;
        Refusal.Unless(attack.Status == OnItsWay && closes > turn.Now, "ASSIST_MISSION_TIME_OVERLIMIT");
        return GeneralMissions.Send(
            turn,
            request,
            GeneralMissions.Assistance,
            attack.To,
            attack.Target,
            extra: 0,
            mission => mission with { AssistedId = attack.Id },
            own => AssistanceFlight(turn, attack, own)
        );
    }

    /// <summary>
    /// The assistance arrives with the robbery; generals from afar, whose own flight is long, come a little later and
    /// the robbery waits for them, within the longest flight of a robbery.
    /// </summary>
    static long AssistanceFlight(Turn turn, UnionAttack attack, long own)
    {
        var rules = turn.Rules["configMission"]["assistAttackMission"]!;
        long remaining = attack.ArrivesAt - turn.Now;
        long duration =
            own >= (long)rules["borderTime"]!
                ? Math.Min(
                    remaining + (long)rules["increaseTime"]!,
                    MissionTravel.MaxTime(turn, GeneralMissions.Robbery)
                )
                : remaining;
        return Math.Max(duration, MissionTravel.MinTime(turn, GeneralMissions.Assistance));
    }

    /// <summary>The generals of both sides, for the lobby of a robbery that the player joined.</summary>
    public static object? Sides(Turn turn, string missionId)
    {
        if (Of(turn).Find(attack => attack.Id == missionId) is not { } attack || Assists(turn, attack).Count == 0)
            return null;
        var ours = Generals
            .Of(turn)
            .Where(general => Assists(turn, attack).Exists(mission => mission.Id == general.MissionId))
            .Select(general => (JsonNode)Generals.Describe(turn, general))
            .Append(new JsonObject { ["playerName"] = attack.Ally })
            .ToList();
        var (victim, defenders) = MissionBattles.DefendersOf(turn, attack.Target);
        return new
        {
            data = new
            {
                attackers = ours,
                defenders = defenders.Count > 0
                    ? defenders.Select(general => (JsonNode)Generals.Describe(victim!, general)).ToList()
                    : [new JsonObject { ["playerName"] = attack.Target }],
            },
        };
    }

    /// <summary>The player chooses his general for a joined robbery's battle, or leaves it to the server; null for another mission.</summary>
    public static object? Join(Turn turn, Request request)
    {
        string id = request.Text("missionId");
        if (Of(turn).Find(attack => attack.Id == id) is not { } attack || Assists(turn, attack).Count == 0)
            return null;
        Refusal.Unless(attack.Status == WaitingForBattle, "MISSION_BATTLE_JOIN_TIME_IS_OVER");
        long choice = request.Has("lordId") ? request.Long("lordId") : MissionBattles.ServersChoice;
        Refusal.Unless(
            choice == MissionBattles.ServersChoice || Fighters(turn, attack).Exists(general => general.Id == choice),
            "LORD_NOT_FOUND"
        );
        attack.AttackerChoice = choice;
        return new { };
    }

    public static (long Previous, long Next) Bounds(Turn turn, UnionAttack attack)
    {
        var rules = new FightRules(turn.Rules);
        return attack.Status switch
        {
            OnItsWay => (attack.LeftAt, attack.ArrivesAt),
            WaitingForBattle => (attack.ArrivesAt, attack.BattleAt),
            InBattle => (attack.BattleAt, attack.BattleAt + rules.Timing("preAwakeDelay") + rules.Timing("duration")),
            Returning => (attack.FoughtAt ?? attack.ArrivesAt, attack.ReturnsAt),
            _ => (attack.ReturnsAt, attack.ReturnsAt),
        };
    }

    /// <summary>The instants that bound an assistance in its present status: it waits as long as the robbery does.</summary>
    public static (long Previous, long Next) Bounds(Turn turn, GeneralMission mission)
    {
        var attack = Of(turn).Find(attack => attack.Id == mission.AssistedId);
        long battleAt = attack?.BattleAt is > 0 and var at ? at : mission.ArrivesAt;
        var rules = new FightRules(turn.Rules);
        return mission.Status switch
        {
            OnItsWay => (mission.LeftAt, mission.ArrivesAt),
            WaitingForBattle => (mission.ArrivesAt, battleAt),
            InBattle => (battleAt, battleAt + rules.Timing("preAwakeDelay") + rules.Timing("duration")),
            Returning => (mission.LeavesAt, mission.ReturnsAt),
            _ => (mission.ReturnsAt, mission.ReturnsAt),
        };
    }

    public static object Describe(Turn turn, UnionAttack attack)
    {
        var (previous, next) = Bounds(turn, attack);
        return Missions.OthersRobbery(
            attack.Id,
            (Union, attack.Ally),
            attack.From,
            new
            {
                username = attack.Target,
                @base = attack.To.Describe(),
                baseId = attack.To.Id,
                playerType = Human,
            },
            (attack.Status, previous, next),
            attack.ArrivesAt - attack.LeftAt,
            attack.Result
        );
    }
}
