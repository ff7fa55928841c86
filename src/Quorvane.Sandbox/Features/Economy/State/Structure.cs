/*
 * Keeps a building's state, with at most one Process beside any number of Orders.
 */
namespace Quorvane.Sandbox;

/// <summary>A building on an asteroid.</summary>
public sealed class Structure : Pausable
{
    public required int Id { get; init; }
    public required Kind Kind { get; set; }

    /// <summary>The finished level: 0 during construction.</summary>
    public int Level { get; set; }
    public List<Cell> Cells { get; set; } = [];
    public Job? Process { get; set; }
    public List<Job> Orders { get; set; } = [];
    public bool IsStarbase => Kind is Kind.STARBASE or Kind.STARBASE_PREMIUM;

    /// <summary>
    /// Process comes first; the sequence reads Orders lazily, so changing that list during
    /// enumeration throws.
    /// </summary>
    public IEnumerable<Job> Jobs() => Process is null ? Orders : Orders.Prepend(Process);
}
