namespace Quorvane.Sandbox;

/// <summary>
/// What an attack's battle decides once it ends: the stock robbed or the base captured, the loot shared with the allies
/// who fought, the results written into the missions of both sides, and the defender told.
/// </summary>
static class MissionBattleOutcomes
{
    /// <summary>Takes the kind's share of each robbed resource from the victim's base; what was taken, by resource.</summary>
    internal static Dictionary<string, long> Rob(Turn turn, Turn victim, int baseId)
    {
        float share = (float)MissionBattles.Rule(turn)["robbedShare"]!;
        var taken = new Dictionary<string, long>();
        foreach (var resource in MissionBattles.Rule(turn)["robbed"]!.AsArray().Select(node => (string)node!))
        {
            long amount = (long)MathF.Floor(victim.Estate.Count(victim, resource, baseId) * share);
            if (amount <= 0)
                continue;
            victim.Estate.Add(victim, resource, -amount, baseId);
            taken[resource] = amount;
        }
        return taken;
    }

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
        if (
            MissionBattleSides.OwnMission(turn, fight.MissionId) is
            { Status: MissionBattleTimes.WaitingForBattleResults } mission
        )
        {
            // Attackers who have not beaten the defence when the time is up go home empty-handed.
            Decide(turn, mission, fight.Winner == ship.Team, fight, [(turn.Account.Id, result), .. others]);
            return;
        }
        if (MissionBattles.AttacksOn(turn).Find(attack => attack.Id == fight.MissionId) is not { } attack)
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
            MissionBattleResults.ExperienceOf(result, ship.LordId)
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

    /// <summary>Robs the base when the attacker won, and writes the result that the mission carries home.</summary>
    internal static void Decide(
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
            lords.Add(MissionBattleResults.LordResult(turn, general, ship, experience, hullSpared: true));
        var defender = MissionBattleResults.Side(turn.Account.Name, defenderWon, lords);
        defender["starbase"] = MissionBattleResults.StarbaseResult(turn, attack.To.Id, starbase);
        var attacker = MissionBattleResults.Side(attack.Attacker, !defenderWon, []);
        attacker["robbed"] = new JsonObject { ["countables"] = robbed };
        attack.FoughtAt = turn.Now;
        TellDefender(turn, attack, defenderWon, robbed, defender["starbase"]!, []);
        attack.Result = MissionBattleResults.Result(
            attack.BattleId,
            MissionBattleTimes.BattleAt(turn, attack),
            MissionBattleResults.Users(attacker, defender, new JsonArray())
        );
        Missions.AnnounceChange(turn, attack.To.Id, attack.Id, MissionBattles.Incoming);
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
                playerType = MissionBattleResults.Human,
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
        if (MissionBattleSides.TargetsSide(turn, mission) is not ({ } victim, { } attack))
            return;
        var users = mission.Result!["users"]!.DeepClone().AsObject();
        attack.FoughtAt = turn.Now;
        attack.Result = MissionBattleResults.Result(
            mission.BattleId,
            MissionBattleTimes.BattleAt(turn, mission),
            users
        );
        TellDefender(
            victim,
            attack,
            !attackerWon,
            robbed,
            users["defender"]!["starbase"] ?? MissionBattleResults.StarbaseResult(victim, attack.To.Id),
            loot.Assistants
        );
        Missions.AnnounceChange(victim, attack.To.Id, attack.Id, MissionBattles.Incoming);
    }

    /// <summary>
    /// A won robbery takes its share of the target's stock home; a won capture takes the base itself, unless it is
    /// the target's main base, which is only robbed. The loot is shared out evenly between the player and each ally
    /// whose generals fought beside his, the player keeping what doesn't divide. The result is what the mission
    /// carries home, and what the allies' assistances carry home.
    /// </summary>
    internal static void Decide(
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
        var starbase = victim is null ? null : MissionBattleResults.TargetStarbase(victim, fight, mission.To.Id);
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
        var attacker = MissionBattleResults.Side(
            turn.Account.Name,
            attackerWon,
            MissionBattleResults.LordResults(turn, mission.Lords, fight, result)
        );
        attacker["microchips"] = mission.Microchips;
        attacker["robbed"] = new JsonObject { ["countables"] = Json.From(kept) };
        var assistants = new JsonArray();
        foreach (var (ally, fought) in helpers)
        {
            var side = MissionBattleResults.Side(
                ally.Account.Name,
                attackerWon,
                MissionBattleResults.LordResults(
                    ally,
                    fought.SelectMany(assist => assist.Lords).ToList(),
                    fight,
                    result
                )
            );
            side["robbed"] = new JsonObject { ["countables"] = Json.From(share) };
            assistants.Add(side);
        }
        var defender = MissionBattleResults.Side(
            mission.Target,
            !attackerWon,
            victim is null || fight is null ? [] : MissionBattleResults.DefendingGenerals(victim, fight, results)
        );
        if (victim is not null && victim.Estate.Bases(victim).Any(home => home.Id == mission.To.Id))
            defender["starbase"] = MissionBattleResults.StarbaseResult(victim, mission.To.Id, starbase);
        mission.FoughtAt = turn.Now;
        mission.Status = MissionBattleTimes.Returning;
        mission.Result = MissionBattleResults.Result(
            mission.BattleId,
            MissionBattleTimes.BattleAt(turn, mission),
            MissionBattleResults.Users(attacker, defender, assistants)
        );
        AllyRaids.Decided(turn, mission, helpers, share);
        var joined = helpers.ConvertAll(helper => (helper.Ally.Account.Name, helper.Fought[0].From.Name));
        TellTarget(turn, mission, attackerWon, (robbed, joined));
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
