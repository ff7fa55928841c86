namespace Quorvane.Client.Net;

/// <summary>The rows that the rating table shows.</summary>
public enum RatingFilter
{
    ALL = 0,
    ALLIES = 1,
    ENEMIES = 2,
    ME = 3,
    CLANS = 4,
    FRACTIONS = 5,
    EFTITLE = 6,
}
