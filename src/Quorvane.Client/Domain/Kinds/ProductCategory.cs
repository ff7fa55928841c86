namespace Quorvane.Client.Domain;

/// <summary>The shop's tabs. They travel by name.</summary>
public enum ProductCategory
{
    BASIC,
    UNIQUE,
    ALL_SHELLS,
    IMPROVE,
    ALL_COUNTABLES,
}
