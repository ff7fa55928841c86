/*
 * Fills the first of a player's bases with copies of buildings already there, either one to each
 * free cell or up to a multiple of the count; both ways edit the sandbox's state within a turn,
 * and the probes log in afterwards to load the result.
 */
using Quorvane.Sandbox;

namespace Quorvane.Dev;

/// <summary>Adds buildings to a player's main base in the sandbox.</summary>
static class Crowding
{
    public static void BuildOnEveryCell(Turn turn)
    {
        var (home, rules) = (HomeOf(turn), EconomyRules.Of(turn));
        var deposits = rules.Deposits(home.Type);
        // Models stand on one cell off the deposits, so a copy suits any free cell that is no
        // deposit; free deposits get mines instead.
        var models = home.Buildings.FindAll(building =>
            IsOrdinary(building) && building.Cells is [var only] && !deposits.ContainsKey(only)
        );
        var mine = home.Buildings.First(building => building.Kind == Kind.MINE);
        var free = Cell.Grid((int)rules[home.Type]["mapMaxLines"]!)
            .Except(home.Buildings.SelectMany(building => building.Cells))
            .ToList();
        foreach (var (index, cell) in free.Index())
            home.Buildings.Add(Copy(turn, deposits.ContainsKey(cell) ? mine : models[index % models.Count], [cell]));
    }

    /// <summary>No asteroid has room for so many, so the copies share the cells of their models.</summary>
    public static void Multiply(Turn turn, int times)
    {
        var buildings = HomeOf(turn).Buildings;
        var models = buildings.FindAll(IsOrdinary);
        // The target counts all buildings, though only ordinary ones are copied: 30 with times 10
        // stop at 300. It is taken once, before the list grows.
        for (var wanted = buildings.Count * times; buildings.Count < wanted; )
        {
            var model = models[buildings.Count % models.Count];
            buildings.Add(Copy(turn, model, [.. model.Cells]));
        }
    }

    static Sandbox.Asteroid HomeOf(Turn turn) => turn.State<EstateState>().Bases[0];

    static bool IsOrdinary(Structure building) => building.Kind != Kind.MAIN && !building.IsStarbase;

    static Structure Copy(Turn turn, Structure model, List<Cell> cells) =>
        new()
        {
            Id = turn.NextId(),
            Kind = model.Kind,
            Level = model.Level,
            Cells = cells,
        };
}
