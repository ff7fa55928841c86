namespace Quorvane.Client.Quests;

/// <summary>The record of a step that completes a free quest.</summary>
public static class TutorialCompleteQuestStepSerializer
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
        new TutorialCompleteQuestStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration,
            data.GetString("QuestName")
        );

    public static CommandData Serialize(TutorialCompleteQuestStep step, CommandData data)
    {
        data.SetString("Type", "TutorialCompleteQuestStep");
        data.SetString("QuestName", step.QuestName);
        return data;
    }
}
