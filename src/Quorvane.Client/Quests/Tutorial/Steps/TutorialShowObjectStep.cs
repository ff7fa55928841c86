/*
 * Sets the visibility of a named interface part when the step becomes current and completes at
 * once. The setting outlives the step: only OnTutorialEnd puts the part back to its default state,
 * so that call must follow for the change to be undone.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>Shows or hides a named part of the interface for as long as its chapter plays.</summary>
public class TutorialShowObjectStep(TutorialStepSettings settings, string showableName, bool enabled)
    : TutorialStep(settings)
{
    public string ShowableName { get; set; } = showableName;
    public bool Enabled { get; set; } = enabled;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Showing tutorial object {0}", ShowableName);

    public override bool IsAccessible => true;

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        TutorialHideableButtonsModel.SetShowableShown(ShowableName, Enabled);
        Complete();
    }

    /// <summary>
    /// The base method isn't called; this override clears IsInActiveTutorial itself, so anything
    /// added to the base method won't run for this step.
    /// </summary>
    public override void OnTutorialEnd()
    {
        IsInActiveTutorial = false;
        // Restores the default rather than the state found before the step ran, whatever Enabled
        // was.
        TutorialHideableButtonsModel.SetShowableDefaultState(ShowableName);
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        ShowableName = editor.Text("", ShowableName);
        Enabled = editor.Toggle("Enabled", Enabled);
    }

    public override TutorialStep Clone() =>
        new TutorialShowObjectStep(new(Name, OnCurrentTipAdvisor: Advisors.ALL), "", false);
}
