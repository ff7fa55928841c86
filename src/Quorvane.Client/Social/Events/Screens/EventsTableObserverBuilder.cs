/*
 * Lists the events that the model lets through and manages their check marks and deletion. Bind
 * attaches the table to a model, whose notifications lead to UpdateData, which sorts the events
 * and fills one slot for each. Marks are stored in the events themselves, so they outlive a
 * rebuild of the rows; the check box for all events is derived from them. Deletion only sends ids
 * to EventService, and the list changes when the model is next refilled.
 */
using Quorvane.Client.Core;
using Quorvane.Client.Interface;

namespace Quorvane.Client.Social;

/// <summary>The table of events, newest first, with the check boxes and deletion of the shown rows.</summary>
public class EventsTableObserverBuilder : Behaviour, IObserver
{
    [Wired]
    internal EventSlotObserverBuilder _rowTemplate = null!;

    [Wired]
    internal TableLayout _grid = null!;

    [Wired(Optional = true)]
    internal ScrollView? _panel;

    [Wired(Optional = true)]
    internal ToggleWidget? _allEventsCheckbox;

    [Wired(Optional = true)]
    internal SceneObject? _deleteAllWaiting;

    /// <summary>
    /// May hold more slots than are in use; Rows leaves out the inactive ones.
    /// </summary>
    internal List<EventSlotObserverBuilder> _rows = [];

    EventsModel? _model;
    List<BaseEventItemData> _shown = [];
    /// <summary>
    /// Raised while marks are changed by code, so that the all-events box and the rows do not
    /// trigger each other.
    /// </summary>
    bool _changingCheckboxes;

    public IReadOnlyList<BaseEventItemData> Shown => _shown;
    public IReadOnlyList<EventSlotObserverBuilder> Rows => _rows.FindAll(row => row.SceneObject.IsActive);

    public void Bind(EventsModel? model)
    {
        // The old model is released first, so that it no longer updates this table; binding null
        // only detaches.
        _model?.RemoveObserver(this);
        _model = model;
        _model?.AddObserver(this);
        if (_model != null)
            UpdateData(_model);
    }

    public void UpdateData(IObservable data)
    {
        // The sort is stable, so events of equal time keep the advisor order of the model. The
        // copy leaves the model's own list untouched.
        _shown = [.. (_model?.EventItems ?? []).OrderByDescending(item => item.eventInfo.time)];
        // This has to come before the loop, which indexes a slot for each shown event.
        AppUtils.AdjustViewsCount(_rows, _grid.SceneObject, _rowTemplate, _shown.Count);
        for (int i = 0; i < _shown.Count; i++)
        {
            _rows[i].SceneObject.Name = AppUtils.GetItemName(i);
            _rows[i].Build(_shown[i], this);
        }
        UpdateAllCheckbox();
        MainLoopInstance.RepositionAfterSmallDelay(_grid as IRepositionable);
    }

    public void OnEventCheckboxChanged(BaseEventItemData item, bool isChecked)
    {
        item.eventInfo.IsChecked = isChecked;
        if (!_changingCheckboxes)
            UpdateAllCheckbox();
    }

    public void OnAllEventsCheckboxChanged()
    {
        if (_changingCheckboxes || _allEventsCheckbox == null)
            return;
        _changingCheckboxes = true;
        bool state = _allEventsCheckbox.IsChecked;
        foreach (var row in Rows)
            row.SetChecked(state);
        // SetChecked suppresses the slots' own click handling, so the marks must be written to the
        // events here.
        _shown.ForEach(item => item.eventInfo.IsChecked = state);
        _changingCheckboxes = false;
    }

    public void DeleteCheckedEvents()
    {
        // Only shown events are considered: one that was marked and then filtered out is not
        // deleted.
        var ids = _shown.Where(item => item.eventInfo.IsChecked).Select(item => item.eventInfo.id!).ToList();
        if (ids.Count > 0)
            EventService.DeleteEvents(ids, null);
    }

    public void OnDeleteAllPressed()
    {
        if (_shown.Count == 0)
            return;
        ConfirmationPopup.Show(
            confirmed =>
            {
                if (!confirmed)
                    return;
                _deleteAllWaiting?.SetActive(true);
                // The ids come from the filtered list, so events of advisors that are switched off
                // remain. The waiting sign goes when the callback arrives.
                EventService.DeleteEvents(
                    [.. _shown.Select(item => item.eventInfo.id!)],
                    _ => _deleteAllWaiting?.SetActive(false)
                );
            },
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                QuorvaneLocalization.getValue("DELETE_ALL_EVENTS_BY_FILTER_CONFIRMATION"),
                _shown.Count
            )
        );
    }

    /// <summary>
    /// The template only serves for making rows and must not appear as one.
    /// </summary>
    protected override void EnableHook() => _rowTemplate.SceneObject.SetActive(false);

    protected override void DisableHook() => _model?.RemoveObserver(this);

    /// <summary>Checked exactly when some shown event is checked and none is unchecked.</summary>
    void UpdateAllCheckbox()
    {
        if (_allEventsCheckbox == null)
            return;
        _changingCheckboxes = true;
        // The count is tested because All is true for an empty list, which would leave the box
        // checked with nothing shown.
        _allEventsCheckbox.IsChecked = _shown.Count > 0 && _shown.All(item => item.eventInfo.IsChecked);
        _changingCheckboxes = false;
    }
}
