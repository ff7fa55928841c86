namespace Quorvane.Client.Quests;

/// <summary>A marked button that leads to another scene.</summary>
public class TutorialGoToSceneButton : TutorialButtonControl
{
    public string TargetSceneName = "";
}
