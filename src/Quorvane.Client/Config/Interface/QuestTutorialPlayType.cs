namespace Quorvane.Client.Config;

/// <summary>When a quest's tutorial steps are played.</summary>
public enum QuestTutorialPlayType
{
    PlayedAfterAccept = 0,
    PlayedOnStarted = 1,
    NotDefined = 2,
}
