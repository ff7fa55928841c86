namespace Quorvane.Client.Config;

/// <summary>The player's tutorial version, as the quests' configuration picks its section; the tutorial provides it.</summary>
public interface ITutorialVersion
{
    string TutorialVersion { get; }
}
