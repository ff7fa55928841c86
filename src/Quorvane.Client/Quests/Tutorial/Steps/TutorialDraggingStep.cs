/*
 * Completes when a second control, found by SeenAfterDraggingControlId and
 * SeenAfterDraggingControlName, can be clicked, which is taken as proof that the drag ended in the
 * right place. Update polls for that control after the base step has done its own work; the drag
 * itself is not inspected here.
 */
using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>Asks the player to drag a control somewhere; a control that appears after a good drop completes it.</summary>
public class TutorialDraggingStep(
    TutorialStepSettings settings,
    int tutorialControlId,
    string tutorialButtonName,
    HighlightSettings highlightSettings,
    Vector2 dragVector,
    int seenAfterDraggingControlId,
    string seenAfterDraggingControlName
) : TutorialStepWithFinger(settings, tutorialControlId, tutorialButtonName, highlightSettings, dragVector)
{
    public int SeenAfterDraggingControlId { get; set; } = seenAfterDraggingControlId;
    public string SeenAfterDraggingControlName { get; set; } = seenAfterDraggingControlName;

    public override string DefaultDebugName => "Dragging step";

    public override void Update()
    {
        base.Update();
        // The CountsAsCompleted test keeps later updates from calling Complete again while the
        // control stays clickable. A control that is already clickable before the drag completes
        // the step at the first update.
        if (!CountsAsCompleted && IsClickable(SeenAfterDraggingControlId, SeenAfterDraggingControlName))
            Complete();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        SeenAfterDraggingControlId = editor.Number("Succesfull dragging indicator control", SeenAfterDraggingControlId);
        SeenAfterDraggingControlName = editor.Text("", SeenAfterDraggingControlName);
    }

    public override TutorialStep Clone() =>
        new TutorialDraggingStep(
            Settings,
            TutorialControlId,
            TutorialButtonName,
            HighlightSettings,
            DragVector,
            SeenAfterDraggingControlId,
            SeenAfterDraggingControlName
        );
}
