namespace Quorvane.Client.Quests;

/// <summary>The popups that a tutorial step can open.</summary>
public enum TutorialPopupType
{
    AsteroidName = 0,
    Advisor = 1,
    Introduce = 2,
    History = 3,
    BattleTips = 4,
}
