namespace Quorvane.Client.Quests;

/// <summary>Asks the player to drag a control somewhere; a control that appears after a good drop completes it.</summary>
public class TutorialDraggingStep(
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
    Vector2 dragVector,
    int seenAfterDraggingControlId,
    string seenAfterDraggingControlName
)
    : TutorialStepWithFinger(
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
        dragVector
    )
{
    public int SeenAfterDraggingControlId { get; set; } = seenAfterDraggingControlId;
    public string SeenAfterDraggingControlName { get; set; } = seenAfterDraggingControlName;

    public override string DefaultDebugName => "Dragging step";

    public override void Update()
    {
        base.Update();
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
            DragVector,
            SeenAfterDraggingControlId,
            SeenAfterDraggingControlName
        );
}
