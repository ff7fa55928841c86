/*
 * Completes when the control given by TutorialControlId and TutorialButtonName submits a text that
 * is long enough. The base class subscribes OnInputSubmitted to the submit event; only the length
 * is judged here, so spaces count like letters.
 */
using System.Globalization;
using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>Asks for a text of at least a number of characters, submitted from the step's own control.</summary>
public class TutorialInputTextStep(
    TutorialStepSettings settings,
    int tutorialControlId,
    string tutorialButtonName,
    HighlightSettings highlightSettings,
    int inputControlId,
    string inputButtonName,
    int minInput
)
    : TutorialInputStep(
        settings,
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
        // An empty TutorialButtonName accepts any name. With minInput 3, "abc" completes the step
        // and "ab" doesn't. Length counts UTF-16 units, so an emoji outside the basic plane counts
        // as two or more.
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
            Settings,
            TutorialControlId,
            TutorialButtonName,
            HighlightSettings,
            InputControlId,
            InputButtonName,
            minInput
        );
}
