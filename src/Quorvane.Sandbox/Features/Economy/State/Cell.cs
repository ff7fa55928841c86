namespace Quorvane.Sandbox;

/// <summary>A hexagon of a base: ring 0 is the centre, and ring n has 6n places, counted from one of its corners.</summary>
public readonly record struct Cell(int Line, int Position)
{
    static readonly (int Q, int R)[] Directions = [(1, 0), (0, 1), (-1, 1), (-1, 0), (0, -1), (1, -1)];

    /// <summary>Every cell of a grid, from the centre outwards; the centre counts as a ring.</summary>
    public static IEnumerable<Cell> Grid(int rings) =>
        from line in Enumerable.Range(0, rings)
        from position in Enumerable.Range(0, PlacesOn(line))
        select new Cell(line, position);

    public bool IsWithin(int rings) => Line >= 0 && Line < rings && Position >= 0 && Position < PlacesOn(Line);

    public bool Touches(Cell other)
    {
        var (here, there) = (Axial(), other.Axial());
        return Directions.Contains((there.Q - here.Q, there.R - here.R));
    }

    static int PlacesOn(int line) => Math.Max(1, 6 * line);

    (int Q, int R) Axial()
    {
        if (Line == 0)
            return (0, 0);
        var (side, steps) = Math.DivRem(Position, Line);
        var (corner, along) = (Directions[side], Directions[(side + 2) % 6]);
        return (corner.Q * Line + along.Q * steps, corner.R * Line + along.R * steps);
    }
}
