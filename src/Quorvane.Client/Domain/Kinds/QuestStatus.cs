namespace Quorvane.Client.Domain;

/// <summary>Where a quest stands.</summary>
public enum QuestStatus
{
    Prestarted = 1,
    Started,
    Completed,
    Claimed,
    Failed,
}
