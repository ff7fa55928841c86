namespace Quorvane.Client.Domain;

/// <summary>What the players' and bases' models ask of the diplomacy feature: allies, spies, and whose a name is.</summary>
public interface IRelations
{
    bool IsAlly(string name);

    int getMyTotalSpiesFromBase(long baseId);

    int getTotalEnemySpiesOnBase(long baseId);

    PlayerType GetPlayerTypeFromName(string? name);

    /// <summary>How the player stands to the party of that name and kind; null when he has no relation with it.</summary>
    DiplomacyRelationship? RelationshipWith(string name, PlayerType type);
}
