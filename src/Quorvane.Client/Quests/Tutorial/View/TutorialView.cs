using Quorvane.Client.Base;
using Quorvane.Client.Core;

namespace Quorvane.Client.Quests;

/// <summary>The tutorial's layer of a scene's interface: the arrow with its highlight, the hand, and the effect of an unblocked control.</summary>
public class TutorialView : Behaviour
{
    [Wired]
    internal Tutorial2DArrow _arrow = null!;

    [Wired]
    internal TutorialFinger _finger = null!;

    [Wired]
    internal SceneObject _unblockingEffectTemplate = null!;

    public static TutorialView? Instance
    {
        get => InSession<TutorialView?>.Value;
        private set => InSession<TutorialView?>.Value = value;
    }

    /// <summary>-1 while the arrow points at a scene object, the hand shows, or nothing shows.</summary>
    public int ShownTutorialControlId { get; private set; } = -1;

    public Transform? ShownTransform { get; private set; }

    /// <summary>The control the arrow stands at; controls that share an id differ by name, and a step may move between them.</summary>
    TutorialControl? _shownControl;

    public bool ArrowShown => !_arrow.IsHidden;

    public bool FingerShown => !_finger.IsHidden;

    /// <summary>Whether the arrow already stands at the control of this id and name, the same object as when shown.</summary>
    public bool ArrowPointsAt(int tutorialControlId, string? tutorialControlName) =>
        ArrowShown
        && ShownTutorialControlId == tutorialControlId
        && _shownControl != null
        && _shownControl == TutorialControlsModel.Instance.GetControl(tutorialControlId, tutorialControlName);

    /// <summary>An override's size stays on the control, so later arrows at it use it too.</summary>
    public void ShowArrow(int tutorialControlId, string? tutorialControlName, HighlightSettings highlightSettings)
    {
        if (TutorialControlsModel.Instance.GetControl(tutorialControlId, tutorialControlName) is not { } control)
            return;
        ShownTutorialControlId = tutorialControlId;
        _shownControl = control;
        Vector2 shift;
        bool round;
        if (highlightSettings.TutorialControlParamsOverriden)
        {
            (control.OverridenSizeX, control.OverridenSizeY) = (
                highlightSettings.HighlightSize.X,
                highlightSettings.HighlightSize.Y
            );
            (shift, round) = (highlightSettings.HighlightShift, highlightSettings.HighlightIsRound);
        }
        else
        {
            (shift, round) = (new Vector2(control.CenterShiftX, control.CenterShiftY), control.IsRound);
        }
        var size = control.GetSize();
        float offset =
            (highlightSettings.ArrowDirection is ArrowDirection.Left or ArrowDirection.Right ? size.X : size.Y) / 2
            + highlightSettings.ArrowShift;
        _arrow.Show(control, highlightSettings, offset, control.GetSize, shift, round, control.CanMove);
    }

    public void ShowArrow(Transform targetPos, long buildingId)
    {
        ShownTutorialControlId = -1;
        _shownControl = null;
        ShownTransform = targetPos;
        _arrow.Show3D(targetPos, ArrowDirection.Top);
        if (buildingId != -1)
            BuildingStateVisualizationView.Instance.AddOrReplaceSelectionView(buildingId);
    }

    public void ShowFinger(Transform sourceTransform, Vector2 dragVector, Vector2 dragShift)
    {
        ShownTutorialControlId = -1;
        _shownControl = null;
        ShownTransform = sourceTransform;
        _finger.Show(() => GetScreenPosForTransform(sourceTransform), dragVector, dragShift, true);
    }

    public void HideArrow()
    {
        _arrow.Hide();
        HideBuildingSelection();
    }

    public void HideFinger() => _finger.Hide();

    public void HideArrowAndFinger()
    {
        HideArrow();
        HideFinger();
        ShownTutorialControlId = -1;
        _shownControl = null;
        ShownTransform = null;
    }

    public static void HideBuildingSelection() => BuildingStateVisualizationView.Instance.RemoveSelectionView();

    /// <summary>A scene object's place in the interface camera's space; zero without a camera.</summary>
    public static Vector2 GetScreenPosForTransform(Transform? sourceTransform)
    {
        if (
            sourceTransform == null
            || !sourceTransform.Exists()
            || sourceTransform.Root.SceneObject.GetInChildren<WidgetEvents>() is not { } camera
        )
            return Vector2.Zero;
        return camera.Transform.PointToLocal(sourceTransform.Position).AsVector2();
    }

    public void ShowUnblockingEffect(Transform transform) =>
        ClassUtils.Instantiate(_unblockingEffectTemplate, transform).SetActive(true);

    protected override void EnableHook() => Instance = this;

    protected override void DisableHook()
    {
        if (Instance == this)
            Instance = null;
        HideBuildingSelection();
    }
}
