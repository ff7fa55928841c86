namespace Quorvane.Client.Quests;

/// <summary>A showable of the battle that registers only when it is named, and stays registered after it is gone.</summary>
public class TutorialBattleFrontShowableControl : TutorialShowableControl
{
    protected override void EnableHook() { }

    protected override void DestroyHook() { }
}
