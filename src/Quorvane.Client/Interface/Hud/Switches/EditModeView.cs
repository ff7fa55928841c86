/*
 * Switches a list between its normal and edit mode, and has the ticked items deleted. The owner
 * first calls Init with one callback that yields the shown items and another that deletes a batch.
 * The buttons then go through EnableEditMode, which swaps the two parents and passes the mode on
 * to the EditableView of each shown item. A deletion collects the selected items, hands them to
 * the owner and returns to normal mode once the owner reports back.
 */
namespace Quorvane.Client.Interface;

/// <summary>The edit mode of a list, in which items are ticked and then deleted together.</summary>
public class EditModeView : Behaviour
{
    [Wired]
    internal SceneObject _editModeParent = null!;

    [Wired]
    internal SceneObject _normalModeParent = null!;

    [Wired]
    internal WaitingArrowWithBlackout _removeWaiting = null!;

    bool _editMode;
    Func<IEnumerable<IItem>> _getShownItems = () => [];
    Action<List<IItem>, Action<bool>?>? _deleteItems;

    /// <summary>An item of a list that has an edit mode.</summary>
    public interface IItem
    {
        EditableView Editable { get; }
    }

    public void Init(Func<IEnumerable<IItem>> getShownItems, Action<List<IItem>, Action<bool>?> deleteItems)
    {
        (_getShownItems, _deleteItems) = (getShownItems, deleteItems);
        // Forced because _editMode starts as false: without it the call would return early and
        // leave both parents as they happened to be.
        EnableEditMode(false, force: true);
    }

    public void EnableEditMode(bool enable, bool force)
    {
        if (_editMode == enable && !force)
            return;

        _editMode = enable;
        _editModeParent.SetActive(enable);
        _normalModeParent.SetActive(!enable);
        // Only items shown at this moment are reached. They get no force, so an item already in
        // the wanted mode keeps its tick.
        foreach (var item in _getShownItems())
            item.Editable.EnableEditMode(enable, force: false);
    }

    public void OnEditPressed() => EnableEditMode(true, force: false);

    public void OnDoneEditPressed() => EnableEditMode(false, force: false);

    public void OnDeletePressed()
    {
        // Shown before the removal starts, because with nothing ticked the completion runs inside
        // the RemoveItems call, and a later ShowWaiting would undo its Hide.
        _removeWaiting.ShowWaiting();
        RemoveItems(
            [.. _getShownItems().Where(item => item.Editable.Selected)],
            _ =>
            {
                _removeWaiting.Hide();
                // The view may be gone by the time the owner answers, hence OrNull. The reported
                // result is ignored, so edit mode ends after a failure too.
                this.OrNull()?.OnDoneEditPressed();
            }
        );
    }

    public void RemoveItems(List<IItem> list, Action<bool>? onComplete)
    {
        // An empty list counts as a success at once, without asking the owner, so the caller's
        // completion still runs.
        if (list.Count > 0)
            _deleteItems?.Invoke(list, onComplete);
        else
            onComplete?.Invoke(true);
    }

    /// <summary>One item's two faces and its tick.</summary>
    [TemplateData]
    public class EditableView
    {
        internal SceneObject? _editModeParent;
        internal SceneObject? _normalModeParent;
        internal ToggleWidget? _selection;

        bool _editMode;

        public bool Selected => _selection?.IsChecked ?? false;

        public void EnableEditMode(bool enable, bool force)
        {
            if (_editMode == enable && !force)
                return;

            _editMode = enable;
            // A change of mode clears the tick in both directions, so no selection survives into
            // the next edit.
            _selection?.IsChecked = false;
            _editModeParent?.SetActive(enable);
            _normalModeParent?.SetActive(!enable);
        }
    }
}
