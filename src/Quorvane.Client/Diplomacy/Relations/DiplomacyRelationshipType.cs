namespace Quorvane.Client.Diplomacy;

/// <summary>What brought a relation about.</summary>
public enum DiplomacyRelationshipType
{
    Own,
    Union,
    PirateRaid,
    Espionage,
    Agression,
    None,
}
