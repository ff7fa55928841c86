using System.Globalization;

namespace Quorvane.Client.Quests;

/// <summary>Asks for a text of at least a number of characters, submitted from the step's own control.</summary>
public class TutorialInputTextStep(
    string name,
    bool isMilestone,
    bool isOptional,
    bool isFacultative,
    string onCurrentTipKey,
    Advisors onCurrentTipAdvisor,
    float duration,
    int tutorialControlId,
    string tutorialButtonName,
    HighlightSettings highlightSettings,
    int inputControlId,
    string inputButtonName,
    int minInput
)
    : TutorialInputStep(
        name,
        isMilestone,
        isOptional,
        isFacultative,
        onCurrentTipKey,
        onCurrentTipAdvisor,
        duration,
        tutorialControlId,
        tutorialButtonName,
        highlightSettings,
        inputControlId,
        inputButtonName
    )
{
    public int minInput = minInput;

    public override string DefaultDebugName =>
        string.Format(CultureInfo.InvariantCulture, "Input text more than {0} keys", minInput);

    public override void OnInputSubmitted(int id, string? name, string? text)
    {
        if (
            id == TutorialControlId
            && text != null
            && (TutorialButtonName == "" || TutorialButtonName == name)
            && text.Length >= minInput
        )
            Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        minInput = editor.Number("Keys to input", minInput);
    }

    public override TutorialStep Clone() =>
        new TutorialInputTextStep(
            Name,
            IsMilestone,
            IsOptional,
            IsFacultative,
            OnCurrentTipKey,
            OnCurrentTipAdvisor,
            Duration,
            TutorialControlId,
            TutorialButtonName,
            HighlightSettings,
            InputControlId,
            InputButtonName,
            minInput
        );
}
