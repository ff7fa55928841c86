using Quorvane.Client.Config;

namespace Quorvane.Client.Quests;

/// <summary>A step whose hand shows a drag from a control along a vector.</summary>
public abstract class TutorialStepWithFinger(
    TutorialStepSettings settings,
    int tutorialControlId,
    string tutorialButtonName,
    HighlightSettings highlightSettings,
    Vector2 dragVector
) : TutorialPressButtonStep(settings, tutorialControlId, tutorialButtonName, highlightSettings)
{
    /// <summary>In screen pixels.</summary>
    public Vector2 DragVector { get; set; } = dragVector;

    public bool FingerCanBeShown => DragVector.LengthSquared() > 1;

    public virtual int DraggedControlId => TutorialControlId;

    public virtual string DraggedControlName => TutorialButtonName;

    public override bool IsAccessible => IsClickable(DraggedControlId, DraggedControlName);

    /// <summary>So that the chapter shows the hand anew for this step.</summary>
    public override void OnBecameCurrentStep()
    {
        base.OnBecameCurrentStep();
        TutorialView.Instance?.HideFinger();
    }

    public override void OnEditingGUI(ITutorialStepEditor editor)
    {
        base.OnEditingGUI(editor);
        DragVector = editor.Vector("Dragged vector", DragVector);
    }
}
