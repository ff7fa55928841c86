namespace Quorvane.Client.Quests;

/// <summary>The record of a step that starts a quest's battle.</summary>
public static class TutorialStartQuestFightStepSerializer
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
        new TutorialStartQuestFightStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration,
            data.GetString("QuestName")
        );

    public static CommandData Serialize(TutorialStartQuestFightStep step, CommandData data)
    {
        data.SetString("QuestName", step.QuestName);
        data.SetString("Type", "StartQuestFightStep");
        return data;
    }
}
