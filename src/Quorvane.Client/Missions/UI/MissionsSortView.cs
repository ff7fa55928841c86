/*
 * Keeps the sort choice of a list, a column and a direction, and shows it by lighting one arrow. A
 * press goes through OnTypePressed to SetSelection, which stores the pair, redraws the arrows and
 * then notifies the observers, so that they read the new values.
 */
using Quorvane.Client.Core;

namespace Quorvane.Client.Missions;

/// <summary>The header of the missions list: four columns to sort by, each with arrows for its direction.</summary>
public class MissionsSortView : Behaviour
{
    public enum Type
    {
        /// <summary>
        /// The numbers index both arrow lists, so the arrows must be wired in this order.
        /// </summary>
        MissionType = 0,
        ChangeTime = 1,
        Source = 2,
        Destination = 3,
    }

    [Wired]
    internal List<SceneObject> _descendingArrows = [];

    [Wired]
    internal List<SceneObject> _ascendingArrows = [];

    readonly Observable _observable = new();

    public Type SelectedType { get; private set; } = Type.ChangeTime;
    public bool SelectedDescending { get; private set; } = true;

    /// <summary>
    /// Neither redraws nor notifies; the arrows catch up at the next EnableHook or SetSelection.
    /// </summary>
    public void Init() => (SelectedType, SelectedDescending) = (Type.ChangeTime, true);

    public void AddObserver(IObserver observer) => _observable.AddObserver(observer);

    public void RemoveObserver(IObserver observer) => _observable.RemoveObserver(observer);

    public void StartBatchChange() => _observable.StartBatchChange();

    public void EndBatchChange() => _observable.EndBatchChange();

    public void OnMissionTypePressed() => OnTypePressed(Type.MissionType);

    public void OnChangeTimePressed() => OnTypePressed(Type.ChangeTime);

    public void OnSourcePressed() => OnTypePressed(Type.Source);

    public void OnDestinationPressed() => OnTypePressed(Type.Destination);

    public void SetSelection(Type type, bool descending)
    {
        (SelectedType, SelectedDescending) = (type, descending);
        UpdateArrows();
        _observable.NotifyObservers();
    }

    protected override void EnableHook() => UpdateArrows();

    /// <summary>
    /// A new column starts descending, and the selected one flips: from ChangeTime descending,
    /// pressing ChangeTime gives ascending, and pressing it again gives descending.
    /// </summary>
    void OnTypePressed(Type type) => SetSelection(type, type != SelectedType || !SelectedDescending);

    void UpdateArrows()
    {
        for (var i = 0; i < _descendingArrows.Count; i++)
        {
            var selected = (int)SelectedType == i;
            _descendingArrows[i].SetActive(selected && SelectedDescending);
            // A shorter ascending list is tolerated: a missing arrow is skipped.
            _ascendingArrows.ElementAtOrDefault(i)?.SetActive(selected && !SelectedDescending);
        }
    }
}
