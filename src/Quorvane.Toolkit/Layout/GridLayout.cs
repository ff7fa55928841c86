namespace Quorvane.Toolkit;

/// <summary>Puts its children's origins on equal cells, rightwards and downwards from its own origin.</summary>
public class GridLayout : ChildLayout
{
    /// <summary>Whether children fill a column before the next, rather than a row.</summary>
    public bool IsVertical { get; set; }

    /// <summary>Cells in a row (or in a column, when vertical); 0 for no limit.</summary>
    public int MaxPerLine { get; set; }

    public Vector2 CellSize { get; set; } = new(200);

    protected override void Place(List<Transform> children)
    {
        for (var i = 0; i < children.Count; i++)
        {
            var (line, place) = MaxPerLine > 0 ? Math.DivRem(i, MaxPerLine) : (0, i);
            MoveTo(children[i], CellSize * (IsVertical ? new Vector2(line, -place) : new Vector2(place, -line)));
        }
    }
}
