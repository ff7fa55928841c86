namespace Quorvane.Client.Domain;

/// <summary>How another party stands to the player.</summary>
public enum DiplomacyRelationship
{
    ENEMY,
    UNION,
    NEUTRAL,
    AI,
    OWN,
    TRADE_STATION,
}
