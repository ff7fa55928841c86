namespace Quorvane.Client.Domain;

/// <summary>The currencies in which a price can be paid.</summary>
public enum CurrencyType
{
    NONE = 0,
    CREDITS = 1,
    DEUTERIUM = 2,
    TRITIUM = 3,
}
