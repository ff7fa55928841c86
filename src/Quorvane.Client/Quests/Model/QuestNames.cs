using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>The quests model as a quest's buff asks it.</summary>
internal sealed class QuestNames : IQuestNames
{
    public string? ActiveQuestName(long questId) => QuestsModel.Instance.GetQuestById(questId)?.Name;
}
