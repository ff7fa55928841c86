using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that only waits; its duration is the common one.</summary>
public static class TutorialWaitForSecondsStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialWaitForSecondsStep(settings);

    public static CommandData Serialize(CommandData data)
    {
        data.SetString("Type", "WaitForSecondsStep");
        return data;
    }
}
