/*
 * Reports a drop when a press ends after dragging, while a plain click reports nothing; the first
 * OnDrag also makes the controls test again whether they are clickable.
 */
namespace Quorvane.Client.Quests;

/// <summary>A marked item, whose drops the tutorial hears.</summary>
public class TutorialDraggableControl : TutorialControl
{
    bool _isDragging;

    internal void OnDrag()
    {
        if (!_isDragging)
            TutorialControlsModel.Instance.ForceUpdateIsClickable();
        _isDragging = true;
    }

    internal void OnPress(bool isDown)
    {
        if (isDown || !_isDragging)
            return;
        _isDragging = false;
        TutorialControlsModel.Instance.OnControlDragged(this);
    }
}
