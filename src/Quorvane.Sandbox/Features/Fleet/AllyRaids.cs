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
/// An ally who is a real player of the sandbox robs with a mission of his own: the player is shown it the same way and
/// joins it the same way, and the ally's mission fights the battle with the player's generals seated beside his.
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

    /// <summary>
    /// Shows the player's own robbery or capture to each of his allies who is a real player, under the mission's own id,
    /// and tells them that it set out, so that they may join it; it waits in an ally's state when he is away. One that
    /// the player hid from his allies is shown to none.
    /// </summary>
    public static void Warn(Turn turn, GeneralMission mission)
    {
        if (!mission.Visible)
            return;
        foreach (var ally in Diplomacy.AlliesOf(turn).Where(ally => !Chat.IsSimulated(ally.Account)))
        {
            var attack = new UnionAttack(
                mission.Id,
                turn.Account.Name,
                mission.From,
                mission.Target,
                mission.To,
                mission.LeftAt,
                mission.ArrivesAt
            )
            {
                Kind = mission.Type,
                FoughtByAlly = true,
                BattleAt = MissionBattleTimes.BattleAt(turn, mission),
            };
            Of(ally).Add(attack);
            mission.AlliesTold.Add(ally.Account.Id);
            Missions.AnnounceChange(ally, attack.From.Id, attack.Id, Union);
        }
    }

    /// <summary>The allies who were shown the player's own attack, each with the attack as he sees it.</summary>
    static List<(Turn Ally, UnionAttack Attack)> Mirrors(Turn turn, GeneralMission mission) =>
        [
            .. from id in mission.AlliesTold.ToList()
            let ally = turn.Transaction.OfId(id)
            where ally is not null
            let attack = Of(ally).Find(attack => attack.Id == mission.Id && attack.FoughtByAlly)
            where attack is not null
            select (ally, attack),
        ];

    /// <summary>Tells each ally shown the player's own attack that it has changed; a change of status goes with it.</summary>
    static void TellAllies(Turn turn, GeneralMission mission, Action<UnionAttack> change)
    {
        foreach (var (ally, attack) in Mirrors(turn, mission))
        {
            change(attack);
            Missions.AnnounceChange(ally, attack.From.Id, attack.Id, Union);
        }
    }

    /// <summary>The allies shown it see the player's own attack fly home without a battle.</summary>
    public static void CallOff(Turn turn, GeneralMission mission) =>
        TellAllies(turn, mission, attack => (attack.Status, attack.FoughtAt) = (Returning, turn.Now));

    /// <summary>The assistances of each ally that have come to the player's own attack and wait for its battle.</summary>
    static List<(Turn Ally, UnionAttack Attack, List<GeneralMission> Arrived)> Joined(
        Turn turn,
        GeneralMission mission,
        int status
    ) =>
        [
            .. from mirror in Mirrors(turn, mission)
            let arrived = Assists(mirror.Ally, mirror.Attack).FindAll(assist => assist.Status == status)
            where arrived.Count > 0
            select (mirror.Ally, mirror.Attack, arrived),
        ];

    /// <summary>
    /// The allies' generals who have joined the player's own attack and can still fight its battle: come to it, or on
    /// their way from afar while it waits for them.
    /// </summary>
    public static List<(Turn Ally, General General)> AlliesGenerals(Turn turn, GeneralMission mission) =>
        [
            .. from status in new[] { OnItsWay, WaitingForBattle }
            from joined in Joined(turn, mission, status)
            from general in Generals.Of(joined.Ally)
            where general.BattleId is null && joined.Arrived.Exists(assist => assist.Id == general.MissionId)
            select (joined.Ally, general),
        ];

    /// <summary>
    /// Seats the generals of the allies who joined the player's own attack on his side of its fight. The one an ally
    /// chose while he is playing is his to steer; his others fight on autopilot. The allies who steer, with their
    /// generals, are returned: the battle waits for them.
    /// </summary>
    public static List<(Turn Ally, General General)> Seat(Turn turn, GeneralMission mission, Fight fight)
    {
        var steering = new List<(Turn Ally, General General)>();
        foreach (var (ally, attack, arrived) in Joined(turn, mission, WaitingForBattle))
        {
            var generals = Generals
                .Of(ally)
                .Where(general => general.BattleId is null && arrived.Exists(assist => assist.Id == general.MissionId))
                .ToList();
            arrived.ForEach(assist => assist.Status = InBattle);
            var chosen =
                attack.AttackerChoice is >= 0 && MissionBattleFights.Linked(ally)
                    ? generals.Find(general => general.Id == attack.AttackerChoice)
                    : null;
            foreach (var general in generals)
            {
                Battles.Seat(ally, turn, fight, general, "blue");
                if (general == chosen)
                    continue;
                fight.ShipOfLord(general.Id)!.Autopilot = true;
                fight.ReadyLords.Add(general.Id);
            }
            if (chosen is not null)
                steering.Add((ally, chosen));
        }
        return steering;
    }

    /// <summary>The allies shown the player's own attack see its battle begin.</summary>
    public static void Began(Turn turn, GeneralMission mission) =>
        TellAllies(
            turn,
            mission,
            attack =>
            {
                (attack.Status, attack.BattleId) = (InBattle, mission.BattleId);
                attack.BattleAt = MissionBattleTimes.BattleAt(turn, mission);
            }
        );

    /// <summary>The allies whose generals fought the battle of the player's own attack, with their assistances.</summary>
    public static List<(Turn Ally, List<GeneralMission> Fought)> Helpers(Turn turn, GeneralMission mission) =>
        Joined(turn, mission, InBattle).ConvertAll(joined => (joined.Ally, joined.Arrived));

    /// <summary>
    /// Writes the decided battle of the player's own attack into the assistances of the allies who fought it, the
    /// first of each carrying his share of the loot home, and into the attack as every ally shown it sees it.
    /// </summary>
    public static void Decided(
        Turn turn,
        GeneralMission mission,
        List<(Turn Ally, List<GeneralMission> Fought)> helpers,
        Dictionary<string, long> share
    )
    {
        foreach (var (_, fought) in helpers)
            for (int index = 0; index < fought.Count; index++)
            {
                if (index == 0)
                    fought[index].Robbed = new Dictionary<string, long>(share);
                (fought[index].FoughtAt, fought[index].Status) = (turn.Now, Returning);
                fought[index].Result = (JsonObject)mission.Result!.DeepClone();
            }
        TellAllies(
            turn,
            mission,
            attack =>
                (attack.Status, attack.FoughtAt, attack.Result) = (
                    Returning,
                    turn.Now,
                    (JsonObject)mission.Result!.DeepClone()
                )
        );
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
        if (turn.Transaction.World.RivalsRaid && SandboxAlly(turn) is not null)
            clock = turn.State<AllyRaidState>().NextRaidAt is var next and > 0 ? next : turn.Now;
        return Of(turn)
            .Select(attack =>
                attack.Status switch
                {
                    OnItsWay => attack.ArrivesAt,
                    WaitingForBattle => attack.BattleAt,
                    InBattle
                        when attack.FoughtByAlly
                            || MissionBattleFights.WaitingFight(turn, attack.BattleId) is not null => attack.BattleAt
                        + MissionBattleTimes.EnterTime(turn),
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
        // Advancing an attack may open the ally, whose time may change this list.
        foreach (var attack in Of(turn).ToList())
            Advance(turn, attack);
    }

    static void RaidNow(Turn turn)
    {
        if (SandboxAlly(turn) is not { } ally)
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

    /// <summary>
    /// The first of the player's allies whom the sandbox plays: only such a one robs in the sandbox's hands. A real
    /// ally robs only by his own send, which shows the robbery to the player himself.
    /// </summary>
    static Turn? SandboxAlly(Turn turn) => Diplomacy.SandboxAlly(turn);

    static void Advance(Turn turn, UnionAttack attack)
    {
        if (attack.FoughtByAlly)
        {
            Follow(turn, attack);
            return;
        }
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
                Math.Max(attack.ArrivesAt, joining.Max(mission => mission.ArrivesAt))
                + MissionBattleTimes.JoinTime(turn);
        }
        if (attack.Status == WaitingForBattle && attack.BattleAt <= turn.Now)
            Begin(turn, attack);
        else if (
            attack.Status == InBattle
            && attack.BattleAt + MissionBattleTimes.EnterTime(turn) <= turn.Now
            && MissionBattleFights.WaitingFight(turn, attack.BattleId) is { } fight
        )
            MissionBattleFights.StartWithoutHim(turn, fight);
        if (attack.Status == Returning && attack.ReturnsAt <= turn.Now)
            attack.Status = Finished;
    }

    /// <summary>
    /// A real ally's attack comes to its target and waits there as his mission does, which fights the battle and tells
    /// the player of it. The ally's account moves that battle on, and nothing else may open it in time where he is
    /// away: the player's does when the battle is due, and again when it should have started without those who steer.
    /// </summary>
    static void Follow(Turn turn, UnionAttack attack)
    {
        if (attack.Status == OnItsWay && attack.ArrivesAt <= turn.Now)
            attack.Status = WaitingForBattle;
        if (
            attack.Status == WaitingForBattle && attack.BattleAt <= turn.Now
            || attack.Status == InBattle && attack.BattleAt + MissionBattleTimes.EnterTime(turn) <= turn.Now
        )
            turn.Transaction.TurnOf(attack.Ally);
        if (attack.Status == Returning && attack.ReturnsAt <= turn.Now)
            attack.Status = Finished;
    }

    /// <summary>
    /// The player's generals of an assistance who can still fight: come to the target, or on their way from afar while
    /// the battle waits for them, so that he may choose one before he lands.
    /// </summary>
    static List<General> Fighters(Turn turn, UnionAttack attack)
    {
        var arrived = Assists(turn, attack)
            .Where(mission => mission.Status is OnItsWay or WaitingForBattle)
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
        var fight = MissionBattleFights.AttackFight(
            turn,
            leader,
            generals.Where(general => general != leader),
            attack.Target,
            attack.To.Id,
            [(AllysShip, "blue")]
        );
        attack.BattleId = MissionBattleFights.Open(turn, fight, attack.Id, leader, byHand);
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
        if (victim is not null && fight is not null)
            FightMaking.ReleaseDefenders(victim, fight);
        var ally = turn.Transaction.TurnOf(attack.Ally);
        var (allys, players) = (new JsonObject(), new JsonObject());
        if (allyWon && victim is not null)
            foreach (var (resource, taken) in MissionBattleOutcomes.Rob(turn, victim, attack.To.Id))
            {
                long share = joined.Count > 0 ? taken / 2 : 0;
                ally?.Estate.Add(ally, resource, taken - share, ally.MainBase.Id);
                allys[resource] = taken - share;
                if (share > 0)
                    players[resource] = share;
            }
        var attacker = MissionBattleResults.Side(attack.Ally, allyWon, []);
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
                    MissionBattleResults.LordResult(
                        turn,
                        general,
                        fight?.ShipOfLord(general.Id),
                        result is null ? 0 : MissionBattleResults.ExperienceOf(result, general.Id),
                        fight?.SparesHull ?? false
                    )
                );
            var side = MissionBattleResults.Side(turn.Account.Name, allyWon, lords);
            side["robbed"] = new JsonObject { ["countables"] = players.DeepClone() };
            assistants.Add(side);
        }
        var defender = MissionBattleResults.Side(attack.Target, !allyWon, []);
        if (victim is not null)
            defender["starbase"] = MissionBattleResults.StarbaseResult(
                victim,
                attack.To.Id,
                MissionBattleResults.TargetStarbase(victim, fight, attack.To.Id)
            );
        attack.FoughtAt = turn.Now;
        attack.Status = Returning;
        attack.Result = MissionBattleResults.Result(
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
        Refusal.Unless(Diplomacy.AlliesOf(turn).Exists(ally => ally.Account.Name == attack.Ally), "UNION_NOT_EXIST");
        var sent = GeneralMissions.Send(
            turn,
            request,
            GeneralMissions.Assistance,
            attack.To,
            attack.Target,
            extra: 0,
            mission => mission with { AssistedId = attack.Id },
            own => AssistanceFlight(turn, attack, own)
        );
        // One player joins an attack once, his generals together: a second join would take a second share. Asked after
        // the send, so that its own refusals (a busy general) come first; the refusal undoes the send.
        Refusal.Unless(Assists(turn, attack).Count == 1, "ASSIST_MISSION_ALREADY_JOINED");
        if (attack.FoughtByAlly)
            JoinAllysMission(turn, attack, GeneralMissions.Of(turn)[^1]);
        return sent;
    }

    /// <summary>
    /// The real ally's mission learns of the assistance and waits at its target for it; each side of the attack is
    /// told when that puts its battle off.
    /// </summary>
    static void JoinAllysMission(Turn turn, UnionAttack attack, GeneralMission assistance)
    {
        if (
            turn.Transaction.TurnOf(attack.Ally) is not { } ally
            || GeneralMissions.Of(ally).Find(mission => mission.Id == attack.Id) is not { } mission
        )
            return;
        long before = MissionBattleTimes.BattleAt(ally, mission);
        mission.Assistants.Add(new MissionAssistant(turn.Account.Name, assistance.Id, assistance.ArrivesAt));
        long battleAt = MissionBattleTimes.BattleAt(ally, mission);
        if (battleAt == before)
            return;
        TellAllies(ally, mission, told => told.BattleAt = battleAt);
        if (MissionBattleSides.TargetsSide(ally, mission) is ({ } victim, { } incoming))
        {
            incoming.BattleAt = battleAt;
            Missions.AnnounceChange(victim, incoming.To.Id, incoming.Id, Missions.Incoming);
        }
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
            .Concat(AllysSide(turn, attack))
            .ToList();
        // The defence is the one that the robber's battle is made with, which may be held for him alone.
        var robber = attack.FoughtByAlly ? turn.Transaction.TurnOf(attack.Ally) ?? turn : turn;
        return new
        {
            data = new { attackers = ours, defenders = MissionBattleSides.DefendingSide(robber, attack.Target) },
        };
    }

    /// <summary>
    /// Beside the player's generals: a real ally's generals on his mission and those of his other allies who joined
    /// it, or the ship that stands for a sandbox ally's.
    /// </summary>
    static IEnumerable<JsonNode> AllysSide(Turn turn, UnionAttack attack)
    {
        if (
            !attack.FoughtByAlly
            || turn.Transaction.TurnOf(attack.Ally) is not { } ally
            || GeneralMissions.Of(ally).Find(mission => mission.Id == attack.Id) is not { } mission
        )
            return [new JsonObject { ["playerName"] = attack.Ally }];
        return MissionBattleSides
            .Attackers(ally, mission)
            .Select(general => (JsonNode)MissionBattleSides.OthersGeneral(ally, general))
            .Concat(
                AlliesGenerals(ally, mission)
                    .Where(joined => joined.Ally.Account.Id != turn.Account.Id)
                    .Select(joined => (JsonNode)MissionBattleSides.OthersGeneral(joined.Ally, joined.General))
            );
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
        return attack.Status switch
        {
            OnItsWay => (attack.LeftAt, attack.ArrivesAt),
            WaitingForBattle => (attack.ArrivesAt, attack.BattleAt),
            InBattle => (attack.BattleAt, MissionBattleTimes.BattleEnds(turn, attack.BattleAt, attack.BattleId)),
            Returning => (attack.FoughtAt ?? attack.ArrivesAt, attack.ReturnsAt),
            _ => (attack.ReturnsAt, attack.ReturnsAt),
        };
    }

    /// <summary>The instants that bound an assistance in its present status: it waits as long as the robbery does.</summary>
    public static (long Previous, long Next) Bounds(Turn turn, GeneralMission mission)
    {
        var attack = Of(turn).Find(attack => attack.Id == mission.AssistedId);
        long battleAt = attack?.BattleAt is > 0 and var at ? at : mission.ArrivesAt;
        return mission.Status switch
        {
            OnItsWay => (mission.LeftAt, mission.ArrivesAt),
            WaitingForBattle => (mission.ArrivesAt, battleAt),
            InBattle => (battleAt, MissionBattleTimes.BattleEnds(turn, battleAt, attack?.BattleId)),
            Returning => (mission.LeavesAt, mission.ReturnsAt),
            _ => (mission.ReturnsAt, mission.ReturnsAt),
        };
    }

    public static object Describe(Turn turn, UnionAttack attack)
    {
        var (previous, next) = Bounds(turn, attack);
        return Missions.OthersRobbery(
            attack.Id,
            attack.Kind,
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
            attack.Result,
            AllysGenerals(turn, attack)
        );
    }

    /// <summary>A real ally's generals on his attack, whose owner the record names; none of a sandbox ally's.</summary>
    static List<JsonNode> AllysGenerals(Turn turn, UnionAttack attack) =>
        attack.FoughtByAlly
        && attack.Result is null
        && turn.Transaction.TurnOf(attack.Ally) is { } ally
        && GeneralMissions.Of(ally).Find(mission => mission.Id == attack.Id) is { } mission
            ?
            [
                .. Generals
                    .Of(ally)
                    .Where(general => mission.Lords.Contains(general.Id))
                    .Select(general => (JsonNode)MissionBattleSides.OthersGeneral(ally, general)),
            ]
            : [];
}
