using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a command to be sent.</summary>
public static class TutorialWaitForSentCommandStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialWaitForSentCommandStep(settings, data.GetInt("CommandInd"));

    public static CommandData Serialize(TutorialWaitForSentCommandStep step, CommandData data)
    {
        data.SetInt("CommandInd", step.CommandInd);
        data.SetString("Type", "TutorialWaitForSentCommandStep");
        return data;
    }
}
