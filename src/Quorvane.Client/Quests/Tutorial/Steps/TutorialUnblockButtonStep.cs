/*
 * Completes as soon as it becomes current: it hands the hideable name to
 * TutorialHideableButtonsModel and waits for nothing from the player.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>Reveals a hidden part of the interface for good, with the unblocking effect.</summary>
public class TutorialUnblockButtonStep(TutorialStepSettings settings, string hideableName) : TutorialStep(settings)
{
    public string HideableName { get; set; } = hideableName;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Unblocking interface part {0}", HideableName);

    public override bool IsAccessible => true;

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        // The name is added before Complete, so that whatever the completed step sets going
        // already finds this part of the interface unblocked.
        TutorialHideableButtonsModel.AddUnblockedButton(HideableName, true);
        Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        HideableName = editor.Text("", HideableName);
    }

    public override TutorialStep Clone() =>
        new TutorialUnblockButtonStep(new(Name, OnCurrentTipAdvisor: Advisors.ALL), "");
}
