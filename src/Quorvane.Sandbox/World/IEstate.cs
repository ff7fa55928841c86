namespace Quorvane.Sandbox;

/// <summary>What other features know of a base; its type is the number that the wire uses.</summary>
public sealed record BaseSummary(int Id, string Name, int Type, double Longitude, double Latitude, int? StarbaseId)
{
    /// <summary>The short record by which missions and relations name a base.</summary>
    public object Describe() =>
        new
        {
            Id,
            Name,
            Type,
            location = new { lng = Longitude, lat = Latitude },
        };
}

/// <summary>The economy as the other features use it. Resources go by their wire names; currencies ignore the base.</summary>
public interface IEstate
{
    /// <summary>The main base first.</summary>
    IReadOnlyList<BaseSummary> Bases(Turn turn);

    long Count(Turn turn, string resource, int baseId);

    /// <summary>Adds, or takes away for a negative amount.</summary>
    void Add(Turn turn, string resource, long amount, int baseId);

    /// <summary>The research points that all bases make in an hour, buffs included.</summary>
    int ResearchPerHour(Turn turn);
}
