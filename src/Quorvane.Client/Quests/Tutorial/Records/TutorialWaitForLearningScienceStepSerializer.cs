namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a science.</summary>
public static class TutorialWaitForLearningScienceStepSerializer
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
        new TutorialWaitForLearningScienceStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration,
            data.GetString("ScienceName"),
            data.GetInt("ScienceLvl")
        );

    public static CommandData Serialize(TutorialWaitForLearningScienceStep step, CommandData data)
    {
        data.SetString("Type", "WaitForLearningScience");
        data.SetString("ScienceName", step.scienceName);
        data.SetInt("ScienceLvl", step.scienceLevel);
        return data;
    }
}
