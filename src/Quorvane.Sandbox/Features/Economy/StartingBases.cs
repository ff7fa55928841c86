/*
 * Builds whole bases from tables of building kinds and levels and puts them into a player's
 * estate. Each entry point goes through Found, which makes the asteroid, asks Placement for the
 * cells of one building after another and appends the result to the estate. ForVeteran and
 * ForNeighbour empty the estate first, while the others add to what is there. Busy looks up
 * buildings of a base, so it has to come after Found.
 */
using static Quorvane.Sandbox.Kind;

namespace Quorvane.Sandbox;

/// <summary>The bases that new, developed and neighbouring accounts begin with.</summary>
internal static class StartingBases
{
    // csharpier-ignore-start
    static readonly (Kind, int)[] Camp = [(MAIN, 1), (STARBASE, 1), (MINE, 1), (POWER_PLANT, 1), (ACADEMY, 1), (HABITAT, 1)];

    /// <summary>
    /// A kind may be listed more than once, each entry becoming a building of its own. The order is
    /// the one in which cells are sought and in which Busy searches, so of the three MINE entries
    /// it would find level 4.
    /// </summary>
    static readonly (Kind, int)[] Capital =
    [
        (MAIN, 6), (STARBASE, 4),
        (MINE, 4), (MINE_2, 6), (MINE_3, 5), (MINE, 3), (MINE, 2),
        (ACADEMY, 4), (POWER_PLANT_ANTIMATTER, 7), (LABORATORY_2, 5), (HABITAT, 7), (ROCKET_PLANT, 3), (WAREHOUSE, 4),
        (MINIBOTS_PLANT, 3), (POWER_PLANT, 4), (LASER_PLANT, 2), (MARKET, 3), (WAREHOUSE_2, 6), (BOMBER_PLANT, 4),
        (MINIBOTS_WAREHOUSE, 3), (POWER_PLANT_SOLAR, 5), (DISINTEGRATOR, 1), (LABORATORY, 2), (WEAPON_PRODUCTION_SUPPORT, 3),
        (ROCKET_PLANT_2, 7), (STARTBASE_SUPPORT, 2), (HABITAT, 3), (WAREHOUSE_3, 5), (LASER_PLANT_3, 5), (LABORATORY_3, 5),
        (MINIBOTS_PLANT_2, 5), (MINIBOTS_WAREHOUSE_2, 5), (STARTBASE_SUPPORT_2, 5),
    ];

    static readonly (Kind, int)[] Outpost =
    [
        (MAIN, 2), (STARBASE, 1), (MINE, 3), (MINE, 2), (POWER_PLANT, 3), (HABITAT, 2), (ROCKET_PLANT, 1), (WAREHOUSE, 2),
    ];

    static readonly (Kind, int)[] Town =
    [
        (MAIN, 4), (STARBASE, 2), (MINE, 4), (MINE, 3), (MINE, 2), (ACADEMY, 3), (POWER_PLANT_SOLAR, 5), (HABITAT, 4),
        (LASER_PLANT, 3), (LABORATORY, 3), (WAREHOUSE, 3), (POWER_PLANT, 3), (MARKET, 1), (MINIBOTS_PLANT, 2),
    ];

    /// <summary>Streets between the buildings, and room for a large one on a full base.</summary>
    static readonly Cell[] KeptFree = [new(2, 3), new(2, 6), new(2, 10), new(3, 4), new(3, 13), new(4, 9), new(4, 10), new(5, 12), new(4, 21)];

    public static void ForNewcomer(Turn turn)
    {
        Sciences.Grant(turn, "queue", 2);
        Found(turn, "Haven", AsteroidType.MAIN_DEFAULT, Camp, (MINERALS, 2000), (WORKER, 20), (MICROCHIP, 40), (MINIBOT, 20), (BAZOOKA, 20));
        turn.State<EstateState>().Purse = new() { ["CREDITS"] = 1000, [Estate.Deuterium] = 100, ["TRITIUM"] = 10 };
    }

    public static void ForVeteran(Turn turn)
    {
        // The estate keeps the main base first and Found appends, so older bases must go before
        // the capital is founded.
        Estate.Of(turn).Clear();
        var capital = Found(turn, "Meridian", AsteroidType.MAIN_PREMIUM_1, Capital,
            (MINERALS, 64_000), (WORKER, 125), (PILOT, 14), (SPY, 8), (MICROCHIP, 900), (MINIBOT, 260),
            (BAZOOKA, 180), (SUPERBAZOOKA, 60), (MISSILE, 35), (LASER, 140), (WORM, 25), (BOMB, 40), (HEALER, 30));
        var outpost = Found(turn, "Far Reach", AsteroidType.SECONDARY_2, Outpost, (MINERALS, 3100), (WORKER, 24), (MICROCHIP, 60), (BAZOOKA, 30));
        // Replaces the place that Found derived from the id, to keep the outpost near the capital:
        // beside 30, 20 it lies at 34, 17.
        outpost.Place = new Place(capital.Place.Lng + 4, capital.Place.Lat - 3);
        outpost.ExpiresAt = turn.Now + 9 * Spans.Day;
        turn.State<EstateState>().Purse = new() { ["CREDITS"] = 24_500, [Estate.Deuterium] = 1250, ["TRITIUM"] = 340 };

        Busy(turn, capital, LABORATORY_2, Work.UPGRADE, share: 0.35);
        Busy(turn, capital, WAREHOUSE_2, Work.UPGRADE, share: 0.6);
        Busy(turn, capital, ROCKET_PLANT, Work.NORMAL, share: 0.25, product: SUPERBAZOOKA, count: 30);
        Busy(turn, capital, MINIBOTS_PLANT_2, Work.NORMAL, share: 0.1, product: MICROCHIP, count: 250);
    }

    public static void ForNeighbour(Turn turn, string name)
    {
        Estate.Of(turn).Clear();
        Found(turn, name, AsteroidType.MAIN_DEFAULT, Town, (MINERALS, 9400), (WORKER, 48), (PILOT, 5), (MICROCHIP, 120), (LASER, 60));
    }

    /// <summary>A second base of a neighbour, founded far from his first.</summary>
    public static Asteroid ForFarOutpost(Turn turn, string name) =>
        Found(turn, name, AsteroidType.SECONDARY_1, Outpost, (MINERALS, 2600), (WORKER, 20), (MICROCHIP, 40), (BAZOOKA, 15));

    /// <summary>An asteroid that a reward brings: a bare camp beside the main base.</summary>
    public static void ForReward(Turn turn, AsteroidType type)
    {
        // The count is read before Found appends, so a player with one base gets Colony 2.
        Found(turn, $"Colony {Estate.Of(turn).Count + 1}", type, [(MAIN, 1), (STARBASE, 1)], (MINERALS, 500), (WORKER, 10));
    }
    // csharpier-ignore-end

    static Asteroid Found(
        Turn turn,
        string name,
        AsteroidType type,
        (Kind Kind, int Level)[] buildings,
        params (Kind Goods, long Count)[] stock
    )
    {
        // The id also settles the place: longitude falls in 20 to 120 and latitude in 10 to 50. Id
        // 3 gives 30, 20, as 111 % 101 and 51 % 41 are both 10.
        int id = turn.NextId();
        // SpoiledAt must start at the present, because Storehouse.Spoil counts cycles from it and
        // from 0 would close a huge number at once. Goods listed twice in the stock make
        // ToDictionary throw.
        var asteroid = new Asteroid
        {
            Id = id,
            Name = name,
            Type = type,
            Place = new Place(20 + id * 37L % 101, 10 + id * 17L % 41),
            Stock = stock.ToDictionary(entry => entry.Goods.ToString(), entry => entry.Count),
            RunUpTo = turn.Now,
            SpoiledAt = turn.Now,
        };
        var placement = new Placement(turn, asteroid);
        foreach (var (kind, level) in buildings)
            asteroid.Buildings.Add(
                new()
                {
                    Id = turn.NextId(),
                    Kind = kind,
                    Level = level,
                    Cells = placement.FindRoom(kind, KeptFree),
                }
            );
        Estate.Of(turn).Add(asteroid);
        return asteroid;
    }

    /// <summary>Gives the first building of a kind a job of which a share is done.</summary>
    static void Busy(
        Turn turn,
        Asteroid asteroid,
        Kind kind,
        Work work,
        double share,
        Kind? product = null,
        int count = 1
    )
    {
        var building = asteroid.Buildings.First(building => building.Kind == kind);
        var job = new Job
        {
            Id = turn.NextId(),
            Work = work,
            Result = product ?? kind,
            Count = count,
        };
        // Points are still 0 here, so the share is taken of the whole job, and the cast drops the
        // fraction: 0.25 of 1001 becomes 250.
        job.Points = (long)(share * new BaseFigures(turn, asteroid).PointsLeft(building, job));
        if (work == Work.NORMAL)
            building.Orders.Add(job);
        else
        {
            // A building holds one process, so a second such call for it would replace this job
            // and list its id twice in Line.
            building.Process = job;
            asteroid.Line.Add(building.Id);
        }
    }
}
