/*
 * Maps a scene step to and from its record, where TargetSceneName is kept under "Scene"; the
 * "Type" written here has to equal the name in the reader tables to be read back.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a scene.</summary>
public static class TutorialGoToSpecificSceneStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialGoToSpecificSceneStep(settings, data.GetString("Scene"));

    public static CommandData Serialize(TutorialGoToSpecificSceneStep step, CommandData data)
    {
        data.SetString("Type", "GoToScene");
        data.SetString("Scene", step.TargetSceneName);
        return data;
    }
}
