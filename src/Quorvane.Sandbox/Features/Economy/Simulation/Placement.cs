/*
 * Read checks the cells that a request names, and FindRoom picks cells without a request. Both
 * look up the deposits of the asteroid's type and the buildings now standing, and neither changes
 * the asteroid, so the caller has to store the cells. Read tests the shape as a whole before Check
 * looks at each cell.
 */
namespace Quorvane.Sandbox;

/// <summary>Where on an asteroid a building may stand.</summary>
internal sealed class Placement(Turn turn, Asteroid asteroid)
{
    readonly EconomyRules _rules = EconomyRules.Of(turn);
    readonly Dictionary<Cell, int> _deposits = EconomyRules.Of(turn).Deposits(asteroid.Type);

    int Rings => (int)_rules[asteroid.Type]["mapMaxLines"]!;

    /// <summary>The cells of a request, refused unless the building may take them; it may keep cells that it has.</summary>
    public List<Cell> Read(Request position, Structure building)
    {
        var cells = position.Records("hexes").ConvertAll(hex => new Cell(hex.Int("line"), hex.Int("linePosition")));
        Refusal.Unless(
            cells.Count == _rules[building.Kind].CellCount
                && cells.TrueForAll(cell => cell.IsWithin(Rings))
                && AllTouch(cells),
            "WRONG_HEX_COORDINATES"
        );
        foreach (var cell in cells)
            Check(cell, building);
        return cells;
    }

    /// <summary>The free cells nearest the centre, or the free deposit that opens first; for bases that the sandbox lays out itself.</summary>
    public List<Cell> FindRoom(Kind kind, ICollection<Cell> keptFree)
    {
        var rules = _rules[kind];
        // Buildings that can stand elsewhere are kept off deposits here, even if Read would let
        // them take one.
        var candidates = rules.StandsOnlyOnDeposits ? _deposits.Keys : Cell.Grid(Rings).Except(_deposits.Keys);
        var free = candidates.Where(cell => !keptFree.Contains(cell) && OccupantOf(cell) is null).ToList();
        // Only three cells are searched for a trio that touches; other counts take the head of the
        // list. Too little room throws an exception, not a Refusal.
        return rules.CellCount != 3
            ? free[..rules.CellCount]
            : (
                from first in free
                from second in free.Where(first.Touches)
                from third in free.Where(first.Touches).Where(second.Touches)
                select new List<Cell> { first, second, third }
            ).First();
    }

    /// <summary>
    /// Compares each cell with those after it, so three cells give three pairs and a single cell
    /// passes.
    /// </summary>
    static bool AllTouch(List<Cell> cells) => cells.Index().All(one => cells.Skip(one.Index + 1).All(one.Item.Touches));

    Structure? OccupantOf(Cell cell) => asteroid.Buildings.Find(building => building.Cells.Contains(cell));

    void Check(Cell cell, Structure building)
    {
        var rules = _rules[building.Kind];
        // The opening level stays 0 for a cell that is no deposit.
        var sciences = rules.SciencesForCell(_deposits.TryGetValue(cell, out int openingLevel));
        // The building's own cells count as empty, which lets it move onto ground it partly
        // covers.
        Refusal.Unless((OccupantOf(cell) ?? building) == building, "POSITION_IS_NOT_EMPTY");
        // No sciences listed means that this sort of cell is closed to the building; it must come
        // before the next check, which would also fail on an empty list.
        Refusal.Unless(sciences.Count > 0, "WRONG_POSITION");
        // One studied science is enough here, whereas BaseRun.Require wants all of them.
        Refusal.Unless(
            sciences.Exists(science => Sciences.IsStudied(turn, science)),
            "NOT_SATISFIED_SCIENCE_REQUIREMENT"
        );
        Refusal.Unless(!rules.StandsOnlyOnDeposits || asteroid.Main().Level >= openingLevel, "POSITION_IS_LOCKED");
    }
}
