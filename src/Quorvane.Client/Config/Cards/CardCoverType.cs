namespace Quorvane.Client.Config;

/// <summary>The cover of a card, which shows its rarity.</summary>
public enum CardCoverType
{
    EMPTY = 0,
    REGULAR = 1,
    BRONZE = 2,
    SILVER = 3,
    GOLD = 4,
}
