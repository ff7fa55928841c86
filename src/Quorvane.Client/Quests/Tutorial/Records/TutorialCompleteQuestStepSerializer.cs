/*
 * Only the quest's name passes between step and record here: reading takes the common settings
 * ready-made, and writing adds the type and name to the caller's record and returns it.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that completes a free quest.</summary>
public static class TutorialCompleteQuestStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialCompleteQuestStep(settings, data.GetString("QuestName"));

    public static CommandData Serialize(TutorialCompleteQuestStep step, CommandData data)
    {
        data.SetString("Type", "TutorialCompleteQuestStep");
        data.SetString("QuestName", step.QuestName);
        return data;
    }
}
