namespace Quorvane.Content;

/// <summary>
/// The tutorial's ids of the controls that lead a player to hire his first captain and load his ship's shells. Chapters name
/// them in their steps, so an id, once given, stays.
/// </summary>
static class CaptainControlIds
{
    public const int HireName = 211;
    public const int HireButton = 212;
    public const int CaptainCard = 213;

    /// <summary>A lot of the stock, named by its entity.</summary>
    public const int StockLot = 214;

    /// <summary>A weapon slot of a ship, named by the shell it holds; an empty slot has no name.</summary>
    public const int LoadedSlot = 215;
}
