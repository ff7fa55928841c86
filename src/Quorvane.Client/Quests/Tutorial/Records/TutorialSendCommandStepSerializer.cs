namespace Quorvane.Client.Quests;

/// <summary>The record of a step that sends a command of its own.</summary>
public static class TutorialSendCommandStepSerializer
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
        new TutorialSendCommandStep(
            name,
            isMilestone,
            isOptional,
            isFacultative,
            onCurrentTipKey,
            onCurrentTipAdvisor,
            duration,
            data.GetString("CommandJson")
        );

    public static CommandData Serialize(TutorialSendCommandStep step, CommandData data)
    {
        data.SetString("CommandJson", step.CommandJson);
        data.SetString("Type", "SendCommandStep");
        return data;
    }
}
