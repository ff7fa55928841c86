namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a scene.</summary>
public static class TutorialGoToSpecificSceneStepSerializer
{
    public static TutorialStep Deserialize(
        string name,
        bool isMilestone,
        bool isOptional,
        bool isFacultative,
        string onCurrentTipKey,
        Advisors onCurrentTipAdvisor,
        float duration,
        CommandData data
    ) =>
        new TutorialGoToSpecificSceneStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration,
            data.GetString("Scene")
        );

    public static CommandData Serialize(TutorialGoToSpecificSceneStep step, CommandData data)
    {
        data.SetString("Type", "GoToScene");
        data.SetString("Scene", step.TargetSceneName);
        return data;
    }
}
