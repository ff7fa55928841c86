using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that unblocks a hidden part of the interface.</summary>
public static class TutorialUnblockButtonStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialUnblockButtonStep(settings, data.GetString("HideableName"));

    public static CommandData Serialize(TutorialUnblockButtonStep step, CommandData data)
    {
        data.SetString("HideableName", step.HideableName);
        data.SetString("Type", "TutorialUnblockButtonStep");
        return data;
    }
}
