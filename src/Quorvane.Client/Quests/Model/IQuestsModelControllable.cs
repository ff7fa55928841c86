using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The writes of the quests model, which only its controller makes.</summary>
public interface IQuestsModelControllable
{
    void ChangeQuestState(long id, QuestStatus status);
    void SetQuestViewed(long id);
    void AddQuest(QuestModel quest);
    void UpdateQuest(long id, CommandData data);
}
