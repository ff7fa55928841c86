namespace Quorvane.Sandbox;

/// <summary>
/// Closes an ended fight for its player: experience to the general, the prize to the general's base, the spent shells
/// taken from his ship and from his own starbase's cannons, the general back at base, and then the result record that
/// the client reads.
/// </summary>
public static class FightEnding
{
    const int WonAndSurvived = 1;
    const int WonAndLost = 2;
    const int Defeated = 3;

    /// <summary>The kind of experience whose factor is one, for a gain that no deed's factor made.</summary>
    const int WithoutFactor = 0;

    public static JsonObject Close(Turn turn, Fight fight)
    {
        var rules = new FightRules(turn.Rules);
        var prize = fight.Prize is { } own ? Json.Record(own) : rules.Battle(fight.Kind)["reward"]!.AsObject();
        var data = new JsonArray();
        // A winner's window shows what he won, his bet's winnings beside the prize.
        JsonObject? ownReward = null;
        turn.State<FightState>().Ended++;
        foreach (var ship in fight.Ships)
        {
            bool won = fight.Winner == ship.Team;
            var participant = Participant(ship, won);
            if (
                ship.Owner == turn.Account.Id
                && Generals.Of(turn).Find(general => general.Id == ship.LordId) is { } general
            )
            {
                int factorIndex = FactorOf(fight, ship);
                int earned = Experience(rules, turn, ship, factorIndex);
                int gained = Generals.GainExperience(turn, general, earned);
                general.BattleId = null;
                TakeSpentShells(general, ship);
                // The count of fights ended takes this one in already.
                participant["minibots"] = TakeLostHull(turn, fight, general, ship, turn.State<FightState>().Ended - 1);
                participant["lordType"] = general.Type;
                participant["lordName"] = general.Name;
                participant["currentExp"] = general.Experience;
                // The level goes with the experience after the fight, as the level-up window shows it.
                participant["level"] = general.Level;
                participant["exp"] = gained;
                // The table shows a gain as its figure times the deed's factor: a gain that the captain's level cap cut is
                // no such product, and is shown as it is, as the gained experience beside it reads it.
                participant["expFactor"] = gained == earned ? factorIndex : WithoutFactor;
                participant["baseName"] =
                    (string?)turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == general.BaseId)?.Name ?? "";
                var gains = ArenaStakes.Winnings(fight, ship);
                if (won)
                    foreach (var (resource, amount) in prize)
                        gains[resource] = gains.GetValueOrDefault(resource) + (long)amount!;
                foreach (var (resource, amount) in gains)
                    turn.Estate.Add(turn, resource, amount, general.BaseId);
                if (won)
                    participant["resources"] = ownReward = new JsonObject { ["countables"] = Json.Record(gains) };
            }
            if (
                ship.IsStarbase
                && ship.OwnerName == turn.Account.Name
                && turn.Estate.Bases(turn).Any(home => home.Id == ship.BaseId)
            )
                FightStarbase.TakeSpentShells(turn, ship);
            data.Add(participant);
        }
        return new JsonObject
        {
            ["battleId"] = fight.Id,
            ["type"] = fight.Type,
            ["reward"] = ownReward?.DeepClone() ?? Countables(prize),
            ["data"] = data,
            ["battleDecorations"] = fight.Preset ?? "",
        };
    }

    /// <summary>
    /// The experience that a general earns for an ended fight in which the battle server flew his ship, a defender left
    /// to it, counted as his own fight's closing counts it.
    /// </summary>
    internal static int Earn(Turn owner, Fight fight, Warship ship, General general) =>
        Generals.GainExperience(
            owner,
            general,
            Experience(new FightRules(owner.Rules), owner, ship, FactorOf(fight, ship))
        );

    static int FactorOf(Fight fight, Warship ship) =>
        fight.Winner != ship.Team ? Defeated
        : ship.Destroyed ? WonAndLost
        : WonAndSurvived;

    static JsonObject Participant(Warship ship, bool won)
    {
        var record = new JsonObject
        {
            ["teamName"] = ship.Team,
            ["isWin"] = won,
            ["usedWeapons"] = ByName(ship.Spent),
            ["shootsByType"] = ByName(ship.Shots),
            ["frags"] = ship.Frags,
            ["died"] = ship.Deaths,
            ["damage"] = ship.Damage,
            // A player's own general's figure is the hull he lost (below), and so is one's that the battle server flew
            // for its owner; a boss's is the damage he took, which the boss's half of the window shows as the damage
            // done to him.
            ["minibots"] =
                ship.IsBoss ? ship.DamageTaken
                : ship.FlownFor >= 0 ? HullLost(ship)
                : 0,
            ["shootsQuantity"] = ship.Shots.Values.Sum(),
            ["lordId"] = ship.LordId,
            ["level"] = ship.Level,
            ["trophies"] = ship.Trophies,
            ["username"] =
                ship.IsHuman || StandsForPlayer(ship) ? ship.Username[(ship.Username.LastIndexOf('[') + 1)..^1] : "",
        };
        // Another player's general, or the copy of one that the sandbox flies, is shown by his kind and base as well.
        if (ship.LordType is { } kind)
        {
            record["lordType"] = kind;
            record["baseName"] = ship.HomeName ?? "";
        }
        if (ship.IsStarbase)
        {
            record["lordType"] = ship.StarbaseKind;
            record["lordName"] = ship.OwnerName;
            record["username"] = ship.OwnerName;
            record["baseName"] = ship.BaseName;
        }
        else if (StandsForPlayer(ship))
            record["lordName"] = ship.Username[..ship.Username.LastIndexOf('[')].Trim();
        else if (!ship.IsHuman)
        {
            record["shipName"] = ship.IsBoss ? $"BOSS {ship.Username}" : ship.Username;
            record["lordName"] = ship.Username;
        }
        return record;
    }

    /// <summary>
    /// A ship that the sandbox flies for one of its own players in a lobby, named as players' ships are, "Captain [NAME]":
    /// the result shows the player, not an alien.
    /// </summary>
    static bool StandsForPlayer(Warship ship) =>
        !ship.IsHuman && !ship.IsStarbase && ship.Username.EndsWith(']') && ship.Username.Contains('[');

    /// <summary>A prize in the form of the client's bags of entities: its resources under "countables".</summary>
    static JsonObject Countables(JsonObject prize) => new() { ["countables"] = prize.DeepClone() };

    static JsonObject ByName(Dictionary<int, int> counts)
    {
        var record = new JsonObject();
        foreach (var (type, count) in counts.OrderBy(entry => entry.Key))
            record[ShellKinds.NameOf(type)] = count;
        return record;
    }

    /// <summary>A base, and more for kills and damage, times the factor of how the battle went for him.</summary>
    static int Experience(FightRules rules, Turn turn, Warship ship, int factorIndex)
    {
        var figures = rules.Experience;
        string deed = factorIndex switch
        {
            WonAndSurvived => "ARENA_WON_SURVIVED_WITH_GAMER",
            WonAndLost => "ARENA_WON_NOT_SURVIVED_WITH_GAMER",
            _ => "ARENA_DEFEATED_WITH_GAMER",
        };
        float factor = (float?)turn.Rules["configLordExperience"]["experiences"]![deed]?["factor"] ?? 1;
        int earned =
            (int)figures["base"]! + ship.Frags * (int)figures["perKill"]! + ship.Damage * (int)figures["perDamage"]!;
        return (int)MathF.Round(earned * factor);
    }

    /// <summary>
    /// The hull that a general's ship lost, taken from his minibots aboard: what it ended with (nothing when it was
    /// destroyed) and the reserve above a whole hull stay. A training is a drill, and a newcomer's first fights are
    /// spared, so that he learns to fight before he must repair: the ship comes back as it went, as it does from the
    /// raids fitted to him. Other battles of robberies and raids are no such lessons: whoever fights them, at either
    /// end, keeps what he lost.
    /// </summary>
    internal static int TakeLostHull(Turn turn, Fight fight, General general, Warship ship, int fightsBefore)
    {
        bool spared =
            fight.Type is ArenaRecords.Training or ArenaRecords.TrainingTutorial
            || fight.SparesHull
            || fight.MissionId is null && new FightRules(turn.Rules).IsNewcomer(fightsBefore);
        if (spared)
            return 0;
        int lost = HullLost(ship);
        general.Minibots -= lost;
        return lost;
    }

    /// <summary>The hull a general's ship went into the fight with and did not come out with.</summary>
    internal static int HullLost(Warship ship) => Math.Max(0, Math.Clamp(ship.Minibots, 0, ship.MaxHp) - ship.Hp);

    internal static void TakeSpentShells(General general, Warship ship)
    {
        general.Weapons =
        [
            .. general.Weapons.Select(weapon =>
                ship.Devices.Find(device => device.SlotIndex == weapon.SlotIndex && device.Type == weapon.Type)
                    is { } device
                    ? weapon with
                    {
                        Quantity = Math.Max(0, device.Quantity),
                    }
                    : weapon
            ),
        ];
    }
}
