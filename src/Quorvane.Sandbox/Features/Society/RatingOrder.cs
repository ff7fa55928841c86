namespace Quorvane.Sandbox;

/// <summary>
/// One order of the rating: the rows of every player or only of those in a clan, grouped by a column or not, then by
/// a column up or down, equal values in the order of the names.
/// </summary>
internal readonly record struct RatingOrder(bool ClanOnly, int Group, int Field, bool Ascending) : IComparer<RatingRow>
{
    public bool Admits(RatingRow row) => !ClanOnly || row.Clan.Length > 0;

    public int Compare(RatingRow? a, RatingRow? b)
    {
        if (a is null || b is null)
            return a is null ? (b is null ? 0 : -1) : 1;
        int grouped = Group == 0 ? 0 : Rating.Compare(a, b, Group);
        if (grouped != 0)
            return grouped;
        int by = Rating.Compare(a, b, Field);
        if (by != 0)
            return Ascending ? by : -by;
        int named = string.CompareOrdinal(a.Name, b.Name);
        return named != 0 ? named : a.Id.CompareTo(b.Id);
    }
}
