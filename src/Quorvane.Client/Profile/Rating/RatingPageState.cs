using Quorvane.Client.Net;

namespace Quorvane.Client.Profile;

/// <summary>What a rating page is asked for: filter, sort column and direction, and a player or a row to start at.</summary>
public class RatingPageState(
    RatingFilter filter,
    RatingField sortedColumn,
    string searchedUsername,
    bool sortAscending,
    int offset
)
{
    public RatingFilter Filter { get; } = filter;
    public RatingField SortedColumn { get; } = sortedColumn;
    public string SearchedUsername { get; set; } = searchedUsername;
    public bool SortAscending { get; } = sortAscending;

    /// <summary>The row at which the page starts, from 0; -1 until the server has placed it.</summary>
    public int Offset { get; set; } = offset;

    public void SetOffsetWhenAcknowlaged(int offset) => Offset = offset;

    public void ChangePlayerName(string newName) => SearchedUsername = newName;

    /// <summary>A page centred on a player matches whatever row the server started it at.</summary>
    public override bool Equals(object? obj) =>
        obj is RatingPageState other
        && Filter == other.Filter
        && SortedColumn == other.SortedColumn
        && string.Equals(SearchedUsername, other.SearchedUsername, StringComparison.Ordinal)
        && SortAscending == other.SortAscending
        && (Offset == other.Offset || SearchedUsername.Length > 0);

    public override int GetHashCode() => HashCode.Combine(Filter, SortedColumn, SearchedUsername, SortAscending);
}
