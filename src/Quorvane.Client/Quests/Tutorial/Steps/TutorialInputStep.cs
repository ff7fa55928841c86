/*
 * Gives steps that wait for submitted text their event wiring and editor fields. OnTutorialStart
 * adds OnInputSubmitted to the submit event on top of the base class's press handler, and
 * OnTutorialEnd takes both off again, so the two calls must come in pairs.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>Asks the player to type into a field and submit it; pressing the field alone does nothing.</summary>
public abstract class TutorialInputStep(
    TutorialStepSettings settings,
    int tutorialControlId,
    string tutorialButtonName,
    HighlightSettings highlightSettings,
    int inputControlId,
    string inputButtonName
) : TutorialPressButtonStep(settings, tutorialControlId, tutorialButtonName, highlightSettings)
{
    public int InputControlId { get; set; } = inputControlId;
    public string InputButtonName { get; set; } = inputButtonName;

    public override void OnTutorialStart()
    {
        base.OnTutorialStart();
        TutorialControlsModel.Instance.OnInputSubmitEvent += OnInputSubmitted;
    }

    public override void OnTutorialEnd()
    {
        base.OnTutorialEnd();
        TutorialControlsModel.Instance.OnInputSubmitEvent -= OnInputSubmitted;
    }

    /// <summary>
    /// The base class still subscribes this method, so the empty body is what keeps a press from
    /// completing the step.
    /// </summary>
    public override void OnButtonControlPressed(int id, string? name) { }

    /// <summary>
    /// Called for submissions from other controls too, so an override must check the id and name
    /// itself.
    /// </summary>
    public abstract void OnInputSubmitted(int id, string? name, string? text);

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        InputControlId = editor.Number("Input button id", InputControlId);
        InputButtonName = editor.Text("Input button name", InputButtonName);
    }
}
