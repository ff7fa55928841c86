using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>The quests model as the models below the features ask it.</summary>
internal sealed class QuestNames : IQuestNames
{
    public string? ActiveQuestName(long questId) => QuestsModel.Instance.GetQuestById(questId)?.Name;

    public QuestStatus? QuestStatusByName(string name) => QuestsModel.Instance.GetQuestByName(name, true)?.Status;
}
