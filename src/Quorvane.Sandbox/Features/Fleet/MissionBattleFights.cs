namespace Quorvane.Sandbox;

/// <summary>
/// The fight of an attack made and started: its ships on both sides, named as their owners' are, the players who steer
/// their own taken in, and a fight whose players have not come started on autopilot.
/// </summary>
static class MissionBattleFights
{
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

    internal static void Begin(Turn turn, IncomingAttack attack)
    {
        var free = MissionBattleSides.Defenders(turn, attack);
        bool byHand = attack.DefenderChoice is >= 0;
        var general = byHand ? free.Find(general => general.Id == attack.DefenderChoice) : null;
        general ??= free.FirstOrDefault();
        if (general is null)
        {
            MissionBattleOutcomes.Decide(
                turn,
                attack,
                defenderWon: false,
                general: null,
                ship: null,
                starbase: null,
                experience: 0
            );
            return;
        }
        var fight = FightMaking.Make(
            turn,
            MissionBattles.Kind,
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
            ? (string?)MissionBattles.Rule(turn)["newcomersSkill"]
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

    internal static bool Linked(Turn turn) =>
        turn.Transaction.World.Clients.Any(client => client.IsPlaying && client.Ticket?.AccountId == turn.Account.Id);

    /// <summary>
    /// Starts the battle at the target: the chosen general (or the first) leads, the mission's other generals fight
    /// beside him on autopilot, and the target's idle generals defend, or the kind's bots where it has none. A target
    /// who chose one of his generals fights with him himself when he is here, and so does an ally who joined with his
    /// generals; each side that comes by hand is taken in and the battle waits for it, and a side that doesn't fights
    /// on autopilot.
    /// </summary>
    internal static void Begin(Turn turn, GeneralMission mission)
    {
        mission.Status = MissionBattleTimes.WaitingForBattleResults;
        var generals = MissionBattleSides.Attackers(turn, mission);
        if (generals.Count == 0)
        {
            MissionBattleOutcomes.Decide(turn, mission, attackerWon: false, fight: null, results: []);
            return;
        }
        bool byHand = mission.AttackerChoice is >= 0;
        var leader = (byHand ? generals.Find(general => general.Id == mission.AttackerChoice) : null) ?? generals[0];
        var (victim, attack) = MissionBattleSides.TargetsSide(turn, mission);
        var (_, idle) = MissionBattleSides.DefendersOf(turn, mission.Target);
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
            Missions.AnnounceChange(victim, attack.To.Id, attack.Id, MissionBattles.Incoming);
        }
    }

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
        var (victim, defenders) = MissionBattleSides.DefendersOf(turn, target);
        var bots = new List<(string Name, string Team)>(allies);
        var guard = defenders.Count == 0 ? MissionBattleSides.HomeGuard(turn, victim) : (Bots: [], Starbase: true);
        bots.AddRange(guard.Bots.Select(bot => (bot, "red")));
        var starbase = victim is null || !guard.Starbase ? null : FightStarbase.OfBase(victim, targetBaseId, "red");
        var fight = FightMaking.Make(turn, MissionBattles.Kind, leader, bots, starbase);
        fight.HoldingTeam = "red";
        fight.UnarmedStarbaseHolds = false;
        fight.SparesHull =
            defenders.Count == 0 && victim is not null && MissionBattleSides.RaidedBy(turn, victim.Account.Name);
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
}
