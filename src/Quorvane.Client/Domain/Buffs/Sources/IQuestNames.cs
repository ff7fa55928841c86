namespace Quorvane.Client.Domain;

/// <summary>What a buff that a quest gave asks of the quests feature.</summary>
public interface IQuestNames
{
    /// <summary>The name of the player's active quest with that id, if he has one.</summary>
    string? ActiveQuestName(long questId);
}
