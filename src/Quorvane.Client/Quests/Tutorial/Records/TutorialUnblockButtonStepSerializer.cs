namespace Quorvane.Client.Quests;

/// <summary>The record of a step that unblocks a hidden part of the interface.</summary>
public static class TutorialUnblockButtonStepSerializer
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
        new TutorialUnblockButtonStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration,
            data.GetString("HideableName")
        );

    public static CommandData Serialize(TutorialUnblockButtonStep step, CommandData data)
    {
        data.SetString("HideableName", step.HideableName);
        data.SetString("Type", "TutorialUnblockButtonStep");
        return data;
    }
}
