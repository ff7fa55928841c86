namespace Quorvane.Client.Domain;

/// <summary>What the players' and bases' models ask of the diplomacy feature: allies, spies, whose a name is, and a clan's skills.</summary>
public interface IRelations
{
    bool IsAlly(string name);

    int getMyTotalSpiesFromBase(long baseId);

    int getTotalEnemySpiesOnBase(long baseId);

    PlayerType GetPlayerTypeFromName(string? name);

    /// <summary>The name as it is shown: a player's as it stands, an alien's after the title of an alien asteroid.</summary>
    string GetLocalizedUsername(string name, PlayerType playerType);

    /// <summary>The owner's name as his base shows it: a player's as it stands, an alien's after the title of an alien base.</summary>
    string GetBaseName(string name, PlayerType playerType);

    /// <summary>How the player stands to the party of that name and kind; null when he has no relation with it.</summary>
    DiplomacyRelationship? RelationshipWith(string name, PlayerType type);

    /// <summary>The skills of the clan of that name with the level each is learned to; null when no such clan is known.</summary>
    IReadOnlyList<(string Skill, int Level)>? ClanSkills(string clanName);
}
