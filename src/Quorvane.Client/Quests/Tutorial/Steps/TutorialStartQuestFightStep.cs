/*
 * Starts a quest's battle in two chained requests: CreateBattle for the quest, then SendGetReady
 * for the general at index 0. Each outcome handled here ends in Complete, so a missing quest or a
 * failed creation doesn't hold the chapter.
 */
using System.Globalization;
using Quorvane.Client.Arena;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>Creates the battle of a quest and gets the player's first general ready for it.</summary>
public class TutorialStartQuestFightStep(TutorialStepSettings settings, string questName) : TutorialStep(settings)
{
    public string QuestName { get; set; } = questName;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Entering quest fight {0}", QuestName);

    /// <summary>
    /// Needs a general at index 0 and a quest that has a battle preset and no battle yet.
    /// </summary>
    public override bool IsAccessible =>
        PlayerModel.CurrPlayer?.GetGeneralByInd(0) != null
        && QuestsModel.Instance.GetQuestByName(QuestName, false) is { } quest
        && quest.BattlePreset != ""
        && !quest.BattleExists;

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        var quest = QuestsModel.Instance.GetQuestByName(QuestName, false);
        var general = PlayerModel.CurrPlayer?.GetGeneralByInd(0);
        // Both are looked up afresh, as IsAccessible keeps no result; the preset and an existing
        // battle aren't tested again.
        if (quest == null || general == null)
        {
            Complete();
            return;
        }
        ArenaController.CreateBattle(
            quest.Id,
            success =>
            {
                // Readiness is sent only after the battle was created, and Complete is then passed
                // on as the callback, so the step waits for that call too.
                if (success)
                    ArenaController.SendGetReady(general.Id, Complete);
                else
                    Complete();
            }
        );
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        QuestName = editor.Text("quest name = ", QuestName);
    }

    public override TutorialStep Clone() =>
        new TutorialStartQuestFightStep(new(Name, OnCurrentTipAdvisor: Advisors.ALL), "");
}
