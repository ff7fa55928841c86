namespace Quorvane.Client.Quests;

/// <summary>The record of a step that only waits; its duration is the common one.</summary>
public static class TutorialWaitForSecondsStepSerializer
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
        new TutorialWaitForSecondsStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration
        );

    public static CommandData Serialize(CommandData data)
    {
        data.SetString("Type", "WaitForSecondsStep");
        return data;
    }
}
