namespace Quorvane.Client.Quests;

/// <summary>Where a quest stands.</summary>
public enum QuestStatus
{
    Prestarted = 1,
    Started,
    Completed,
    Claimed,
    Failed,
}
