namespace Quorvane.Client.Domain;

/// <summary>What the players' and bases' models ask of the diplomacy feature: allies, spies, and whose a name is.</summary>
public interface IRelations
{
    bool IsAlly(string name);

    int getMyTotalSpiesFromBase(long baseId);

    int getTotalEnemySpiesOnBase(long baseId);

    PlayerType GetPlayerTypeFromName(string? name);
}
