namespace Quorvane.Sandbox;

/// <summary>
/// A starbase that stands on one side of a battle: whose base it guards, its level, its buffed hull and the shells
/// loaded in the cannons that its level opens. Any battle may have one, whatever brought it about.
/// </summary>
public sealed record FightStarbase(
    string Team,
    int BaseId,
    string BaseName,
    string OwnerName,
    string Kind,
    int Level,
    int Hp,
    int Shield,
    IReadOnlyList<Cannon> Cannons
)
{
    public const int ShipType = 99;

    /// <summary>The starbase of one of the turn's own bases, on a side; none when the base has none or it is switched off.</summary>
    public static FightStarbase? OfBase(Turn turn, int baseId, string team)
    {
        var home = turn.Estate.Bases(turn).FirstOrDefault(home => home.Id == baseId);
        var building = Estate.Of(turn).Find(asteroid => asteroid.Id == baseId)?.Buildings.Find(item => item.IsStarbase);
        var fittings = Starbases.Of(turn, baseId);
        if (home?.StarbaseId is not { } starbaseId || building is null || !fittings.Enabled)
            return null;
        var ship = turn.Rules["configShip"]["shipConfigs"]!["STARBASE"]!;
        string kind = building.Kind.ToString();
        int hp = BuffSet
            .Of(turn)
            .Apply(
                (int)ship["health"]!,
                $"/BASE_ID/{baseId}/LORD_ID/{starbaseId}/LORD_TYPE/{kind}/SHIP_TYPE/STARBASE/HEALTH_LIMIT/"
            );
        int open = OpenCannons(turn.Rules["configStarbase"], building.Level);
        return new FightStarbase(
            team,
            baseId,
            home.Name,
            turn.Account.Name,
            kind,
            building.Level,
            hp,
            (int)ship["shield"]!,
            [
                .. fittings.Cannons.Where(cannon =>
                    cannon.Index < open && !cannon.Broken && cannon.WeaponType is not null && cannon.Quantity > 0
                ),
            ]
        );
    }

    /// <summary>
    /// How many cannon mounts a level opens, as the client counts them to pick the model: one past the highest slot
    /// whose access level it has reached, or every slot when it has reached none.
    /// </summary>
    public static int OpenCannons(JsonNode starbaseRules, int level)
    {
        var levels = starbaseRules["levels"]!.AsObject();
        int count = starbaseRules["cannons"]!.AsObject().Count;
        for (int index = count - 1; index >= 0; index--)
        {
            int access = levels
                .Where(entry => entry.Value!["cannonsIndexes"]!.AsArray().Any(item => (int)item! == index))
                .Select(entry => int.Parse(entry.Key, System.Globalization.CultureInfo.InvariantCulture))
                .DefaultIfEmpty(1)
                .First();
            if (level >= access)
                return index + 1;
        }
        return count;
    }

    /// <summary>After the battle the cannons keep what their ship did not fire; an emptied cannon is unloaded.</summary>
    public static void TakeSpentShells(Turn turn, Warship starbase)
    {
        var fittings = Starbases.Of(turn, starbase.BaseId);
        fittings.Cannons = fittings.Cannons.ConvertAll(cannon =>
            starbase.Devices.Find(device => device.SlotIndex == cannon.Index && device.Type == cannon.WeaponType)
                is { } device
                ? device.Quantity > 0
                    ? cannon with
                    {
                        Quantity = device.Quantity,
                    }
                    : cannon with
                    {
                        WeaponType = null,
                        Quantity = null,
                    }
                : cannon
        );
    }
}
