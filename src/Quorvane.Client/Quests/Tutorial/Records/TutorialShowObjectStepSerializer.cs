using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that shows or hides a named part of the interface.</summary>
public static class TutorialShowObjectStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialShowObjectStep(settings, data.GetString("HideableName"), data.GetBool("Enabled"));

    public static CommandData Serialize(TutorialShowObjectStep step, CommandData data)
    {
        data.SetString("HideableName", step.ShowableName);
        data.SetBool("Enabled", step.Enabled);
        data.SetString("Type", "TutorialShowObjectStep");
        return data;
    }
}
