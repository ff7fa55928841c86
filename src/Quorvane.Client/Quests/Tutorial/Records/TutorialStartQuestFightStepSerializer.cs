/*
 * Maps a quest battle step to and from its record, which adds only the quest's name to the common
 * keys; "Type" must equal the reader tables' entry to be read back.
 */
using Quorvane.Client.Config;
using Quorvane.Client.Net;

namespace Quorvane.Client.Quests;

/// <summary>The record of a step that starts a quest's battle.</summary>
public static class TutorialStartQuestFightStepSerializer
{
    public static TutorialStep Deserialize(TutorialStepSettings settings, CommandData data) =>
        new TutorialStartQuestFightStep(settings, data.GetString("QuestName"));

    public static CommandData Serialize(TutorialStartQuestFightStep step, CommandData data)
    {
        data.SetString("QuestName", step.QuestName);
        data.SetString("Type", "StartQuestFightStep");
        return data;
    }
}
