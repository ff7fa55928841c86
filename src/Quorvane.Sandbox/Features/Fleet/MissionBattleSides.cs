namespace Quorvane.Sandbox;

/// <summary>
/// Who fights an attack's battle on each side: the attacker's generals on the mission, the target's idle ones or the
/// bots that hold his base for him, and each side as the other's lobby shows it.
/// </summary>
static class MissionBattleSides
{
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
                ? MissionBattles.Rule(turn)["rivalsHome"] ?? MissionBattles.Rule(turn)
                : MissionBattles.Rule(turn);
        return ([.. guard["bots"]!.AsArray().Select(bot => (string)bot!)], (bool?)guard["starbase"] ?? true);
    }

    /// <summary>Whether one of the sandbox's rivals has raided the player under this name.</summary>
    internal static bool RaidedBy(Turn turn, string rival) =>
        MissionBattles.AttacksOn(turn).Exists(attack => !attack.FoughtByAttacker && attack.Attacker == rival);

    /// <summary>The generals of another player's own attack who can still fight it; none for a rival's raid.</summary>
    internal static List<JsonObject>? RobbersGenerals(Turn turn, IncomingAttack attack) =>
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

    /// <summary>
    /// The player's generals that could defend: at home, not away on a mission, not in a battle and not training, as
    /// the battle of another player's robbery takes them.
    /// </summary>
    internal static List<General> Defenders(Turn turn, IncomingAttack attack) =>
        Generals
            .Of(turn)
            .Where(general => general is { MissionId: null, BattleId: null, Training: null })
            .OrderBy(general => general.BaseId == attack.To.Id ? 0 : 1)
            .ToList();

    internal static IEnumerable<GeneralMission> OwnAttacks(Turn turn) =>
        GeneralMissions
            .Of(turn)
            .Where(mission =>
                mission is { Type: GeneralMissions.Robbery or GeneralMissions.Capture, TurnedBackAt: null }
            );

    internal static GeneralMission? OwnMission(Turn turn, string missionId) =>
        OwnAttacks(turn).FirstOrDefault(mission => mission.Id == missionId);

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

    /// <summary>The target of the player's own attack with the attack as he is shown it; none where he isn't.</summary>
    internal static (Turn? Victim, IncomingAttack? Attack) TargetsSide(Turn turn, GeneralMission mission) =>
        turn.Transaction.TurnOf(mission.Target) is { } victim
            ? (
                victim,
                MissionBattles.AttacksOn(victim).Find(attack => attack.Id == mission.Id && attack.FoughtByAttacker)
            )
            : (null, null);
}
