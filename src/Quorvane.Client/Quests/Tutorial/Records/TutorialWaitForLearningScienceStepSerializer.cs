/*
 * Maps a science step to and from its record, which adds the science's name and level to the
 * common keys; the level is stored under the shortened key "ScienceLvl", which both methods must
 * share.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that waits for a science.</summary>
public static class TutorialWaitForLearningScienceStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialWaitForLearningScienceStep(settings, data.GetString("ScienceName"), data.GetInt("ScienceLvl"));

    public static CommandData Serialize(TutorialWaitForLearningScienceStep step, CommandData data)
    {
        data.SetString("Type", "WaitForLearningScience");
        data.SetString("ScienceName", step.scienceName);
        data.SetInt("ScienceLvl", step.scienceLevel);
        return data;
    }
}
