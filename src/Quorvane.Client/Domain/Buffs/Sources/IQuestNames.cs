namespace Quorvane.Client.Domain;

/// <summary>What the models ask of the quests feature: a quest buff's name, and the premium promo period's quest.</summary>
public interface IQuestNames
{
    /// <summary>The name of the player's active quest with that id, if he has one.</summary>
    string? ActiveQuestName(long questId);

    /// <summary>The status of the player's quest of that name, the archive included, or null when he has none.</summary>
    QuestStatus? QuestStatusByName(string name);
}
