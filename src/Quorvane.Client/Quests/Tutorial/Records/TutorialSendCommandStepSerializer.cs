using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that sends a command of its own.</summary>
public static class TutorialSendCommandStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialSendCommandStep(settings, data.GetString("CommandJson"));

    public static CommandData Serialize(TutorialSendCommandStep step, CommandData data)
    {
        data.SetString("CommandJson", step.CommandJson);
        data.SetString("Type", "SendCommandStep");
        return data;
    }
}
