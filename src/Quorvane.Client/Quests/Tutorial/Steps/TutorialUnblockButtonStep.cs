using System.Globalization;

namespace Quorvane.Client.Quests;

/// <summary>Reveals a hidden part of the interface for good, with the unblocking effect.</summary>
public class TutorialUnblockButtonStep(
    string name,
    bool isMilestone,
    bool isOptional,
    bool isFacultative,
    string onCurrentTipKey,
    Advisors onCurrentTipAdvisor,
    float duration,
    string hideableName
) : TutorialStep(name, isMilestone, isOptional, isFacultative, onCurrentTipKey, onCurrentTipAdvisor, duration)
{
    public string HideableName { get; set; } = hideableName;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Unblocking interface part {0}", HideableName);

    public override bool IsAccessible => true;

    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        TutorialHideableButtonsModel.AddUnblockedButton(HideableName, true);
        Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        HideableName = editor.Text("", HideableName);
    }

    public override TutorialStep Clone() =>
        new TutorialUnblockButtonStep(Name, false, false, false, "", Advisors.ALL, -1, "");
}
