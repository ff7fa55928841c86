using Quorvane.Client.Domain;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The writes of a quest, which only the quests model makes.</summary>
public interface IQuestModelControllable
{
    void ChangeStatus(QuestStatus status);
    void SetViewed();
    void ApplyCommandData(CommandData data);
}
