namespace Quorvane.Sandbox;

/// <summary>A player's bases, the main one first, and the currencies that all of them share.</summary>
public sealed class EstateState
{
    public List<Asteroid> Bases { get; set; } = [];
    public Dictionary<string, long> Purse { get; set; } = [];
}
