/*
 * Completes when the chosen input control submits a whole number of at least minInput. The base
 * class subscribes OnInputSubmitted to the submit event between OnTutorialStart and OnTutorialEnd;
 * this class filters by InputControlId and InputButtonName, parses the text and compares.
 */
using System.Globalization;
using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>Asks for a number of at least a minimum, submitted from the input control.</summary>
public class TutorialInputNumberStep(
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
        string.Format(CultureInfo.InvariantCulture, "Input number more than {0}", minInput);

    public override void OnInputSubmitted(int id, string? name, string? text)
    {
        // An empty InputButtonName accepts any control with the id.
        if (id != InputControlId || (InputButtonName != "" && InputButtonName != name))
            return;
        // Text that is null, not a whole number or out of int range counts as 0, so it passes only
        // when minInput is 0 or less. With minInput 10, "10" completes the step, while "9" and
        // "ten" don't.
        int number = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed)
            ? parsed
            : 0;
        if (number >= minInput)
            Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        minInput = editor.Number("Min input", minInput);
    }

    public override TutorialStep Clone() =>
        new TutorialInputNumberStep(
            Settings,
            TutorialControlId,
            TutorialButtonName,
            HighlightSettings,
            InputControlId,
            InputButtonName,
            minInput
        );
}
