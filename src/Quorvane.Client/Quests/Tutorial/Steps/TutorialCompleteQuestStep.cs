/*
 * Sends the completion of a named quest as soon as the step becomes current, provided the quest is
 * found and its completion price exists but is empty. The name can be changed in the step editor,
 * and Clone carries it over.
 */
using System.Globalization;
using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>Completes a quest that costs nothing to complete now, in the player's place.</summary>
public class TutorialCompleteQuestStep(TutorialStepSettings settings, string questName) : TutorialStep(settings)
{
    public string QuestName { get; set; } = questName;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Completing quest {0}", QuestName);

    /// <summary>A quest without a completion price can't be completed this way.</summary>
    public override bool IsAccessible =>
        QuestsModel.Instance.GetQuestByName(QuestName, false) is { } quest
        && quest.Config.GetQuestFinishNowDeuteriumPrice() is { } price
        && price.IsEmpty;

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        if (IsAccessible)
            QuestsController.Instance.SendCompleteNow(QuestsModel.Instance.GetQuestByName(QuestName, false)!.Id, true);
        // Runs whether or not the command was sent, so a quest that is missing or has a price
        // doesn't hold up the tutorial.
        Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        QuestName = editor.Text("Quest name", QuestName);
    }

    public override TutorialStep Clone() => new TutorialCompleteQuestStep(Settings, QuestName);
}
