namespace Quorvane.Sandbox;

/// <summary>
/// The records of an attack's result as the client reads them: each side, each general with what he spent and earned,
/// and the defending starbase.
/// </summary>
static class MissionBattleResults
{
    /// <summary>Both sides of a mission's battle as its result names them, with the allies who fought beside the attacker.</summary>
    internal static JsonObject Users(JsonObject attacker, JsonObject defender, JsonArray attackers) =>
        new()
        {
            ["attacker"] = attacker,
            ["defender"] = defender,
            ["attackers"] = attackers,
            ["defenders"] = new JsonArray(),
        };

    /// <summary>A mission's battle result; one decided without a battle names none, rather than a null one.</summary>
    internal static JsonObject Result(string? battleId, long startTime, JsonObject users)
    {
        var result = new JsonObject { ["startTime"] = startTime, ["users"] = users };
        if (battleId is not null)
            result["battleId"] = battleId;
        return result;
    }

    internal static int ExperienceOf(JsonObject result, long lordId) =>
        result["data"]!
            .AsArray()
            .Where(entry => (long?)entry!["lordId"] == lordId)
            .Select(entry => (int?)entry!["exp"])
            .FirstOrDefault()
        ?? 0;

    /// <summary>The kind of player that a side is told as: each side is a player's, or the sandbox's own as one.</summary>
    internal const int Human = 0;

    internal static JsonObject Side(string player, bool won, JsonArray lords) =>
        new()
        {
            ["playerName"] = player,
            ["playerType"] = Human,
            ["isWin"] = won,
            ["microchips"] = 0,
            ["lords"] = lords,
        };

    /// <summary>How a general's ship came out of the battle.</summary>
    const int Survived = 0;
    const int Retreated = 1;
    const int Destroyed = 2;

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

    /// <summary>
    /// The target's generals who fought the battle, with what each spent and earned: one record of them for both
    /// sides, since earning is counted once.
    /// </summary>
    internal static JsonArray DefendingGenerals(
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

    /// <summary>What each of a player's generals on a mission spent and earned in its battle.</summary>
    internal static JsonArray LordResults(Turn owner, List<int> lords, Fight? fight, JsonObject? result)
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
}
