/*
 * Completes once the science storage reports the science studied to the wanted level. The check
 * runs when the step becomes current and again on each Update, so no event has to be subscribed
 * to.
 */
using System.Globalization;
using Quorvane.Client.Config;
using Quorvane.Client.Core;
using Quorvane.Client.Domain;

namespace Quorvane.Client.Quests;

/// <summary>Waits until a science is studied to a level.</summary>
public class TutorialWaitForLearningScienceStep(TutorialStepSettings settings, string scienceName, int scienceLevel)
    : TutorialStep(settings)
{
    public string scienceName = scienceName;
    public int scienceLevel = scienceLevel;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Learning science {0} lvl {1}", scienceName, scienceLevel);

    public override bool IsAccessible => true;

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        // The science may have been studied before the chapter got here; the step then completes
        // without waiting for an Update.
        if (Studied)
            Complete();
    }

    public override void Update()
    {
        base.Update();
        // CountsAsCompleted is tested first, so a completed step neither asks the storage again
        // nor completes twice.
        if (!CountsAsCompleted && Studied)
            Complete();
    }

    /// <summary>Without the science service's storage the step waits.</summary>
    bool Studied => Registered<IStudiedSciences>.Current.Storage?.IsScienceStudied(scienceName, scienceLevel) ?? false;

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        scienceName = editor.Text("Science name", scienceName);
        scienceLevel = editor.Number("Science lvl", scienceLevel);
    }

    public override TutorialStep Clone() =>
        new TutorialWaitForLearningScienceStep(new(Name, OnCurrentTipAdvisor: Advisors.ALL), "", 1);
}
